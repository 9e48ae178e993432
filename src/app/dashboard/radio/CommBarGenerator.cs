/*
 * Animates a row of bars from noise and writes one random frequency into a label at the start. The
 * play and end messages, which RadioTransmission broadcasts, only switch the two fields that
 * OnFrame reads. OnFrame then sets the height of each bar anew in every frame.
 */
using System.Globalization;

namespace Farwind.App;

/// <summary>Moves the elements under it like signal bars while the radio plays, and shows a random frequency.</summary>
public sealed class CommBarGenerator : Component
{
    private List<Element> bars = [];
    private float xScale;
    private bool playingTransmission;

    public float heightScale { get; init; } = 1;

    public float factor { get; init; } = 1;

    public Label? tFrequency { get; init; }

    protected override void OnStarted()
    {
        bars = Owner.GetAllInChildren<Element>();
        // Dividing by ten gives one decimal place: a draw of 1013 shows as 101.3, with a point in
        // any culture.
        float frequency = Chance.Range(Constants.MINFREQUENCY, Constants.MAXFREQUENCY) / 10f;
        tFrequency?.Text = frequency.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnabled()
    {
        Messenger.AddListener(Constants.MSG_PLAY_TRANSMISSION, Transmission);
        Messenger.AddListener(Constants.MSG_END_TRANSMISSION, EndTransmission);
    }

    protected override void OnDisabled()
    {
        Messenger.RemoveListener(Constants.MSG_PLAY_TRANSMISSION, Transmission);
        Messenger.RemoveListener(Constants.MSG_END_TRANSMISSION, EndTransmission);
    }

    protected override void OnFrame()
    {
        // The first is the generator's own element.
        for (int i = 1; i < bars.Count; i++)
        {
            // Bars sample the noise one unit apart, so each repeats what its right-hand index
            // neighbour showed a second earlier. At rest they all sample 0 and stand equally high.
            float level = Noise.At(playingTransmission ? (Clock.Now * xScale) + i : 0);
            bars[i].LocalScale = new Vector3(Owner.LocalScale.X, heightScale * level * factor, 0);
        }
    }

    private void Transmission() => (xScale, playingTransmission) = (1, true);

    private void EndTransmission() => (xScale, playingTransmission) = (0, false);
}

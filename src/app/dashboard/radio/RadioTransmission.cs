/*
 * Plays a randomly chosen clip when tapped and tells the rest of the radio through the play and
 * end messages. OnClick starts a clip and sets duration, which OnFrame counts down until StopSound
 * ends the transmission. isPlaying blocks taps during a clip, while canPlay blocks them from the
 * launch controls' play message to their close message.
 */
namespace Farwind.App;

/// <summary>Plays another channel at each tap. It is silent and locked during a countdown. Its object needs a <see cref="SoundSource"/>.</summary>
public sealed class RadioTransmission : Component, IClickHandler
{
    private const string NoChannel = "CH: -";

    private bool isPlaying;
    private bool canPlay;
    private int oldIndex;

    /// <summary>Seconds left of the clip.</summary>
    private float duration;

    public required Label CHText { get; init; }

    public required IReadOnlyList<SoundClip> clipsToPlay { get; init; }

    private SoundSource _audio => Owner.Require<SoundSource>();

    public void OnClick(PointerEvent pointer)
    {
        if (isPlaying || !canPlay)
        {
            return;
        }

        int index = Chance.Range(0, clipsToPlay.Count);
        // A repeated draw moves on to the next channel: with six clips, drawing 5 after 5 gives 0.
        // A single clip does repeat, and an empty list fails at the lookup below.
        oldIndex = index == oldIndex ? (index + 1) % clipsToPlay.Count : index;
        SoundClip clip = clipsToPlay[oldIndex];
        CHText.Text = $"CH: {oldIndex + 1}";
        (isPlaying, duration) = (true, clip.Length);
        PlaySound(clip, loop: false);
        Messenger.Broadcast(Constants.MSG_PLAY_TRANSMISSION);
    }

    protected override void OnCreated()
    {
        // A random start lets any of several channels come first. Left at 0, the first tap could
        // not choose channel 1.
        oldIndex = Chance.Range(0, clipsToPlay.Count);
        CHText.Text = NoChannel;
    }

    protected override void OnEnabled()
    {
        Messenger.AddListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_PLAY, StopSound);
        Messenger.AddListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_PLAY, NoCanPlay);
        Messenger.AddListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE, CanPlay);
        _audio.Resume();
        if (_audio.Clip is { } clip)
        {
            // Picks the clip up where it was paused: with a length of 10 and 4 seconds left, it
            // goes on from 6. The cap keeps the position just short of the end.
            _audio.Time = MathF.Min(clip.Length - duration, clip.Length - 0.01f);
        }

        CanPlay();
    }

    protected override void OnDisabled()
    {
        Messenger.RemoveListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_PLAY, StopSound);
        Messenger.RemoveListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_PLAY, NoCanPlay);
        Messenger.RemoveListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE, CanPlay);
        _audio.Pause();
    }

    protected override void OnFrame()
    {
        // The first test keeps a finished countdown from ending the transmission again in every
        // frame.
        if (duration > 0 && (duration -= Clock.Delta) <= 0)
        {
            duration = 0;
            // Without a clip, OnEnabled has no position to restore after the transmission is over.
            _audio.Clip = null;
            StopSound();
        }
    }

    private void PlaySound(SoundClip clip, bool loop)
    {
        (_audio.Loops, _audio.Clip, _audio.Time) = (loop, clip, 0);
        _audio.Play();
    }

    private void StopSound()
    {
        _audio.Stop();
        isPlaying = false;
        Messenger.Broadcast(Constants.MSG_END_TRANSMISSION);
        CHText.Text = NoChannel;
    }

    private void NoCanPlay() => canPlay = false;

    private void CanPlay() => canPlay = true;
}

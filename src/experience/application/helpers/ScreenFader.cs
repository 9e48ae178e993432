/*
 * Runs one fade at a time as a frame-by-frame sequence, then hides the image's object and raises
 * OnFadeComplete.
 */
namespace MEVRA;

/// <summary>Fades a full-screen image in or out. Its object is shown only during a fade.</summary>
public sealed class ScreenFader : Component
{
    public delegate void OnFadeCompleteType(bool fadeOut);

    public event OnFadeCompleteType? OnFadeComplete;

    public required Element image { get; init; }

    /// <summary>Seconds.</summary>
    public float fadeDuration { get; init; } = 0.5f;

    public void StartFading(bool fadeOut)
    {
        Owner.SetActive(true);
        // A new fade replaces the running one, whose completion is then not reported.
        StopSequences();
        Run(Fade(fadeOut));
    }

    public void StopFading() => Owner.SetActive(false);

    private IEnumerable<Wait> Fade(bool fadeOut)
    {
        // At 0.5 seconds and 60 frames a second, t grows by 1/30 a frame.
        for (float t = 0; t < 1; t += Clock.Delta / fadeDuration)
        {
            image.Alpha = fadeOut ? 1 - t : t;
            yield return Wait.Frame;
        }

        // Hiding comes before the event, so a handler can start another fade without having it
        // hidden again.
        Owner.SetActive(false);
        OnFadeComplete?.Invoke(fadeOut);
    }
}

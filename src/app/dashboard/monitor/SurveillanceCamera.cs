/*
 * Alternates looping static with clips from a list. OnFrame counts the seconds of the current
 * phase in _time; when they run out, ResetSurveillanceCam brings the static back and, if it was
 * static that ended, PlayVideo prepares the next clip. WaitToPlayVideo then waits for the decoder
 * and opens the picture with a tween sequence. A countdown message puts on the launch clip and
 * sets _inactive, which holds back both the clock and taps until the launch controls' close
 * message resets the monitor. Whatever runs over time has to be cancelled in ResetSurveillanceCam,
 * since every change of phase relies on it.
 */
namespace Farwind.App;

/// <summary>A monitor that shows static and clips in turn, and the cockpit during a countdown. Its object needs a <see cref="SoundSource"/>.</summary>
public sealed class SurveillanceCamera : Component, IClickHandler
{
    /// <summary>The height of the bright line from which the picture opens, as a fraction.</summary>
    private const float LineHeight = 0.02f;

    private Tween? seq;
    private Tween? launchSequence;
    private float _time;
    private bool active;
    private bool _inactive;
    private int currVid;

    public required float staticDuration { get; init; }

    public required float activeDuration { get; init; }

    public required SceneObject noiseWindow1 { get; init; }

    public required SceneObject noiseWindow2 { get; init; }

    /// <summary>Carries the video player.</summary>
    public required Element surveillanceBaseImage { get; init; }

    /// <summary>The player of <see cref="surveillanceBaseImage"/>'s picture.</summary>
    public required VideoPlayer Player { get; init; }

    public required SoundClip noiseSound { get; init; }

    public required SoundClip transmissionActiveSound { get; init; }

    public required IReadOnlyList<VideoClip> videos { get; init; }

    public required VideoClip launchVideo { get; init; }

    private SoundSource _audio => Owner.Require<SoundSource>();

    private VideoPlayer _videoPlayer => Player;

    public void OnClick(PointerEvent pointer)
    {
        if (!_inactive)
        {
            PlayVideo();
        }
    }

    protected override void OnStarted()
    {
        surveillanceBaseImage.LocalScale = Vector3.Zero;
        ResetSurveillanceCam();
    }

    protected override void OnEnabled()
    {
        Messenger.AddListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE, ResetSurveillanceCam);
        Messenger<bool>.AddListener(Constants.MSG_COUNTDOWN_ACTIVE, ToggleSurvCamera);
        _audio.Resume();
        if (active)
        {
            _videoPlayer.Play();
        }
    }

    protected override void OnDisabled()
    {
        Messenger.RemoveListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE, ResetSurveillanceCam);
        Messenger<bool>.RemoveListener(Constants.MSG_COUNTDOWN_ACTIVE, ToggleSurvCamera);
    }

    protected override void OnFrame()
    {
        // _inactive is tested first, so _time stands still during a countdown.
        if (_inactive || (_time += Clock.Delta) < (active ? activeDuration : staticDuration))
        {
            return;
        }

        // Read before the reset, which clears active. Read afterwards, a clip that has just ended
        // would pass for static and the next would start at once.
        bool wasStatic = !active;
        ResetSurveillanceCam();
        if (wasStatic)
        {
            PlayVideo();
        }
    }

    private void ResetSurveillanceCam()
    {
        // A clip that is still switching on would go on to hide the static.
        StopSequences();
        seq?.Kill();
        launchSequence?.Kill();
        (_time, active, _inactive) = (0, false, false);
        ShowNoise(true);
        PlaySound(noiseSound, loop: true);
        surveillanceBaseImage.ScaleTo(0, Constants.WINDOW_ANIM_DURATION);
        _videoPlayer.Stop();
        // The launch clip turns looping off, so it has to be restored here for the clips that
        // follow.
        _videoPlayer.Loops = true;
    }

    private void PlayVideo()
    {
        ChooseRandomVideo();
        seq?.Kill();
        surveillanceBaseImage.LocalScale = Vector3.Zero;
        StopSequences();
        Run(WaitToPlayVideo());
    }

    /// <summary>Despite the name, the clips go in order.</summary>
    private void ChooseRandomVideo()
    {
        _videoPlayer.Clip = videos[currVid];
        _videoPlayer.Prepare();
        // With three clips the index runs 0, 1, 2, 0. The list must not be empty, or the lookup
        // above throws.
        currVid = (currVid + 1) % videos.Count;
    }

    private IEnumerable<Wait> WaitToPlayVideo()
    {
        yield return Wait.Until(() => _videoPlayer.IsPrepared);

        PlaySound(transmissionActiveSound, loop: false);
        (_time, active) = (0, true);

        // A short run puts the clip's first frame into the picture before it opens. The static stays for as long as the decoder needs.
        _videoPlayer.Play();
        // A player that stops or reports an error also ends the wait, so a clip that yields no
        // frame cannot hold up the opening here.
        yield return Wait.Until(() => _videoPlayer.Time > 0 || !_videoPlayer.IsPlaying || _videoPlayer.Error is not null);
        _videoPlayer.Stop();

        // The steps add up to 0.3 + 0.2 + 0.3 + 0.2 + 0.3 = 1.3 seconds. _time is already
        // counting, so with an activeDuration of 10 the open picture plays for at most 8.7
        // seconds.
        seq = new TweenSequence(Owner)
            .Wait(0.3f).Call(() => ShowNoise(false))
            .Then(surveillanceBaseImage.ScaleTo(new Vector3(0, LineHeight, 1), 0))
            .Wait(0.2f).Then(surveillanceBaseImage.ScaleTo(new Vector3(1, LineHeight, 1), 0.3f))
            .Wait(0.2f).Then(surveillanceBaseImage.ScaleTo(1, 0.3f))
            .Call(_videoPlayer.Play).Call(() => _videoPlayer.Loops = true);
    }

    private void ToggleSurvCamera(bool running)
    {
        if (running)
        {
            // The reset clears _inactive, so the flag can only be set after it. A message that
            // carries false changes nothing: the monitor waits for the close message instead.
            ResetSurveillanceCam();
            _inactive = true;
            PlayLaunchVideo();
        }
    }

    private void PlayLaunchVideo()
    {
        _videoPlayer.Clip = launchVideo;
        _videoPlayer.Prepare();
        _audio.Clip = null;
        // The static stays on until the picture has grown to full size. The sequence is kept in a
        // field so that a reset can kill it before its last calls hide the static again.
        launchSequence = new TweenSequence(Owner)
            .Call(_videoPlayer.Play)
            .Wait(0.5f).Then(surveillanceBaseImage.ScaleTo(1, Constants.WINDOW_ANIM_DURATION))
            .Call(() => _videoPlayer.Loops = false).Call(() => ShowNoise(false));
    }

    private void ShowNoise(bool shown)
    {
        noiseWindow1.SetActive(shown);
        noiseWindow2.SetActive(shown);
    }

    private void PlaySound(SoundClip clip, bool loop)
    {
        (_audio.Loops, _audio.Clip) = (loop, clip);
        _audio.Play();
    }
}

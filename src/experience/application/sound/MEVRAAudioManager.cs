/*
 * Plays cues by pairing a clip from the audio data with one of the sound sources that OnCreated
 * attaches to the owner. All the sources share the data's mixer, so ToggleAudio changes the level
 * in one place and need not touch the sources. Every cue method ends in Play, which needs
 * OnCreated to have run.
 */
namespace MEVRA;

/// <summary>Plays the experience's cues. Each kind has a source of its own, so that one cue's pitch does not bend another.</summary>
public sealed class MEVRAAudioManager(MEVRAAudioData data) : Component
{
    /// <summary>
    /// Empty until OnCreated; a cue played earlier fails with a KeyNotFoundException.
    /// </summary>
    private readonly Dictionary<Source, SoundSource> _sources = [];

    public delegate void AudioStateChangedHandler(bool soundOn);

    public event AudioStateChangedHandler? OnAudioStateChangedEvent;

    /// <summary>
    /// Each value gets its own source in OnCreated, so a new kind of cue needs only a new value
    /// here and a method that plays it.
    /// </summary>
    private enum Source
    {
        Click,
        ModelComplete,
        ToggleEop,
        Step,
        Bag,
        ToggleHiddenButtons,
        CheckMark,
        CheckMarkClick,
        ToggleTrashing,
        DropTrash,
        ToggleHidden,
        FrameSnap,
        SubbuildComplete,
    }

    /// <summary>For sounds that are not cues but obey the same switch.</summary>
    public SoundMixer Mixer => data.Mixer;

    public void PlayGenericClickSound(bool changePitch = false) => Play(Source.Click, data.clickClip, changePitch);

    public void PlayEOPClickSound() => Play(Source.ToggleEop, data.toggleEOPClip, randomPitch: true);

    /// <summary>
    /// Both directions share one source, and the pitch varies only if the caller asks for it.
    /// </summary>
    public void PlayNextOrBackStepSound(bool isNextStep, bool usePitch = false) =>
        Play(Source.Step, isNextStep ? data.stepForwardClip : data.stepBackClip, usePitch);

    public void PlayOnModelCompleteSound(bool isShort) =>
        Play(Source.ModelComplete, isShort ? data.modelCompleteShortClip : data.modelCompleteLongClip);

    public void PlaySubbuildCompleteSound() => Play(Source.SubbuildComplete, data.subbuildCompleteClip);

    public void ToggleHiddenButtons(bool isOn) =>
        Play(Source.ToggleHiddenButtons, isOn ? data.toggleHiddenButtonsOnClip : data.toggleHiddenButtonsOffClip);

    public void ToggleHidden(bool isOn) => Play(Source.ToggleHidden, isOn ? data.toggleHiddenOnClip : data.toggleHiddenOffClip);

    public void PlayCheckmarkClick() => Play(Source.CheckMarkClick, data.checkMarkClickClip, randomPitch: true);

    public void PlayCheckmark() => Play(Source.CheckMark, data.checkMarkClip);

    public void PlayDeleteButtonClickSound() => Play(Source.ToggleTrashing, data.toggleTrashingClip, randomPitch: true);

    public void PlayTrashDrop() => Play(Source.DropTrash, data.dropTrashClip, randomPitch: true);

    public void PlayFrameSnap() => Play(Source.FrameSnap, data.frameSnapClip, randomPitch: true);

    /// <summary>
    /// Shares the Bag source with the tap cue.
    /// </summary>
    public void PlayBagAppearSound() => Play(Source.Bag, data.bagAppearClip);

    public void PlayBagTapSound() => Play(Source.Bag, data.bagTapClip);

    /// <summary>Cues go on playing while the sound is off; the mixer silences them.</summary>
    public void ToggleAudio(bool isOn)
    {
        (isOn ? data.normal : data.silence).TransitionTo(data.TransitionTime);
        // Raised as soon as the transition has been started, not when it ends, and also when the
        // state is the same as before.
        OnAudioStateChangedEvent?.Invoke(isOn);
    }

    protected override void OnCreated()
    {
        foreach (Source source in Enum.GetValues<Source>())
        {
            // The mixer is set before attaching, so a source never exists here without it.
            _sources[source] = Owner.Attach(new SoundSource { Mixer = data.Mixer });
        }
    }

    /// <summary>
    /// The clip may be null and is passed on as it is.
    /// </summary>
    private void Play(Source source, SoundClip? clip, bool randomPitch = false) => AudioUtils.PlayASound(_sources[source], clip, randomPitch);
}

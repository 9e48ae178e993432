/*
 * Maps each cue to a packaged sound and supplies the two mixer states between which the sound is
 * switched. Clips are looked up whenever a property is read, and a reader must accept null.
 */
namespace MEVRA;

/// <summary>The experience's packaged cues, and the mixer through which all of them play.</summary>
public sealed class MEVRAAudioData
{
    /// <summary>
    /// Created once for each instance, so the sources that play through it and the snapshots below
    /// act on the same mixer.
    /// </summary>
    public SoundMixer Mixer { get; } = new();

    /// <summary>Seconds that switching the sound on or off takes.</summary>
    public float TransitionTime { get; init; } = 0.3f;

    /// <summary>
    /// Level 0 is the audible state, on the same scale as SilenceDb.
    /// </summary>
    public MixerSnapshot normal => Mixer.Snapshot(0);

    public MixerSnapshot silence => Mixer.Snapshot(SoundMixer.SilenceDb);

    public SoundClip? clickClip => Clip("click");

    public SoundClip? stepBackClip => Clip("step-back");

    public SoundClip? stepForwardClip => Clip("step-forward");

    public SoundClip? frameSnapClip => Clip("card-snap");

    public SoundClip? modelCompleteLongClip => Clip("complete-long");

    public SoundClip? subbuildCompleteClip => Clip("complete-part");

    public SoundClip? modelCompleteShortClip => Clip("complete-short");

    public SoundClip? toggleEOPClip => Clip("parts-panel");

    public SoundClip? checkMarkClip => Clip("check-mark");

    public SoundClip? checkMarkClickClip => Clip("check-mark-click");

    public SoundClip? bagAppearClip => Clip("bag-appear");

    public SoundClip? bagTapClip => Clip("bag-tap");

    public SoundClip? toggleHiddenOnClip => Clip("menu-open");

    public SoundClip? toggleHiddenOffClip => Clip("menu-close");

    public SoundClip? toggleHiddenButtonsOnClip => Clip("switch-on");

    public SoundClip? toggleHiddenButtonsOffClip => Clip("switch-off");

    public SoundClip? toggleTrashingClip => Clip("bin-lid");

    public SoundClip? dropTrashClip => Clip("bin-drop");

    /// <summary>
    /// "click" becomes "Sounds/Instructions/click", so renaming a packaged sound means changing its
    /// name above too.
    /// </summary>
    private static SoundClip? Clip(string name) => SoundClip.Load("Sounds/Instructions/" + name);
}

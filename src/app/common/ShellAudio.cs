namespace Farwind.App;

/// <summary>The mixer that the sound switch governs, and the object of the <see cref="AudioManager"/>.</summary>
public static class ShellAudio
{
    static ShellAudio() => AppRun.Ended += () => Mixer = new SoundMixer();

    public static SoundMixer Mixer { get; private set; } = new();

    /// <summary>Every source of the shell is made here, or it would escape the sound switch.</summary>
    public static SoundSource NewSource() => new() { Mixer = Mixer };

    public static SceneObject BuildManager()
    {
        var root = new SceneObject("AudioManager");
        root.Add(new AudioManager
        {
            SoundSource = root.Attach(NewSource()),
            SecondarySoundSource = root.Attach(NewSource()),
            TertiarySoundSource = root.Attach(NewSource()),
            buttonClick = SoundClip.Load("Sounds/Shell/click"),
            reportButtonClick = SoundClip.Load("Sounds/Shell/report"),
            timerTick = SoundClip.Load("Sounds/Shell/tick"),
            radarBeepTarget = SoundClip.Load("Sounds/Shell/radar-beep"),
        });
        return root;
    }
}

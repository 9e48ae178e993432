namespace TOVO.Core.Sound;

public enum SoundType
{
    Sfx,
    Music,
}

/// <summary>The two sound switches, which mute the sources registered for them. Both are off at first start.</summary>
public interface ISoundService
{
    event Action<bool>? MusicEnabledChanged;

    event Action<bool>? SfxEnabledChanged;

    bool MusicEnabled { get; set; }

    bool SfxEnabled { get; set; }

    void RegisterSource(SoundSource source, SoundType type);

    void UnregisterSource(SoundSource source, SoundType type);

    /// <summary>Applies both switches to all sources again.</summary>
    void ProcessState();
}

namespace Farwind.Platform.Audio;

/// <summary>One gain shared by the sources that name it as their <see cref="SoundSource.Mixer"/>.</summary>
public sealed class SoundMixer
{
    /// <summary>At this gain and below nothing is heard.</summary>
    public const float SilenceDb = -80;

    private float _fromDb;
    private float _toDb;
    private float _startTime;
    private float _seconds;

    /// <summary>In decibels; 0 leaves the sound as it is. Setting it ends a transition.</summary>
    public float GainDb
    {
        get => _seconds > 0 ? float.Lerp(_fromDb, _toDb, Math.Clamp((Clock.UnscaledNow - _startTime) / _seconds, 0, 1)) : _toDb;
        set => RampTo(value, 0);
    }

    internal float Gain => GainDb <= SilenceDb ? 0 : MathF.Pow(10, GainDb / 20);

    public MixerSnapshot Snapshot(float gainDb) => new(this, gainDb);

    internal void RampTo(float gainDb, float seconds) =>
        (_fromDb, _toDb, _startTime, _seconds) = (GainDb, gainDb, Clock.UnscaledNow, seconds);
}

/// <summary>A setting that its mixer can be moved to.</summary>
public sealed record MixerSnapshot(SoundMixer Mixer, float GainDb)
{
    public void TransitionTo(float seconds) => Mixer.RampTo(GainDb, seconds);
}

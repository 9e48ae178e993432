namespace TOVO.Core.Sound;

/// <summary>Puts the sound source of its object under one of the sound switches, for as long as it lives.</summary>
public sealed class SoundRegistrator(SoundType soundType) : Component
{
    private ISoundService? _soundService;
    private SoundSource? _source;

    protected override void OnStarted()
    {
        _source = Owner.Require<SoundSource>();
        _soundService = TovoRoot.Require().soundService;
        _soundService.RegisterSource(_source, soundType);
    }

    protected override void OnDestroyed() => _soundService?.UnregisterSource(_source!, soundType);
}

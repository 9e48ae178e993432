namespace TOVO.Core.Sound;

/// <summary>Keeps both switches in one stored number: 1 for music plus 2 for effects.</summary>
public sealed class SoundService : ISoundService
{
    private const string StorageKey = "SoundServiceState";

    private readonly ISettingsStorage _settingsStorage;
    private readonly Channel _music = new();
    private readonly Channel _sfx = new();

    public SoundService(ISettingsStorage settingsStorage)
    {
        _settingsStorage = settingsStorage;
        int state = settingsStorage.GetInt(StorageKey);
        _music.Enabled = state is 1 or 3;
        _sfx.Enabled = state > 1;
        if (!settingsStorage.IsRead)
        {
            settingsStorage.WhenRead(TakeUpStored);
        }
    }

    public event Action<bool>? MusicEnabledChanged;

    public event Action<bool>? SfxEnabledChanged;

    public bool MusicEnabled
    {
        get => _music.Enabled;
        set => Switch(_music, value, MusicEnabledChanged);
    }

    public bool SfxEnabled
    {
        get => _sfx.Enabled;
        set => Switch(_sfx, value, SfxEnabledChanged);
    }

    public void RegisterSource(SoundSource source, SoundType type)
    {
        if (ChannelOf(type) is { } channel)
        {
            channel.Sources.Add(source);
            source.IsMuted = !channel.Enabled;
        }
    }

    public void UnregisterSource(SoundSource source, SoundType type) => ChannelOf(type)?.Sources.Remove(source);

    public void ProcessState()
    {
        _music.Apply();
        _sfx.Apply();
    }

    private Channel? ChannelOf(SoundType type) => type switch
    {
        SoundType.Sfx => _sfx,
        SoundType.Music => _music,
        _ => null,
    };

    private void Switch(Channel channel, bool enabled, Action<bool>? changed)
    {
        if (channel.Enabled != enabled)
        {
            channel.Enabled = enabled;
            channel.IsSwitchedByRun = true;

            // One number holds both switches: until what was stored is known, the other one's is not, and is not written over.
            if (_settingsStorage.IsRead)
            {
                Store();
            }

            channel.Apply();
            changed?.Invoke(enabled);
        }
    }

    private void Store() => _settingsStorage.SetInt(StorageKey, (MusicEnabled ? 1 : 0) | (SfxEnabled ? 2 : 0));

    /// <summary>After a start that had to go on without what was stored: a switch that the run did not touch takes its stored state.</summary>
    private void TakeUpStored()
    {
        int state = _settingsStorage.GetInt(StorageKey);
        TakeUp(_music, state is 1 or 3, MusicEnabledChanged);
        TakeUp(_sfx, state > 1, SfxEnabledChanged);
        if (_music.IsSwitchedByRun || _sfx.IsSwitchedByRun)
        {
            Store();
        }
    }

    private static void TakeUp(Channel channel, bool stored, Action<bool>? changed)
    {
        if (!channel.IsSwitchedByRun && channel.Enabled != stored)
        {
            channel.Enabled = stored;
            channel.Apply();
            changed?.Invoke(stored);
        }
    }

    private sealed class Channel
    {
        public bool Enabled { get; set; }

        public bool IsSwitchedByRun { get; set; }

        public List<SoundSource> Sources { get; } = [];

        public void Apply() => Sources.ForEach(source => source.IsMuted = !Enabled);
    }
}

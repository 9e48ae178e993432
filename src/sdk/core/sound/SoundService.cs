namespace TOVO.Core.Sound;

/// <summary>Keeps both switches in one stored number: 1 for music plus 2 for effects.</summary>
public sealed class SoundService : ISoundService
{
    private const string StorageKey = "SoundServiceState";

    private readonly StoredValue<int> _state;
    private readonly Channel _music = new(1);
    private readonly Channel _sfx = new(2);

    public SoundService(ISettingsStorage settingsStorage)
    {
        _state = settingsStorage.Number(StorageKey);
        Show(_state.Value);
        _state.Arrived += TakeUpStored;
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
            // One number holds both switches: the change is made to it, so that the other keeps what was stored, known yet or not.
            channel.Enabled = enabled;
            _state.Change(state => enabled ? state | channel.Bit : state & ~channel.Bit);
            channel.Apply();
            changed?.Invoke(enabled);
        }
    }

    private void Show(int state) => (_music.Enabled, _sfx.Enabled) = (_music.IsOnIn(state), _sfx.IsOnIn(state));

    /// <summary>After a start that had to go on without what was stored: each switch takes its stored state, with the run's changes.</summary>
    private void TakeUpStored()
    {
        int state = _state.Value;
        TakeUp(_music, state, MusicEnabledChanged);
        TakeUp(_sfx, state, SfxEnabledChanged);
    }

    private static void TakeUp(Channel channel, int state, Action<bool>? changed)
    {
        if (channel.Enabled != channel.IsOnIn(state))
        {
            channel.Enabled = !channel.Enabled;
            channel.Apply();
            changed?.Invoke(channel.Enabled);
        }
    }

    private sealed class Channel(int bit)
    {
        public int Bit => bit;

        public bool Enabled { get; set; }

        public List<SoundSource> Sources { get; } = [];

        public bool IsOnIn(int state) => (state & bit) != 0;

        public void Apply() => Sources.ForEach(source => source.IsMuted = !Enabled);
    }
}

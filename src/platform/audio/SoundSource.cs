namespace Farwind.Platform.Audio;

/// <summary>
/// Plays one clip that can be paused, sought and looped, and any number of one-shots over it. Positions follow the frame clock.
/// Disabling it pauses the clip and ends the one-shots; while disabled it starts nothing.
/// </summary>
public sealed class SoundSource : Component
{
    private readonly List<(Voice Voice, float Volume, float SecondsLeft)> _oneShots = [];
    private Voice? _voice;
    private bool _isPaused;
    private float _time;

    static SoundSource() => AppRun.Ended += () => Played = null;

    /// <summary>Raised whenever any source starts a clip or a one-shot, audible or not.</summary>
    public static event Action<SoundSource, SoundClip>? Played;

    /// <summary>Giving it another clip stops the one it had.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                StopClip();
                field = value;
            }
        }
    }

    public bool Loops { get; set; }

    public bool PlaysOnEnable { get; set; }

    public bool IsMuted { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The playing speed, 1 being normal. A one-shot keeps the pitch that it started with.</summary>
    public float Pitch { get; set => field = Math.Clamp(value, 0.01f, 8); } = 1;

    public SoundMixer? Mixer { get; set; }

    /// <summary>The clip or a one-shot is under way.</summary>
    public bool IsPlaying => _voice is not null || _oneShots.Count > 0;

    /// <summary>What volume, mute and mixer leave of the sound: 0 is silence and 1 unchanged.</summary>
    public float Gain => IsMuted ? 0 : Volume * (Mixer?.Gain ?? 1);

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = Math.Clamp(value, 0, Clip?.Length ?? 0);
            if (_voice is not null)
            {
                StartVoice();
            }
        }
    }

    /// <summary>Plays the clip from its start, or from a <see cref="Time"/> set since it last stopped.</summary>
    public void Play()
    {
        if (Clip is not null && IsRunning)
        {
            _time = _voice is not null || _isPaused ? 0 : _time;
            StartVoice();
            Played?.Invoke(this, Clip);
        }
    }

    public void PlayOneShot(SoundClip clip, float volume = 1)
    {
        if (IsRunning)
        {
            var voice = new Voice(clip, 0) { Gain = Gain * volume, Pitch = Pitch };
            _oneShots.Add((voice, volume, clip.Length / Pitch));
            Speaker.Add(voice);
            Played?.Invoke(this, clip);
        }
    }

    public void Pause()
    {
        _isPaused |= _voice is not null;
        StopVoice();
    }

    /// <summary>Goes on with a paused clip; otherwise does nothing.</summary>
    public void Resume()
    {
        if (_isPaused && IsRunning)
        {
            StartVoice();
        }
    }

    /// <summary>Ends the clip and every one-shot.</summary>
    public void Stop()
    {
        StopClip();
        StopOneShots();
    }

    protected override void OnEnabled()
    {
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnLateFrame()
    {
        if (_voice is not null)
        {
            (_voice.Gain, _voice.Pitch, _voice.Loops) = (Gain, Pitch, Loops);
            _time += Clock.UnscaledDelta * Pitch;
            if (_time >= Clip!.Length)
            {
                // The device may be a moment behind; left alone, the voice plays its last samples.
                (_time, _voice) = Loops && Clip.Length > 0 ? (_time % Clip.Length, _voice) : (0, null);
            }
        }

        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            (Voice voice, float volume, float secondsLeft) = _oneShots[i];
            voice.Gain = Gain * volume;
            _oneShots[i] = (voice, volume, secondsLeft - Clock.UnscaledDelta);
        }

        _oneShots.RemoveAll(static shot => shot.SecondsLeft <= 0);
    }

    protected override void OnDisabled()
    {
        Pause();
        StopOneShots();
    }

    private void StartVoice()
    {
        StopVoice();
        _isPaused = false;
        _voice = new Voice(Clip!, _time) { Gain = Gain, Pitch = Pitch, Loops = Loops };
        Speaker.Add(_voice);
    }

    private void StopVoice()
    {
        _voice?.IsStopped = true;
        _voice = null;
    }

    private void StopClip()
    {
        StopVoice();
        _isPaused = false;
        _time = 0;
    }

    private void StopOneShots()
    {
        _oneShots.ForEach(static shot => shot.Voice.IsStopped = true);
        _oneShots.Clear();
    }
}

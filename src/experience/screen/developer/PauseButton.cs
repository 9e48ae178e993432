namespace MEVRA;

/// <summary>Slows time, stops it and lets it run again, in turn. Its label names what the next tap does.</summary>
public sealed class PauseButton : Component
{
    private Mode _mode;
    private float _timescale = 1;

    public enum Mode
    {
        normal,
        slow,
        stop,
    }

    public required Label text { get; init; }

    public void OnTap()
    {
        if (_mode == Mode.normal)
        {
            _timescale = Clock.Scale;
        }

        (_mode, text.Text, Clock.Scale) = _mode switch
        {
            Mode.normal => (Mode.slow, "Stop", _timescale / 10),
            Mode.slow => (Mode.stop, "Resume", 0),
            _ => (Mode.normal, "Slow", _timescale),
        };
    }
}

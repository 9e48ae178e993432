namespace Farwind.App;

/// <summary>The light that pulses while the rocket waits for a countdown.</summary>
public sealed class CountdownPulsatingIndicator : PulsatingIndicator;

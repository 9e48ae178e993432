namespace Base;

/// <summary>The base of the events that the <see cref="EventManager"/> delivers.</summary>
public abstract class GameEvent;

namespace Farwind.Platform.Scenes;

/// <summary>A screen on its way in.</summary>
public sealed class ScreenLoad : Operation
{
    /// <summary>Where progress stands while activation is held.</summary>
    public const float ReadyProgress = 0.9f;

    internal ScreenLoad(Screen screen, bool additive) => (Screen, Additive) = (screen, additive);

    /// <summary>Set to false to hold the screen back at <see cref="ReadyProgress"/>.</summary>
    public bool AllowActivation { get; set; } = true;

    internal Screen Screen { get; }

    internal bool Additive { get; }

    internal void MarkReady() => Progress = ReadyProgress;

    internal void Finish() => Complete();
}

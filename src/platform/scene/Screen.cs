namespace Farwind.Platform.Scenes;

/// <summary>A named layout.</summary>
/// <param name="Build">Makes the root objects, outside the scene. They come alive together, in this order.</param>
public sealed record Screen(string Name, Func<SceneObject[]> Build)
{
    /// <summary>
    /// Whether building the screen reads no stored value, so that it need not wait for the settings to be read. Every other screen
    /// is built once they have been, or once the run goes on without them (<see cref="Storage.KeyValueStore.IsWaitOver"/>).
    /// </summary>
    public bool ReadsNothingStored { get; init; }
}

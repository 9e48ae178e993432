namespace Farwind.Platform.Scenes;

/// <summary>A named layout.</summary>
/// <param name="Build">Makes the root objects, outside the scene. They come alive together, in this order.</param>
public sealed record Screen(string Name, Func<SceneObject[]> Build);

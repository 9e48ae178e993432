namespace Corvel;

/// <summary>Keeps the pool of loading indicators, on the composition root's object.</summary>
public sealed class BrickloaderManager : Component
{
    private const int InitialSize = 2;

    public required Template<Brickloader> BrickLoaderTemplate { get; init; }

    /// <summary>Made on first use, as a window may open before this component has started.</summary>
    public ObjectPool<Brickloader> brickLoaderPool => field ??= new(BrickLoaderTemplate, Owner, InitialSize);
}

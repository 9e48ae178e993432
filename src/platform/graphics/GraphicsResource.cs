namespace Farwind.Platform.Graphics;

/// <summary>A texture, mesh or material. It is plain memory until first drawn, so any thread may make one.</summary>
public abstract class GraphicsResource : IDestroyable
{
    private static int s_lastId;

    public string Name { get; set; } = "";

    public bool IsDestroyed { get; private set; }

    internal int Id { get; } = Interlocked.Increment(ref s_lastId);

    /// <summary>Gives back what the device holds for this object. Destroying twice is harmless.</summary>
    public virtual void Destroy() => IsDestroyed = true;

    public override string ToString() => Name;
}

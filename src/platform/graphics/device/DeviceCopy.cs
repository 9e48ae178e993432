namespace Farwind.Platform.Graphics;

/// <summary>What a device holds for a texture or mesh. Its owner may let go of it on any thread; the device frees it later.</summary>
internal abstract class DeviceCopy
{
    public bool IsAbandoned { get; private set; }

    public void Abandon() => IsAbandoned = true;
}

using Farwind.Platform.Graphics;

namespace Farwind.Platform.Desktop;

/// <summary>OpenGL objects that stand for one texture or mesh, without keeping it alive.</summary>
internal abstract class GlObject(object owner) : DeviceCopy
{
    private readonly WeakReference _owner = new(owner);

    public int UploadedVersion { get; set; } = -1;

    public int LastUsedFrame { get; set; }

    /// <summary>Whether the content can be uploaded again from memory.</summary>
    public virtual bool IsReplaceable => true;

    public bool IsGarbage => IsAbandoned || !_owner.IsAlive;

    public abstract void Delete();
}

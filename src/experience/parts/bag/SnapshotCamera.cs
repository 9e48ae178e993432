/*
 * Renders once into a temporary texture and returns what is read back from it, leaving the object
 * active.
 */
namespace MEVRA;

/// <summary>Takes single pictures with the camera on its object.</summary>
public sealed class SnapshotCamera : Component
{
    public Texture TakeSnapshot(int resWidth, int resHeight)
    {
        Owner.SetActive(true);
        Camera camera = Owner.Require<Camera>();
        var target = new RenderTexture(resWidth, resHeight, depth: true);
        camera.Target = target;
        camera.Render();
        Texture picture = target.ReadBack();
        // Detached first, so that the camera does not keep a destroyed target.
        camera.Target = null;
        target.Destroy();
        return picture;
    }
}

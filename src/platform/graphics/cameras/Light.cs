namespace Farwind.Platform.Graphics;

/// <summary>Shines along its object's forward axis. A render uses the latest enabled light whose mask overlaps the camera's.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> s_running = [];

    public Colour Colour { get; set; } = Colour.White;

    public float Intensity { get; set; } = 1;

    public int CullingMask { get; set; } = Layers.AllMask;

    /// <summary>The direction towards the light in view space, and its colour. Without a light, one over the viewer's left shoulder.</summary>
    internal static (Vector3 Direction, Vector3 Colour) For(int cullingMask, in Matrix4x4 view)
    {
        for (int i = s_running.Count - 1; i >= 0; i--)
        {
            Light light = s_running[i];
            if ((light.CullingMask & cullingMask) != 0)
            {
                return (Vector3.TransformNormal(-light.Owner.Forward, view), light.Colour.ToVector().AsVector3() * light.Intensity);
            }
        }

        return (new Vector3(-0.35f, 0.6f, 0.7f).Normalized(), Vector3.One);
    }

    internal static void AddTo(ref Stamp stamp)
    {
        stamp.Add(s_running.Count);
        foreach (Light light in s_running)
        {
            stamp.Add(light.Owner.PoseVersion, light.CullingMask);
            stamp.Add(light.Colour.R, light.Colour.G, light.Colour.B, light.Intensity);
        }
    }

    protected override void OnEnabled() => s_running.Add(this);

    protected override void OnDisabled() => s_running.Remove(this);
}

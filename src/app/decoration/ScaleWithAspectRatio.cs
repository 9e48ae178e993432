namespace Farwind.App;

/// <summary>Shrinks its object on screens narrower than 16:9. It never enlarges it.</summary>
public sealed class ScaleWithAspectRatio : Component
{
    private const float Widescreen = 1.7777778f;

    /// <summary>An exponent: 1 shrinks in proportion, 0 not at all.</summary>
    public float easing { get; init; } = 1;

    protected override void OnStarted()
    {
        float aspect = Camera.Main?.Aspect ?? (float)Display.Width / Display.Height;
        float authored = Owner.LocalScale.X;
        Vector3 scaled = Owner.LocalScale * MathF.Pow(aspect / Widescreen, easing);
        Owner.LocalScale = authored < scaled.X ? new Vector3(authored) : scaled;
    }
}

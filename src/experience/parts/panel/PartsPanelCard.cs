namespace MEVRA;

/// <summary>Keeps the panel's flat pieces on its camera's viewport.</summary>
internal sealed class PartsPanelCard : Component
{
    /// <summary>The share of the screen's width from which the card's round corners move out of sight.</summary>
    private const float NearlyFull = 0.9f;

    public required Camera Camera { get; init; }

    /// <summary>On the overlay: the button and the count labels.</summary>
    public required Element Front { get; init; }

    /// <summary>In the camera's picture, behind the parts.</summary>
    public required Panel Face { get; init; }

    public required Element Lip { get; init; }

    /// <summary>After the animators and before the count labels.</summary>
    public override int Priority => -1;

    protected override void OnLateFrame()
    {
        Rect visible = Camera.VisibleViewport;
        Front.Between(visible.Min, visible.Max);

        float overhang = InstructionsTheme.Radius * Maths.InverseLerp(NearlyFull, 1, visible.Width);
        float left = Camera.Viewport.X < 0 ? InstructionsTheme.Radius : overhang;
        Lip.Fill(-left, InstructionsTheme.Radius, -overhang, -overhang);
        Face.Fill(-left, -overhang, -overhang, InstructionsTheme.Card.Lip.Width - overhang);
    }

    // The cached picture has half the screen's pixels on some devices.
    protected override void OnStarted() =>
        Face.Canvas!.Scaler.FixedFactor = Front.Canvas!.ScaleFactor * (RenderingManager.UseHalfResolution() ? 0.5f : 1);
}

namespace Corvel;

/// <summary>The rocking brick that shows while a request runs. Hiding it returns it to its pool.</summary>
public sealed class Brickloader : Component
{
    private const float RockDegrees = 12;
    private const float RockSpeed = 6;

    public required Picture Image { get; init; }

    public required AspectFitter AspectRatioFitter { get; init; }

    public required Colour DefaultColor { get; init; }

    /// <summary>Floats above the windows, in the middle of the screen.</summary>
    public void Show()
    {
        Present(null, 0.5f, DefaultColor);
        Owner.MakePersistent();
        Image.Pin(Anchor.Centre).SetNativeSize();
    }

    /// <summary>Covers an element's other children.</summary>
    public void Show(SceneObject parent, Colour? overrideColor = null)
    {
        Present(parent, 1, overrideColor ?? DefaultColor);
        Owner.SiblingIndex = parent.Children.Count - 1;
    }

    public void Hide() => Owner.SetActive(false);

    protected override void OnFrame()
    {
        Image.Turned(RockDegrees * MathF.Sin(Clock.UnscaledNow * RockSpeed));
        FrameLoop.Wake();
    }

    private void Present(SceneObject? parent, float scale, Colour colour)
    {
        Owner.SetParent(parent, keepWorldPose: false);
        Owner.SetActive(true);
        ((Canvas)Owner).SortOrder = parent is null ? SdkTheme.LoaderOrder : null;
        AspectRatioFitter.Enabled = parent is not null;
        Image.LocalScale = new Vector3(scale);
        Image.Colour = colour;
    }
}

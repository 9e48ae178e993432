namespace MEVRA;

/// <summary>A hand or a mouse, whichever is in use, beside a double arrow that shows which way it moves. It fills its card, which is about three quarters as wide as high.</summary>
internal sealed class GesturePicture : Element
{
    private readonly Picture _arrow;
    private readonly Picture _pointer;
    private readonly PanelGroup _group;

    public GesturePicture(string name)
        : base(name)
    {
        Add(_arrow = new Picture("art/tips/arrow").PassThrough());
        Add(_pointer = new Picture().Named("pointer").PassThrough());
        Add(_group = new PanelGroup { Alpha = 0 });
        this.Fill();
    }

    /// <summary>There and back both ways, from -1 to 1, over one demonstration.</summary>
    public static Curve Sway { get; } = Curve.Through(0, 1, 0, -1, 0);

    public float Opacity
    {
        get => _group.Alpha;
        set => _group.Alpha = value;
    }

    /// <param name="way">From -1 to 1.</param>
    public void ShowTilt(float way)
    {
        ShowArrow(new Vector2(0.82f, 0.5f), degrees: 90);
        ShowPointer(Input.UsingMouse ? "mouse-left" : "finger", new Vector2(0.38f, 0.47f + (0.17f * way)));
    }

    public void ShowTurn(float way) => ShowSideways(Input.UsingMouse ? "mouse-left" : "finger", way);

    public void ShowPan(float way) => ShowSideways(Input.UsingMouse ? "mouse-right" : "two-fingers", way);

    /// <param name="spread">From 0 to 1.</param>
    public void ShowZoom(float spread)
    {
        ShowArrow(new Vector2(0.82f, 0.5f), degrees: 90, length: 0.55f + (0.45f * spread));
        ShowPointer(Input.UsingMouse ? "mouse-wheel" : spread > 0.5f ? "pinch-open" : "pinch-closed", new Vector2(0.38f, 0.47f));
    }

    private void ShowSideways(string pointer, float way)
    {
        ShowArrow(new Vector2(0.5f, 0.17f), degrees: 0);
        ShowPointer(pointer, new Vector2(0.5f + (0.18f * way), 0.58f));
    }

    private void ShowArrow(Vector2 place, float degrees, float length = 1)
    {
        Put(_arrow, place, new Vector2(0.64f, 0.18f)).Turned(degrees);
        _arrow.LocalScale = new Vector3(length, 1, 1);
    }

    private void ShowPointer(string picture, Vector2 place) => Put(_pointer, place, new Vector2(0.42f)).Artwork = $"art/tips/{picture}";

    /// <param name="place">In fractions of the window.</param>
    /// <param name="size">In fractions of the window's height.</param>
    private Picture Put(Picture picture, Vector2 place, Vector2 size)
    {
        (picture.AnchorMin, picture.AnchorMax, picture.Size) = (place, place, size * Height);
        return picture;
    }
}

/*
 * Places a button in the configured corner of the screen, and shows, hides or dims it. Init should
 * come before Show, which otherwise works from a default configuration. Show reads the
 * configuration each time, so a changed corner or sprite takes effect at the next call.
 */
namespace Corvel;

/// <summary>The floating button, in a corner of the screen, that opens the SDK's window.</summary>
public sealed class StartButton : Component
{
    private const float EdgeGap = 10;

    private CoreConfiguration _coreConfiguration = new();

    public required Button Button { get; init; }

    public required Picture Image { get; init; }

    public void Init(CoreConfiguration coreConfiguration) => _coreConfiguration = coreConfiguration;

    public void Show()
    {
        Owner.SetActive(true);
        CornerLocation location = _coreConfiguration.StartButtonSpawnLocation;
        var corner = new Vector2(
            location is CornerLocation.LowerRight or CornerLocation.UpperRight ? 1 : 0,
            location is CornerLocation.UpperLeft or CornerLocation.UpperRight ? 1 : 0);
        Button.AnchorMin = Button.AnchorMax = corner;
        // The offset points from the corner into the screen. For a button of 144 it is 72 + 10 =
        // 82 on each axis, and the last factor sets the signs: lower right, (1, 0), gives (-82,
        // 82).
        Button.AnchoredPosition = ((Button.Size / 2) + new Vector2(EdgeGap)) * (Vector2.One - (2 * corner));
        // With no sprite configured, the picture keeps the artwork it has.
        Image.Artwork = _coreConfiguration.StartButtonSprite ?? Image.Artwork;
    }

    public void Hide() => Owner.SetActive(false);

    public void SetButtonIdle(bool value) => Image.Colour = value ? SdkTheme.StartButtonDim : SdkTheme.StartButtonLight;

    public void Dim() => SetButtonIdle(true);

    public void Light() => SetButtonIdle(false);
}

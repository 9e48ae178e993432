/*
 * Carries a screen's requested rotation as a value: Of reads it from a ScreenService before a
 * change, and ApplyTo writes it back afterwards.
 */
namespace Corvel;

/// <summary>The rotation that a scan window found, and puts back when it closes.</summary>
public readonly record struct ScreenSettings(
    ScreenOrientation orienttion, bool rotatePortrait, bool rotatePortraitUpsideDown, bool rotateLandscapeLeft, bool rotateLandscapeRight)
{
    public static ScreenSettings PortraitOnly => new(ScreenOrientation.Portrait, rotatePortrait: true, false, false, false);

    public static ScreenSettings Of(ScreenService screen)
    {
        (bool left, bool right, bool portrait, bool upsideDown, ScreenOrientation orientation) = screen.Requested;
        // Screen.Requested lists left and right first and the orientation last, so the four bools,
        // which the compiler can't tell apart, are reordered here.
        return new ScreenSettings(orientation, portrait, upsideDown, left, right);
    }

    public void ApplyTo(ScreenService screen) =>
        screen.Requested = new(rotateLandscapeLeft, rotateLandscapeRight, rotatePortrait, rotatePortraitUpsideDown, orienttion);
}

/*
 * Builds the two canvases that the SDK puts on screen, one for the window manager and one for the
 * start button, and attaches their components.
 */
namespace Corvel;

/// <summary>The templates of the window manager and the start button.</summary>
internal static class StackLayout
{
    public static UIManager Manager()
    {
        Canvas canvas = SdkPieces.Canvas("UIManager", SdkTheme.WindowOrder);
        // The helper has to sit on the canvas itself, because it casts its owner to Canvas to
        // measure it.
        return canvas.Attach(new UIManager { CanvasSafeAreaHelper = canvas.Attach(new CanvasSafeAreaHelper()) });
    }

    public static StartButton StartButton()
    {
        Button button = new Button("start") { new Picture(SdkArt.Start).Fill().As(out Picture image) }.Sized(144);
        return SdkPieces.Canvas("StartButton", SdkTheme.StartButtonOrder).Containing(button)
            .Attach(new StartButton { Button = button, Image = image });
    }
}

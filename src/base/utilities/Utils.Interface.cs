namespace Base;

public static partial class Utils
{
    /// <summary>The element's upright box in pixels.</summary>
    public static Rect GetScreenRect(Element element) => element.WorldRect;

    /// <summary>Shows the group and lets it take the pointer, or neither.</summary>
    public static void ToggleCanvasGroup(PanelGroup? group, bool on)
    {
        if (!group.IsAlive())
        {
            TOVOLogger.LogDebug("No Canvas Given to toggle...");
            return;
        }

        group.Alpha = on ? 1 : 0;
        group.Interactable = group.BlocksPointer = on;
    }

    public static Artwork CreateSpriteFromTexture(Texture texture) => Artwork.FromTexture(texture);

    /// <summary>Fades the image in a straight line; the first frame shows the start alpha.</summary>
    public static IEnumerable<Wait> LerpImageAlhpa(Element image, float startAlpha, float targetAlpha, float time)
    {
        Colour colour = image.Colour;
        for (float timer = 0f; timer < time; timer += Clock.Delta)
        {
            image.Colour = colour.WithAlpha(Maths.Lerp(startAlpha, targetAlpha, timer / time));
            yield return Wait.Frame;
        }

        image.Colour = colour.WithAlpha(targetAlpha);
    }
}

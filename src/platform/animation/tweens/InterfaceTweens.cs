/*
 * Starts tweens of element properties; each reads its start value through a closure at its first
 * update, so a value set between the call and that update is where it begins.
 */
using Farwind.Platform.Interface;

namespace Farwind.Platform.Animation;

/// <summary>Tweens of interface elements.</summary>
public static class InterfaceTweens
{
    /// <summary>
    /// Owned by the object that holds the group, so the tween dies with that object.
    /// </summary>
    public static Tween FadeTo(this PanelGroup group, float alpha, float seconds) =>
        Tween.To(group.Owner, () => group.Alpha, value => group.Alpha = value, alpha, seconds);

    /// <summary>Fades the element itself, not its children.</summary>
    public static Tween FadeTo(this Element element, float alpha, float seconds) =>
        Tween.To(element, () => element.Alpha, value => element.Alpha = value, alpha, seconds);

    public static Tween TintTo(this Element element, Colour colour, float seconds) =>
        Tween.To(element, () => element.Colour, value => element.Colour = value, colour, seconds);

    /// <summary>Moves the anchored position.</summary>
    public static Tween MoveTo(this Element element, Vector2 position, float seconds) =>
        Tween.To(element, () => element.AnchoredPosition, value => element.AnchoredPosition = value, position, seconds);
}

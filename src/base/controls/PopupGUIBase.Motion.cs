/*
 * Holds the timed routines that slide the active popup's panel and fade the screen behind it.
 * Showing and hiding each start the fade, wait for the slide and only then switch the layer's
 * pointer blocking.
 */
namespace Base;

public abstract partial class PopupGUIBase
{
    protected virtual IEnumerable<Wait> ShowPopUpPanelRoutine()
    {
        Run(ScreenDim(on: true));
        yield return Run(SlidePanel(slideIn: true));
        PopupsCanvasGroup.BlocksPointer = true;
    }

    /// <summary>
    /// Not an iterator itself, so the active popup is read at the call, not on the first frame.
    /// </summary>
    protected virtual IEnumerable<Wait> SlidePanel(bool slideIn)
    {
        (SceneObject? node, Vector3 rest, Vector3 shown) = _activePopup!.Panel;
        (Vector3 start, Vector3 target) = slideIn ? (rest, shown) : (shown, rest);
        return Animate(PanelTweenDuration, progress => node.Position = Maths.Lerp(start, target, TweenCurve.Evaluate(progress)));
    }

    private static IEnumerable<Wait> Animate(float duration, Action<float> show)
    {
        // Testing progress rather than time guarantees a last call with exactly 1, even for a zero
        // duration.
        for (float elapsed = 0, progress = 0; progress < 1; elapsed += Clock.Delta)
        {
            progress = duration > 0 ? Maths.Clamp01(elapsed / duration) : 1;
            show(progress);
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> HidePopUpPanelRoutine(Action? callback)
    {
        Run(ScreenDim(on: false));
        yield return Run(SlidePanel(slideIn: false));
        PopupsCanvasGroup.BlocksPointer = false;
        // Cleared before the callback, so that the callback can show another popup.
        _activePopup = null;
        callback?.Invoke();
    }

    private IEnumerable<Wait> ScreenDim(bool on)
    {
        var dim = (Element)PopupsCanvasGroup.Owner.Find("ScreenDim")!;
        dim.CatchesPointer = on;
        return Animate(DimDuration, progress => dim.Alpha = TargetDimAlpha * (on ? progress : 1 - progress));
    }
}

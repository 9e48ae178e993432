/*
 * Gives the step panel's animator states their effect: a state calls a Start method on entry, an
 * Update method each frame and an End method on exit, and these move the parts camera, fade the
 * panel and keep it redrawing. Two kinds of progress drive the frames: clip states have progress
 * written from outside, while hiding and coming back advance proceduralProgress here by elapsed
 * time. The End methods set the final values themselves, because a state can be left before its
 * last frame has reached them.
 */
namespace MEVRA;

/// <summary>Turns the progress of the step panel's animator states into moves and fades of the parts panel and the controls.</summary>
public sealed class UIAnimationController : Component
{
    private static readonly int s_reset = Animator.Id("Reset");

    public enum AnimatedParameter
    {
        pivot,
        position,
        size,
    }

    /// <summary>The controls that move away while the model is being turned.</summary>
    public IReadOnlyList<ItemData> animatedItems { get; init; } = [];

    public float eopNormalAlpha { get; init; } = 0.941f;

    public float eopEnlargedAlpha { get; init; } = 1;

    public float eopFlashAlpha { get; init; }

    /// <summary>Written by the clip of the current state.</summary>
    public float progress { get; set; }

    /// <summary>0 is shown and 1 is hidden; advanced by code.</summary>
    public float proceduralProgress { get; private set; }

    /// <summary>
    /// Looked up on first use, since StepPanelGraph attaches the controller before the animator
    /// exists.
    /// </summary>
    public Animator animator => field ??= Owner.Require<Animator>();

    private static StepPanelUI StepPanel => MevraApplication.Require().MevraUI.Must().StepPanelUI;

    private static EopManager Panel => MevraApplication.Require().MevraUI.Must().EopManager;

    public void StartDefaultState()
    {
        // Idle is entered again and again; taking the handler off before adding it keeps a single
        // subscription.
        StepPanel.InitDoneEvent -= StepUIInitHandler;
        StepPanel.InitDoneEvent += StepUIInitHandler;
    }

    public void StartHideAnimation() => Panel.EopCamera.StartMoveCamera(moveIn: false, partial: false, blockInput: false);

    public void UpdateHideAnimation(float speed)
    {
        // Goes on from the present amount; at speed 2.5 a whole slide takes 0.4 seconds. Conceal
        // clamps, so the camera below gets no more than 1.
        Conceal(proceduralProgress + (Clock.Delta * speed));
        Panel.EopCamera.UpdateCameraMove(proceduralProgress);
    }

    public void EndHideAnimation()
    {
        Conceal(1);
        Panel.EopCamera.EndCameraMove(blockInput: false);
    }

    public void StartUnhideAnimation() => Panel.EopCamera.StartMoveCamera(moveIn: true, partial: false, blockInput: false);

    public void UpdateUnhideAnimation(float speed)
    {
        float left = proceduralProgress - (Clock.Delta * speed);
        // Tested before clamping: the trigger that ends the state is set on the frame that would
        // pass 0, while Conceal holds the amount at 0.
        if (left < 0)
        {
            animator.SetTrigger("Unhidden");
        }

        Conceal(left);
        // The camera's move runs from 0 to 1 in either direction, so the falling amount is turned
        // round.
        Panel.EopCamera.UpdateCameraMove(1 - proceduralProgress);
    }

    public void EndUnhideAnimation()
    {
        // Unhide can also be left by way of the handle or a drag. A trigger still pending would
        // cut the next Unhide short.
        animator.ResetTrigger("Unhidden");
        Conceal(0);
        Panel.EopCamera.EndCameraMove(blockInput: false);
    }

    public void StartCollapseAnimation() => Panel.EopCamera.StartMoveCamera(moveIn: false, partial: true, blockInput: true);

    public void UpdateCollapseAnimation() => Slide(progress, collapsed: progress);

    public void EndCollapseAnimation()
    {
        Slide(1, collapsed: 1);
        Panel.EopCamera.EndCameraMove(blockInput: true);
    }

    public void StartRestoreAnimation() => Panel.EopCamera.StartMoveCamera(moveIn: true, partial: true, blockInput: true);

    public void UpdateRestoreAnimation() => Slide(progress, collapsed: 1 - progress);

    public void EndRestoreAnimation()
    {
        Slide(1, collapsed: 0);
        Panel.EopCamera.EndCameraMove(blockInput: true);
    }

    public void StartEnlargeAnimation() => StartZoom(fullscreen: true);

    public void UpdateEnlargeAnimation() => Zoom(progress, fullscreen: true);

    public void EndEnlargeAnimation() => EndZoom(fullscreen: true);

    public void StartShrinkAnimation() => StartZoom(fullscreen: false);

    public void UpdateShrinkAnimation() => Zoom(progress, fullscreen: false);

    public void EndShrinkAnimation() => EndZoom(fullscreen: false);

    public void StartNewStepAnimation()
    {
        Panel.EopRenderingCamera.SetDirty(true);
        Panel.EopCamera.StartResizeAndRepositionCamera();
    }

    public void UpdateNewStepAnimation() => Panel.EopCamera.UpdateResizeAndRepositionCamera(progress);

    public void EndNewStepAnimation()
    {
        Panel.EopCamera.EndResizeAndRepositionCamera();
        Panel.EopRenderingCamera.SetDirty(false);
    }

    public void StartFlashAnimation() => Panel.EopRenderingCamera.SetDirty(true);

    /// <summary>
    /// Progress runs 0, 1, 0, so the panel dips and recovers: with alphas 1 and 0.25 it is at 0.625
    /// when progress is 0.5.
    /// </summary>
    public void UpdateFlashAnimation() => StepPanel.SetEopAlpha(Maths.Lerp(eopNormalAlpha, eopFlashAlpha, progress));

    public void EndFlashAnimation()
    {
        StepPanel.SetEopAlpha(eopNormalAlpha);
        Panel.EopRenderingCamera.SetDirty(false);
    }

    public void UpdateLayout()
    {
        foreach ((Element item, AnimatedParameter parameter, Vector2 start, Vector2 end) in animatedItems)
        {
            // An item that goes from (0, 0) to (0, -200) stands at (0, -50) when a quarter hidden.
            Vector2 value = Maths.Lerp(start, end, proceduralProgress);
            switch (parameter)
            {
                case AnimatedParameter.pivot:
                    item.Pivot = value;
                    break;
                case AnimatedParameter.position:
                    item.AnchoredPosition = value;
                    break;
                default:
                    item.SizeDelta = value;
                    break;
            }
        }
    }

    /// <summary>
    /// The camera counts along its path from start to end, whereas collapsed says how far the panel
    /// is put away, so only the second is reversed for a restore.
    /// </summary>
    private static void Slide(float along, float collapsed)
    {
        Panel.EopCamera.UpdateCameraMove(along);
        Panel.EopCollapseController.UpdateAlpha(collapsed, 1 - collapsed);
    }

    private static void StartZoom(bool fullscreen)
    {
        Panel.EopCamera.StartAnimateViewport(fullscreen);
        Panel.EopRenderingCamera.SetDirty(true);
        Panel.StartFadeUI(fadeIn: !fullscreen);
    }

    private void Zoom(float along, bool fullscreen)
    {
        Panel.EopCamera.UpdateAnimateViewport(along);
        Panel.UpdateFadeUI(along, fadeIn: !fullscreen);
        StepPanel.SetEopAlpha(Maths.Lerp(eopNormalAlpha, eopEnlargedAlpha, fullscreen ? along : 1 - along));
    }

    private void EndZoom(bool fullscreen)
    {
        // The final frame is applied before EndAnimateViewport changes the input locks, and
        // redrawing is let go only when everything has settled.
        Zoom(1, fullscreen);
        Panel.EopCamera.EndAnimateViewport(fullscreen);
        Panel.CameraAnimationEnded();
        Panel.EopRenderingCamera.SetDirty(false);
    }

    private void Conceal(float amount)
    {
        // The one place that writes the amount, so the layout of the controls cannot lag behind
        // it.
        proceduralProgress = Maths.Clamp01(amount);
        UpdateLayout();
    }

    private void StepUIInitHandler()
    {
        animator.SetFlag("FullEop", Panel.AutoFullScreenOn);
        animator.SetFlag("OpenBag", false);
        animator.SetFlag("MenuOpen", false);
        if (Panel.EopCamera.CameraState == EopCamera.CameraStates.Collapsed)
        {
            // The last path was left in the middle of a drag. A reset would keep the controls out of sight for good.
            animator.SetTrigger("Unhide");
            return;
        }

        // The Collapse trigger leads to Restore while this flag is set, so it must match the
        // camera before the reset puts the animator in Idle.
        animator.SetFlag("Collapsed", Panel.EopCamera.CameraState == EopCamera.CameraStates.CollapsedPartial);
        animator.PulseTrigger(s_reset);
    }

    /// <param name="startValue">While the controls show.</param>
    /// <param name="endValue">While they are hidden.</param>
    public sealed record ItemData(Element item, AnimatedParameter animatedParameter, Vector2 startValue, Vector2 endValue);
}

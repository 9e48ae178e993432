/*
 * Switches the button off when a pan, pinch or swipe is recognized, and on again at the next touch
 * that enters or exits. The zone is ignored, so a gesture in any of them counts.
 */
using Zone = MEVRA.InputManager.Zone;

namespace MEVRA;

/// <summary>Keeps the button on its object from reacting while a swipe, pan or pinch runs anywhere.</summary>
public sealed class ButtonInteraction : Component
{
    protected override void OnCreated()
    {
        // The input manager must exist before this component is created.
        InputManager input = InputManager.Require();
        input.PanGestureRecognized += OnPan;
        input.PinchGestureRecognized += OnPinch;
        input.SwipeGestureRecognized += OnSwipe;
        input.AnyTouchEnterRecognized += OnTouch;
        input.AnyTouchExitRecognized += OnTouch;
    }

    protected override void OnDestroyed()
    {
        // The manager may already be gone at teardown, hence Instance and the null checks instead
        // of Require.
        InputManager? input = InputManager.Instance;
        input?.PanGestureRecognized -= OnPan;
        input?.PinchGestureRecognized -= OnPinch;
        input?.SwipeGestureRecognized -= OnSwipe;
        input?.AnyTouchEnterRecognized -= OnTouch;
        input?.AnyTouchExitRecognized -= OnTouch;
    }

    private void OnPan(Zone zone, Vector2 delta) => SetInteractable(false);

    private void OnPinch(Zone zone, float delta, Vector2 position) => SetInteractable(false);

    private void OnSwipe(Zone zone, Vector3 delta) => SetInteractable(false);

    private void OnTouch(Zone zone, Vector2 position) => SetInteractable(true);

    private void SetInteractable(bool interactable) => Owner.Require<Button>().Interactable = interactable;
}

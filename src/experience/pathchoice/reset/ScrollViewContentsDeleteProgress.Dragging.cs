/*
 * Lets one check mark be dragged from the pile to the trash can while the others trail after it.
 * AllowDragging hooks three handlers to each piled card's controller: a press sets _dragged, a
 * movement updates _dragPosition and the cards' pose, and a release clears _dragged. OnLateFrame
 * places the marks as long as _dragged is set. Whether the release was a drop is judged by
 * trashcanController, which the press arms.
 */
namespace MEVRA;

public sealed partial class ScrollViewContentsDeleteProgress
{
    private static readonly int ANIM_PICKUP_CHECKMARK = Animator.Id("PickupCheckmark");

    private PiledCard? _dragged;
    private Vector2 _dragPosition;
    private float _bunchCheckmarkTimer;

    /// <summary>Seconds in which the other check marks would catch up with the dragged one.</summary>
    public float checkMarkBunchInTime { get; init; } = 1;

    /// <summary>The share of their distance that they do catch up.</summary>
    public float maxCheckmarkBunchInPercentage { get; init; } = 0.85f;

    protected override void OnLateFrame()
    {
        if (_dragged is null)
        {
            return;
        }

        _bunchCheckmarkTimer += Clock.Delta;
        // With the defaults, a mark that lay 200 to the right of the dragged one is 100 away after
        // half a second, and stays 30 away from 0.85 seconds on. The dragged mark has no gap to
        // itself, so it sits at the finger.
        float caughtUp = Math.Min(maxCheckmarkBunchInPercentage, _bunchCheckmarkTimer / checkMarkBunchInTime);
        foreach (PiledCard piled in _pile)
        {
            piled.Card.CheckMarkObject.Position = (_dragPosition + ((piled.CheckMarkPlace - _dragged.CheckMarkPlace) * (1 - caughtUp))).WithZ();
        }
    }

    private void AllowDragging()
    {
        foreach (CheckMarkDragController controller in _pile.Select(piled => piled.Card.CheckMarkController))
        {
            controller.CheckMarkClickDownEvent += CheckmarkDragStarted;
            controller.CheckMarkDragEvent += CheckmarkDrag;
            controller.CheckMarkClickUpEvent += CheckmarkDragStopped;
            controller.ToggleDrag(true);
        }
    }

    /// <summary>Also takes the check mark out of a hand that still holds it, so that its release erases nothing.</summary>
    private void EndDragging()
    {
        _dragged = null;
        trashcanController.Disarm();
        foreach (CheckMarkDragController controller in _pile.Select(piled => piled.Card.CheckMarkController))
        {
            controller.CheckMarkClickDownEvent -= CheckmarkDragStarted;
            controller.CheckMarkDragEvent -= CheckmarkDrag;
            controller.CheckMarkClickUpEvent -= CheckmarkDragStopped;
            controller.ToggleDrag(false);
        }
    }

    private void CheckmarkDragStarted(CheckMarkDragController controller, PointerEvent pointer)
    {
        _dragged = _pile.Find(piled => piled.Card.CheckMarkController == controller);
        (_dragPosition, _bunchCheckmarkTimer) = (pointer.Position, 0);
        trashcanController.CanDrop(true);
        PoseCards(0);
    }

    private void CheckmarkDrag(PointerEvent pointer)
    {
        _dragPosition = pointer.Position;
        // Measured from the first card to the can: with these at 200 and 1200, a finger at 700
        // gives 0.5. The clamp holds 0 before the card and stops short of 1 at the can.
        float way = Utils.Remap(pointer.Position.X, _pile[0].Card.Owner.Position.X, trashcanController.Owner.Position.X, 0, 1);
        PoseCards(Maths.Clamp(way, 0, 0.99f));
    }

    private void CheckmarkDragStopped(CheckMarkDragController controller)
    {
        _dragged = null;
        PoseCards(0);
    }

    /// <summary>The pick-up animation follows the finger's way to the trash can, not the clock.</summary>
    private void PoseCards(float way)
    {
        foreach (PiledCard piled in _pile)
        {
            // At speed 0 the animation holds the point given to Play; Fly or EndExitProgressReset
            // sets the speed back to 1.
            piled.Card.Animator.Speed = 0;
            piled.Card.Animator.Play(ANIM_PICKUP_CHECKMARK, way);
        }
    }
}

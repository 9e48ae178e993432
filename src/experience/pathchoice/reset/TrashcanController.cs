namespace MEVRA;

/// <summary>Decides whether a finger's release was a drop into its element.</summary>
public sealed class TrashcanController : Component
{
    public delegate void ItemDroppedHandler();

    public event ItemDroppedHandler? ItemDroppedEvent;

    /// <summary>A check mark that also counts as dropped once it has been pulled far enough.</summary>
    public CheckMarkDragController? checkMarkDragController { get; init; }

    /// <summary>With true, the next release in the main zone is judged.</summary>
    public void CanDrop(bool drop)
    {
        if (drop)
        {
            Disarm();
            InputManager.Require().AnyTouchExitRecognized += TouchEnded;
        }
    }

    public void Disarm() => InputManager.Instance?.AnyTouchExitRecognized -= TouchEnded;

    protected override void OnDisabled() => Disarm();

    private void TouchEnded(InputManager.Zone zone, Vector2 pos)
    {
        if (!zone.HasFlag(InputManager.Zone.MAIN))
        {
            return;
        }

        Disarm();
        if (Owner.Require<Element>().WorldRect.Contains(pos) || checkMarkDragController is { InTrashCan: true })
        {
            MevraApplication.Require().AudioManager.PlayTrashDrop();
            ItemDroppedEvent?.Invoke();
        }
    }
}

namespace Corvel;

public sealed partial class FriendElement : IPressHandler, IDragHandler
{
    /// <summary>Units a frame.</summary>
    private const float MAX_SPEED = 30;

    /// <summary>Pixels of sideways travel beyond which a press is a drag.</summary>
    private const float TRESHOLD = 100;

    /// <summary>The panel only hints at a drag; the release decides where it goes.</summary>
    private const float DragDivisor = 100;

    /// <summary>The share of the remaining way that the released panel covers in a frame.</summary>
    private const float SettleShare = 0.3f;

    private MOVE_TYPE _moveType = MOVE_TYPE.END;
    private float _touchStartX;
    private float _pointerX;
    private float _userPanelStartX;

    /// <summary>The list, from the start of an upward or downward drag to the next press.</summary>
    private ScrollView? _scrolled;

    private enum MOVE_TYPE
    {
        PREPARE_START = 1,
        START,
        RETURN,
        END,
    }

    /// <summary>From 0 at rest to minus the remove button's width.</summary>
    private float Offset
    {
        get => UserPanel.AnchoredPosition.X;
        set => UserPanel.AnchoredPosition = UserPanel.AnchoredPosition with { X = value };
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        _moveType = MOVE_TYPE.PREPARE_START;
        _touchStartX = _pointerX = pointer.Position.X;
        _userPanelStartX = Offset;
        _scrolled = null;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        _moveType = MOVE_TYPE.RETURN;
        _pointerX = _scrolled is null ? pointer.Position.X : _touchStartX;
    }

    public void OnDragPrepared(PointerEvent pointer) => Owner.GetInParents<ScrollView>()?.OnDragPrepared(pointer);

    public void OnDragStarted(PointerEvent pointer)
    {
        Vector2 travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        _scrolled = travel.Y > travel.X ? Owner.GetInParents<ScrollView>() : null;
        _scrolled?.OnDragStarted(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_scrolled is null)
        {
            OnMove(pointer.Position.X);
        }
        else
        {
            _scrolled.OnDrag(pointer);
        }
    }

    public void OnDragEnded(PointerEvent pointer) => _scrolled?.OnDragEnded(pointer);

    protected override void OnFrame()
    {
        float open = -RemoveFriendButton.Width;
        if (_moveType == MOVE_TYPE.START)
        {
            float target = (_userPanelStartX + _pointerX - _touchStartX) / DragDivisor;
            Offset = Math.Clamp(Offset + Math.Clamp(target - Offset, -MAX_SPEED, MAX_SPEED), open, 0);
        }
        else if (_moveType == MOVE_TYPE.RETURN)
        {
            float target = _pointerX < _touchStartX ? open : 0;
            Offset = float.Lerp(Offset, target, SettleShare);
            FrameLoop.Wake();
            if (Math.Abs(Offset - target) < 0.01f)
            {
                (Offset, _moveType) = (target, MOVE_TYPE.END);
            }
        }
    }

    private void OnMove(float pointerX)
    {
        if (_moveType is MOVE_TYPE.PREPARE_START or MOVE_TYPE.START)
        {
            _pointerX = pointerX;
            _moveType = Math.Abs(pointerX - _touchStartX) > TRESHOLD ? MOVE_TYPE.START : _moveType;
        }
    }

    private void PutAtRest() => (Offset, _moveType) = (0, MOVE_TYPE.END);
}

/*
 * Moves a camera sideways between two limits and keeps a scroll bar in step. Setup supplies the
 * camera and limits and must come before any movement; Clear takes the handlers off again. Swipes,
 * the wheel and the glide after a swipe go through MoveCamera, which also updates the bar, while a
 * drag of the bar places the camera directly.
 */
namespace MEVRA;

/// <summary>Moves the parts list's camera sideways, by swiping, the wheel or the scroll bar, and keeps the two in step.</summary>
public sealed class ElementListScroller : Component
{
    private const float GlideSeconds = 0.3f;
    private const float UnitsPerInch = 2;
    private const float InchesPerNotch = 1.5f;

    private SceneObject? _cameraTransform;
    private float _minX;
    private float _maxX;

    /// <summary>The last movement of the finger, in inches.</summary>
    private float _delta;
    private bool _touchInside;
    /// <summary>
    /// Set while MoveCamera writes the bar's value, so that the bar's change event does not place
    /// the camera a second time.
    /// </summary>
    private bool _movingCamera;
    private bool _shown;

    public required ScrollBar scrollbar { get; init; }

    public float handleSize { get; init; } = 0.2f;

    public void Setup(float minX, float maxX, SceneObject cameraTransform)
    {
        // Keeps a repeated Setup from subscribing the handlers twice.
        Clear();
        InputManager.Require().AnyTouchEnterRecognized += AnyTouchEnter;
        InputManager.Require().FullscreenSwipeGestureRecognized += SwipeGesture;
        InputManager.Require().AnyTouchExitRecognized += AnyTouchExit;
        (_minX, _maxX, _cameraTransform) = (minX, Math.Max(minX, maxX), cameraTransform);
        // Taken from where the camera stands, so a reopened list shows its old place. The change
        // handler is added only afterwards.
        scrollbar.Value = Maths.InverseLerp(_minX, _maxX, cameraTransform.Position.X);
        // When the whole list fits, the two limits are equal and the knob fills the bar.
        scrollbar.KnobShare = _maxX > _minX ? handleSize : 1;
        scrollbar.Changed.Add(OnScrollBarChanged);
        _shown = true;
    }

    public void Clear()
    {
        InputManager.Instance?.AnyTouchEnterRecognized -= AnyTouchEnter;
        InputManager.Instance?.FullscreenSwipeGestureRecognized -= SwipeGesture;
        InputManager.Instance?.AnyTouchExitRecognized -= AnyTouchExit;
        scrollbar.Changed.Remove(OnScrollBarChanged);
        StopSequences();
        (_touchInside, _shown) = (false, false);
    }

    protected override void OnFrame()
    {
        if (_shown && Input.Wheel != 0)
        {
            StopSequences();
            MoveCamera(Input.Wheel * InchesPerNotch);
        }
    }

    private void OnScrollBarChanged(float value)
    {
        if (!_movingCamera)
        {
            // With limits of 10 and 40, a value of 0.25 puts the camera at 17.5.
            PlaceCamera(Maths.Lerp(_minX, _maxX, value));
        }
    }

    private void AnyTouchEnter(InputManager.Zone zone, Vector2 position)
    {
        // A new touch stops a glide at once.
        StopSequences();
        // Without this, a mere tap would glide on with the movement of the swipe before it.
        _delta = 0;

        // As a swipe, a drag of the scroll bar would pull the list the other way.
        _touchInside = !scrollbar.ContainsScreenPoint(position);
    }

    private void SwipeGesture(InputManager.Zone zone, Vector3 delta)
    {
        if (_touchInside)
        {
            MoveCamera(_delta = delta.X);
        }
    }

    private void AnyTouchExit(InputManager.Zone zone, Vector2 position)
    {
        // Neither a tap nor a touch that began on the scroll bar starts a glide.
        if (_touchInside && _delta != 0)
        {
            Run(Glide());
        }

        _touchInside = false;
    }

    private IEnumerable<Wait> Glide()
    {
        for (float time = Clock.Delta; time < GlideSeconds; time += Clock.Delta)
        {
            // Repeats the finger's last movement, fading evenly to nothing: after 0.1 of the 0.3
            // seconds, two thirds of it remain.
            MoveCamera(_delta * (1 - (time / GlideSeconds)));
            yield return Wait.Frame;
        }
    }

    private void MoveCamera(float inches)
    {
        _movingCamera = true;
        // The minus makes the list follow the finger: a swipe of 1 inch to the right moves the
        // camera 2 units to the left.
        PlaceCamera(_cameraTransform.Must().Position.X - (UnitsPerInch * inches));
        // Read back from the camera after clamping, so the bar stops at the end of the list too.
        scrollbar.Value = Maths.InverseLerp(_minX, _maxX, _cameraTransform.Position.X);
        _movingCamera = false;
    }

    /// <summary>
    /// Math.Clamp throws if the lower limit exceeds the upper, which Setup prevents by raising
    /// _maxX to at least minX.
    /// </summary>
    private void PlaceCamera(float x) => _cameraTransform.Must().Position = _cameraTransform.Position with { X = Math.Clamp(x, _minX, _maxX) };
}

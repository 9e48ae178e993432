/*
 * Shows one part copy with its count, length circle and sticker backing, and is used again for
 * other parts. Setup takes the part and camera and resets the transforms; Initialize then stores
 * the unturned rotation and subscribes to the panel's events. CleanUp needs the camera from Setup
 * to unsubscribe, and destroys the part and its backing.
 */
namespace MEVRA;

/// <summary>The pooled view of one part copy in the parts panel, with its labels.</summary>
public sealed partial class StepBrickEop : Component
{
    private EopCamera? _eopCamera;

    public required WorldLabel counterText { get; init; }

    public required EopLengthIndicator eopLengthIndicator { get; init; }

    /// <summary>What a finger turns.</summary>
    public required SceneObject Pivot { get; init; }

    /// <summary>Under the pivot; turned to present the part.</summary>
    public required SceneObject BrickParent { get; init; }

    public required BoxCollider boxCollider { get; init; }

    /// <summary>From the part's volume, 0 to 1, to how much larger than the part its touch target is.</summary>
    public required Curve colliderMultiplierCurve { get; init; }

    public float minBrickVolume { get; init; } = 3;

    public float maxBrickVolume { get; init; } = 20;

    public float lengthIndicatorSizeMultiplierTablet { get; init; } = 0.6f;

    public float lengthIndicatorSizeMultiplierPhone { get; init; } = 0.85f;

    /// <summary>Set by <see cref="Setup"/>.</summary>
    public StepBrick? StepBrick { get; private set; }

    public EopStickerLayer? eopStickerLayer { get; set; }

    /// <summary>In the world, as last calculated.</summary>
    public Bounds Bounds { get; private set; }

    private EopManager Panel => _eopCamera.Must().Owner.Require<EopManager>();

    /// <param name="brickCounter">Zero shows no count.</param>
    public void Setup(StepBrick brick, EopCamera camera, int brickCounter)
    {
        // CleanUp restores only the scales, so positions and rotations left by the last part are
        // reset here.
        Pivot.LocalPosition = BrickParent.LocalPosition = Vector3.Zero;
        Pivot.LocalRotation = BrickParent.LocalRotation = Quaternion.Identity;
        (StepBrick, _eopCamera) = (brick, camera);
        SetCollider();
        counterText.Enabled = brickCounter > 0;
        if (brickCounter > 0)
        {
            SetText(brickCounter);
        }
    }

    public void SetCollider()
    {
        CalculateBounds(onlyStepBrick: true);
        Vector3 size = Bounds.Size;
        // The volume is that of the part's box. With the default range of 3 to 20, a box of 11.5
        // reads the curve at 0.5.
        boxCollider.Size = size * colliderMultiplierCurve.Evaluate(Maths.InverseLerp(minBrickVolume, maxBrickVolume, size.X * size.Y * size.Z));
        // Measuring leaves the target off, even if it was on before.
        boxCollider.Enabled = false;
    }

    public void Initialize()
    {
        CalculateBounds(onlyStepBrick: true);
        // This is a world rotation, so the view's parents and the part's presentation should be
        // settled before this call. ResetRotation returns to it.
        _initialRotation = Pivot.Rotation;
        boxCollider.Owner.Rotation = StepBrick.Must().Owner.Rotation;
        Panel.EOPFullscreenEvent += OnEOPFullscreenEvent;
        Panel.EOPSmallEvent += OnEOPSmallEvent;
    }

    /// <summary>
    /// Replaces Bounds with a fresh measure. Moving the view does not update Bounds, so SetPosition
    /// needs a new measure before each call, or it would add the same shift again.
    /// </summary>
    public void CalculateBounds(bool onlyStepBrick)
    {
        StepBrick.Must().CalculateBounds();
        Bounds = StepBrick.GetBrickBounds();
        if (!onlyStepBrick)
        {
            Include(counterText.Owner);
            Include(eopStickerLayer?.Owner);
            // An inactive circle is not moved by its SetFontSize, so its place may be that of an
            // earlier part and would stretch the box.
            Include(eopLengthIndicator.Owner.ActiveInHierarchy ? eopLengthIndicator.Owner : null);
        }

        void Include(SceneObject? label) => Bounds = label is null ? Bounds : Bounds.Including(Utils.GetAABounds<Renderer>(label));
    }

    public void SetText(int count)
    {
        counterText.Text = PartTally.Times(count);
        // Sets the world rotation, which makes the count upright whatever the turn of its parents
        // at this moment.
        counterText.Owner.Rotation = Quaternion.Identity;
    }

    public void SetFontSize(float cameraAngle, float fontSize)
    {
        counterText.FontSize = fontSize;
        eopStickerLayer?.SetFontSize(cameraAngle, fontSize);
        // This factor comes on top of the 0.6 the indicator applies itself: font size 10 with a
        // factor of 1.1 ends as 6.6.
        eopLengthIndicator.SetFontSize(fontSize * (Utils.IsTablet() ? lengthIndicatorSizeMultiplierTablet : lengthIndicatorSizeMultiplierPhone));
        // Measured last, once the labels have their new sizes and places.
        CalculateBounds(onlyStepBrick: false);
    }

    public void SetCounter(bool on) => counterText.Owner.SetActive(on);

    public void SetStickerLayer(bool on) => eopStickerLayer?.Owner.SetActive(on);

    public void SetVisible(bool visible)
    {
        SetCounter(visible);
        if (!visible)
        {
            // A part hidden in mid-touch would otherwise go on taking swipes until the finger
            // lifts.
            RegisterGestures(false);
        }

        Owner.SetActive(visible);
    }

    /// <summary>Centres the view's box on a point.</summary>
    public void SetPosition(Vector3 point) => Owner.Position += point - Bounds.Centre;

    /// <summary>Empties the view for the pool.</summary>
    public void CleanUp()
    {
        StepBrick.Must().Owner.DestroyNow();
        // The backing hangs under BrickParent and not under the part, so it has to be destroyed
        // separately.
        eopStickerLayer?.Owner.DestroyNow();
        eopStickerLayer = null;
        eopLengthIndicator.Hide();
        Owner.SetActive(false);
        Pivot.LocalScale = BrickParent.LocalScale = Vector3.One;
        Panel.EOPFullscreenEvent -= OnEOPFullscreenEvent;
        Panel.EOPSmallEvent -= OnEOPSmallEvent;
        // Drops the touch and swipe handlers as well, in case the view is emptied while the panel
        // is full screen.
        OnEOPSmallEvent();
    }
}

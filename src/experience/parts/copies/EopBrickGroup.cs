/*
 * Lays out the copies of one part and handles them as one box. Initialize comes first: it prepares
 * and spreads the copies, then encloses them. The list must not be empty, since the first copy
 * supplies the size, the box to start from and the counter.
 */
namespace MEVRA;

/// <summary>The copies of one distinct part in the parts panel.</summary>
public sealed class EopBrickGroup(List<StepBrickEop> bricks)
{
    private const float Gap = 0.5f;

    private Bounds _bounds;

    public List<StepBrickEop> Bricks { get; } = bricks;

    public WorldLabel CounterText => Bricks[0].counterText;

    /// <summary>Arranges the copies: a pair of short parts side by side, anything else in two rows.</summary>
    public void Initialize(float cameraAngleSinus, float cameraAngleCosinus)
    {
        Bricks.ForEach(copy => copy.Initialize());
        Vector3 size = Bricks[0].Bounds.Size;
        // The limit is twice the height at which the camera sees the part. With Y 1, Z 2, sine 0.6
        // and cosine 0.8 it is 2 * (1.2 + 0.8) = 4, so a part 5 wide goes in two rows.
        bool sideBySide = Bricks.Count == 2 && size.X <= 2 * ((size.Z * cameraAngleSinus) + (size.Y * cameraAngleCosinus));
        for (int i = 1; i < Bricks.Count; i++)
        {
            (int column, int row) = sideBySide ? (1, 0) : Math.DivRem(i, 2);
            // In two rows, five copies take column and row (0, 0), (0, 1), (1, 0), (1, 1) and (2,
            // 0).
            Bricks[i].Owner.Position += (Bricks[i].Bounds.Size + new Vector3(Gap)) * new Vector3(column, -row, -row);
        }

        CalculateBounds(onlyStepBrick: true);
    }

    /// <summary>
    /// SetPosition leaves this box where it was, so recalculate it before reading it or moving the
    /// group again.
    /// </summary>
    public Bounds GetBounds() => _bounds;

    public void CalculateBounds(bool onlyStepBrick)
    {
        Bricks.ForEach(copy => copy.CalculateBounds(onlyStepBrick));
        EncloseCopies();
    }

    /// <summary>Centres the group's box on a point.</summary>
    public void SetPosition(Vector3 point) => Bricks.ForEach(copy => copy.Owner.Position += point - _bounds.Centre);

    public void SetColliders(bool enable) =>
        Bricks.ForEach(copy => (copy.boxCollider.Enabled, copy.boxCollider.Owner.Layer) = (enable, EopCamera.ColliderLayer));

    public void ResetBricksRotation() => Bricks.ForEach(copy => copy.ResetRotation(animated: true));

    public void SetStickerLayers(bool on) => Bricks.ForEach(copy => copy.SetStickerLayer(on));

    public void SetCounters(bool on) => Bricks.ForEach(copy => copy.SetCounter(on));

    public void SetFontSize(float cameraAngle, float fontSize)
    {
        Bricks.ForEach(copy => copy.SetFontSize(cameraAngle, fontSize));
        EncloseCopies();
    }

    private void EncloseCopies() => _bounds = Bricks.Aggregate(Bricks[0].Bounds, (bounds, copy) => bounds.Including(copy.Bounds));
}

/*
 * Builds the bricks of the parts list and lays them out under a tilted camera. CreateBricks makes
 * a SceneBrick for each part that is not a sticker and shrinks those too large for the view.
 * PositionBricks then moves a cursor down the columns, labels each brick and gives the scroller
 * its range. The camera must stand ready before both, because sizes and column ends are measured
 * through it.
 */
using Tovo.Vaxel;

namespace MEVRA;

// The list starts at the world's origin and runs to the right. Each column runs down and towards the camera.
public sealed partial class ElementListController
{
    private const float CameraAngle = 31;
    private const float CameraDistance = 100;

    /// <summary>No brick takes more of the screen's width or height.</summary>
    private const float LargestShare = 2f / 3;

    /// <summary>The list stops above it.</summary>
    public required Element scrollBarRect { get; init; }

    /// <summary>The share of the view between its edges and the list.</summary>
    public float margin { get; init; } = 0.05f;

    public float minColumnWidth { get; init; } = 10;

    public float ySpacer { get; init; } = 1;

    public float columnSpacer { get; init; } = 1;

    /// <summary>A colour with so many parts does not share its last column with the next colour.</summary>
    public int colorBrickCountThreshold { get; init; } = 5;

    /// <summary>World units from the middle of the view to its margins.</summary>
    private Vector2 Reach => new Vector2(Camera.Aspect, 1) * Camera.OrthographicSize * (1 - (2 * margin));

    private void SetupCamera()
    {
        // The tangent makes up for the drop of the line of sight over CameraDistance, so the
        // middle of the view meets the plane z = 0 at (Reach.X, -Reach.Y). That puts the origin,
        // where the list starts, at the left margin.
        Camera.Owner.Position = new Vector3(Reach.X, (CameraDistance * MathF.Tan(CameraAngle * Maths.DegreesToRadians)) - Reach.Y, -CameraDistance);
        Camera.Owner.EulerAngles = new Vector3(CameraAngle, 0, 0);
        _cameraConfigured = true;
    }

    /// <summary>Stops at a brick that cannot be built.</summary>
    private void CreateBricks(IEnumerable<Brick> bricks)
    {
        foreach (Brick brick in bricks.Where(brick => !brick.IsStickerBrick()))
        {
            if (!_brickDraftMap.TryGetValue(brick, out BrickDraft? draft))
            {
                TOVOLogger.LogWarning("Could not locate brick draft '{0}' in cache. This should never happen", brick.Design.Id);
                continue;
            }

            SceneBrick shown = new SceneObject(FormattableString.Invariant($"{brick.Design.Id}-{_sceneBrickMap.Count}")).Attach(new SceneBrick());
            if (!shown.Setup(draft, brick, MevraApplication.Require().MevraAppConfig.UseBrickFirstPartTransformation, isModelBrick: false))
            {
                return;
            }

            // Added only once Setup has succeeded. PositionBricks lays out this map, so a brick
            // skipped above leaves no gap.
            _sceneBrickMap.Add(brick, shown);
            shown.Owner.SetParent(root);
            shown.Owner.RotateAround(Vector3.Zero, Vectors.Up, 180 - CameraAngle);
            // Measured after the turn, and again after any scaling, because the layout works from
            // these bounds.
            shown.CalculateVerticesBounds();

            Bounds box = shown.GetBrickBounds();
            Vector3 share = Vector3.Abs(Camera.WorldToViewport(box.Max) - Camera.WorldToViewport(box.Min));
            if ((share.X > LargestShare ? share.X : share.Y) is > LargestShare and var tooLarge)
            {
                // A brick that takes 0.8 of the view's width is scaled by 2/3 / 0.8, about 0.83.
                shown.Owner.LocalScale = new Vector3(LargestShare / tooLarge);
                shown.CalculateVerticesBounds();
            }
        }
    }

    private void PositionBricks(OrderedDictionary<string, (Brick Brick, int Count)> tally)
    {
        // GroupBy keeps the order of its source, so sorting first leaves each colour running from
        // low to high. The colour is that of the first part's first surface, or 0 without one.
        // Colours with the most distinct bricks come first, however many pieces there are of each.
        IOrderedEnumerable<IGrouping<int, SceneBrick>> colours = _sceneBrickMap.Values
            .OrderBy(brick => brick.GetBrickBounds().HeightSeenFrom(CameraAngle))
            .GroupBy(brick => brick.Brick.Parts[0].Surfaces is [var first, ..] ? first.ColorId : 0)
            .OrderByDescending(colour => colour.Count());

        Vector3 cursor = Vector3.Zero;
        float columnWidth = minColumnWidth;
        float rightEdge = 0;
        foreach (IGrouping<int, SceneBrick>? colour in colours)
        {
            foreach (SceneBrick brick in colour)
            {
                Bounds box = Place(brick, cursor);
                // A cursor below zero means the column already holds a brick. Without that test, a
                // brick too tall for a whole column would leave an empty one behind.
                if (cursor.Y < 0 && Camera.WorldToScreen(box.Min - (Vectors.Up * ySpacer)).Y < scrollBarRect.WorldRect.Top)
                {
                    OpenColumn();
                    box = Place(brick, cursor);
                }

                // Only now is the brick's column settled; earlier, a wide brick that moves on
                // would widen the column it left.
                columnWidth = Math.Max(columnWidth, box.Size.X);
                ElementInfo label = AddElementInfo(brick, box, tally[brick.Brick.UniqueEOPTag()].Count);
                // The next brick goes below this one and in front of it: a box 2 high and 3 deep,
                // with a spacer of 1, moves the cursor by (0, -3, -3).
                cursor -= new Vector3(0, box.Size.Y + ySpacer, box.Size.Z);
                rightEdge = Math.Max(rightEdge, Math.Max(box.Max.X, label.GetBounds().Max.X));
            }

            if (colour.Count() >= colorBrickCountThreshold)
            {
                // The new column may stay empty after the last colour. The scroll range does not
                // grow, as rightEdge comes from placed bricks and labels.
                OpenColumn();
            }
        }

        // These are limits for the camera's middle, so the reach is taken off the right edge: a
        // list 50 wide with a reach of 10 scrolls from 10 to 40. A short list gives an upper limit
        // below the lower, which the scroller raises.
        Scroller.Setup(Reach.X, rightEdge - Reach.X, Camera.Owner);

        void OpenColumn() => (cursor, columnWidth) = (new Vector3(cursor.X + columnWidth + columnSpacer, 0, 0), minColumnWidth);

        // Shifts the brick by the distance from its box's left, top, back corner to the given
        // point. It starts from where the brick now stands, so a brick can be placed a second time
        // in a new column.
        static Bounds Place(SceneBrick brick, Vector3 topLeftBack)
        {
            Bounds box = brick.GetBrickBounds();
            brick.TranslateTo(brick.Owner.Position + topLeftBack - (box.Max with { X = box.Min.X }));
            return brick.GetBrickBounds();
        }
    }

    private ElementInfo AddElementInfo(SceneBrick brick, Bounds box, int count)
    {
        ElementInfo label = labelTemplate.Build();
        label.Set(PartTally.Times(count), brick.Brick.ItemNos ?? "");
        (label.Owner.Position, label.Owner.EulerAngles) = (box.Min, new Vector3(CameraAngle, 0, 0));
        // As a child of the brick, the label goes when Dispose destroys the bricks; no list of
        // labels is kept.
        label.Owner.SetParent(brick.Owner);
        return label;
    }
}

namespace MEVRA;

public sealed partial class EopManager
{
    /// <summary>The labels' size depends on the camera's and the other way round; this many rounds settle both.</summary>
    private const int LayoutRounds = 3;

    private static readonly Vector3 s_gridGap = new(1, 1, 0);

    private float _eopCameraAspectRatio;
    private float _previousStepFontSize;

    /// <summary>Places the groups in rows, left to right and top to bottom, and returns the box around them.</summary>
    public static Bounds PlaceBricksInGrid(List<EopBrickGroup> groups, int bricksOnRow, Vector3 offset, bool onlyStepBrick)
    {
        bool isTumbo = App.IsTumbo();
        Vector3 cursor = Vector3.Zero;
        Bounds area = default;
        for (int start = 0; start < groups.Count; start += bricksOnRow)
        {
            int end = Math.Min(start + bricksOnRow, groups.Count);
            for (int i = start; i < end; i++)
            {
                Bounds box = Move(groups[i], cursor + (groups[i].GetBounds().Extents * new Vector3(1, -1, -1)));
                area = i == 0 ? box : area.Including(box);
                cursor.X = box.Max.X + offset.X;
            }

            // The row stands on one line, and its columns line up with the first row's.
            for (int i = start; i < end; i++)
            {
                Bounds box = groups[i].GetBounds();
                Vector3 slack = box.Min - area.Min;
                float x = start > 0 && !isTumbo ? groups[i - start].GetBounds().Min.X + box.Extents.X : box.Centre.X;
                Move(groups[i], new Vector3(x, box.Centre.Y - (isTumbo ? slack.Y / 2 : slack.Y), box.Centre.Z - slack.Z));
            }

            cursor = area.Min - (offset with { X = 0 });
        }

        return area;

        Bounds Move(EopBrickGroup group, Vector3 centre)
        {
            group.SetPosition(centre);
            group.CalculateBounds(onlyStepBrick);
            return group.GetBounds();
        }
    }

    /// <summary>Lays the groups out with the row length that needs the smallest camera, and frames them.</summary>
    public Bounds CreateBricksGrid(List<EopBrickGroup> groups)
    {
        float angle = EopCamera.CameraAngle;
        EopBrickGroup[] tallestFirst = [.. groups.OrderByDescending(group => group.Bricks[0].Bounds.HeightSeenFrom(angle))];
        groups.Clear();
        groups.AddRange(tallestFirst);

        Bounds area = default;
        var sizes = new Vector3[groups.Count];
        for (int round = 0; round < LayoutRounds; round++)
        {
            for (int i = 0; i < groups.Count; i++)
            {
                groups[i].SetFontSize(angle, _previousStepFontSize);
                sizes[i] = groups[i].GetBounds().Size;
            }

            area = PlaceBricksInGrid(groups, BestRowLength(sizes, angle), s_gridGap, onlyStepBrick: false);
            EopCamera.SetupCamera(area);
            _previousStepFontSize = EopCamera.GetFontSize();
        }

        if (!App.IsTumbo())
        {
            CounterTexts.Create2DText(groups);
        }

        return area;
    }

    /// <summary>
    /// Of the row lengths, the one whose grid needs the smallest camera; a tie goes to the shorter rows. Placing the groups for each
    /// length made what a step allocates grow with the square of its parts, so each is measured from the groups' sizes alone.
    /// </summary>
    private int BestRowLength(Vector3[] sizes, float angle)
    {
        (int best, float least) = (1, float.MaxValue);
        for (int bricksOnRow = 1; bricksOnRow <= sizes.Length; bricksOnRow++)
        {
            Bounds grid = GridArea(sizes, bricksOnRow, s_gridGap);
            float room = Math.Max(grid.Size.X, _eopCameraAspectRatio * grid.HeightSeenFrom(angle));
            if (room < least)
            {
                (best, least) = (bricksOnRow, room);
            }
        }

        return best;
    }

    /// <summary>The box that <see cref="PlaceBricksInGrid"/> returns for groups of these sizes, which its first pass alone makes.</summary>
    private static Bounds GridArea(Vector3[] sizes, int bricksOnRow, Vector3 offset)
    {
        Vector3 cursor = Vector3.Zero;
        Bounds area = default;
        for (int start = 0; start < sizes.Length; start += bricksOnRow)
        {
            for (int i = start; i < Math.Min(start + bricksOnRow, sizes.Length); i++)
            {
                Bounds box = new(cursor + (sizes[i] / 2 * new Vector3(1, -1, -1)), sizes[i]);
                area = i == 0 ? box : area.Including(box);
                cursor.X = box.Max.X + offset.X;
            }

            cursor = area.Min - (offset with { X = 0 });
        }

        return area;
    }
}

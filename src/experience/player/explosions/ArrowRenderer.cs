/*
 * Show turns an ArrowInfo into a visible line, and needs ArrowData to be set first, as
 * ArrowController does. It picks the material, copies the ends and tangent points onto the child
 * objects, and calls LayOutCurve, which reads them back, samples the curve and returns the share
 * of the line that one head covers. SetupCurveGradient turns that share into a width profile with
 * pointed ends, while SetupCurveCones ignores it and leaves the direction to the picture.
 * ComputeSplineLength stands apart, and measures a curve from its ends and derivatives alone.
 */
namespace MEVRA;

/// <summary>Draws a guide arrow as a line along a cubic curve, whose width forms the heads.</summary>
public sealed class ArrowRenderer : Component
{
    private const float LINE_WIDTH = 0.1f;
    private const int NUMBER_OF_POINTS = 20;
    private const float ARROW_TIP_SIZE = 0.45f;
    private const float ROUNDNESS_PERCENT = 0.005f;
    private const float ARROW_BASE_WIDTH = 0.35f;
    private const float ARROW_TIP_WIDTH = 0;

    /// <summary>
    /// Five-point quadrature on the range -1 to 1. The weights add up to 2, which is why
    /// ComputeSplineLength halves each sample after mapping its node onto 0 to 1.
    /// </summary>
    private static readonly (float Node, float Weight)[] s_gaussLegendre =
        [(0, 0.5688889f), (-0.5384693f, 0.47862867f), (0.5384693f, 0.47862867f), (-0.90617985f, 0.23692688f), (0.90617985f, 0.23692688f)];

    public required LineRenderer curveRenderer { get; init; }

    public required SceneObject headTip { get; init; }

    public required SceneObject tailTip { get; init; }

    public required SceneObject headTangent { get; init; }

    public required SceneObject tailTangent { get; init; }

    public Material? curveMaterialGradient { get; init; }

    public Material? curveMaterialCones { get; init; }

    public ArrowInfo ArrowData { get; set; } = null!;

    /// <summary>The length of the cubic curve with these ends and these derivatives at them.</summary>
    public static float ComputeSplineLength(Vector3 start, Vector3 startTangent, Vector3 end, Vector3 endTangent) => s_gaussLegendre.Sum(sample =>
    {
        float t = (sample.Node + 1) / 2;
        Vector3 derivative = (6 * t * (1 - t) * (end - start)) + ((1 - t) * (1 - (3 * t)) * startTangent) + (t * ((3 * t) - 2) * endTangent);
        return sample.Weight * derivative.Length() / 2;
    });

    /// <summary>Shapes the arrow in the style that is switched on, and shows it.</summary>
    public void Show()
    {
        bool animated = MevraApplication.Require().ArrowAnimations;
        bool cones = animated && MevraApplication.Require().ArrowMode;
        // ArrowMode counts only while ArrowAnimations is on. A missing picture material also falls
        // back to the plain colour.
        curveRenderer.Material = (cones ? curveMaterialCones : animated ? curveMaterialGradient : null) ?? new Material(Shader.UnlitColour);
        curveRenderer.Material.Colour = ArrowData.color;
        (headTip.Position, headTangent.Position) = (ArrowData.start, ArrowData.startTangent);
        (tailTip.Position, tailTangent.Position) = (ArrowData.end, ArrowData.endTangent);

        float headShare = LayOutCurve();
        if (cones)
        {
            SetupCurveCones();
        }
        else
        {
            SetupCurveGradient(headShare);
        }

        Owner.SetActive(true);
    }

    private static Vector3 Hermite(Vector3 start, Vector3 startTangent, Vector3 end, Vector3 endTangent, float t) =>
        Vector3.Lerp(start, end, t * t * (3 - (2 * t))) + (t * (1 - t) * (((1 - t) * startTangent) - (t * endTangent)));

    /// <returns>The share of the line's length that one head takes.</returns>
    private float LayOutCurve()
    {
        (Vector3 head, Vector3 tail) = (headTip.Position, tailTip.Position);
        (Vector3 leaving, Vector3 arriving) = (head - headTangent.Position, tail - tailTangent.Position);
        // The curve proper starts one head length in, so that the head is a straight piece along
        // the tangent, from the tip point inserted below.
        Vector3 start = ArrowData.startTip ? head + (leaving.Normalized() * ARROW_TIP_SIZE) : head;
        Vector3 end = ArrowData.endTip ? tail - (arriving.Normalized() * ARROW_TIP_SIZE) : tail;
        List<Vector3> points =
            [.. Enumerable.Range(0, NUMBER_OF_POINTS).Select(i => Hermite(start, leaving, end, arriving, i / (NUMBER_OF_POINTS - 1f)))];
        if (ArrowData.startTip)
        {
            points.Insert(0, head);
        }

        if (ArrowData.endTip)
        {
            points.Add(tail);
        }

        curveRenderer.Positions = points;
        // The length is summed along the laid-out points. Max keeps the share at 1 or below and
        // avoids dividing by zero: a line of 4.5 gives 0.45 / 4.5 = 0.1, one of 0.3 gives 1.
        return ARROW_TIP_SIZE / MathF.Max(ARROW_TIP_SIZE, points.Zip(points.Skip(1), Vector3.Distance).Sum());
    }

    private void SetupCurveGradient(float headShare)
    {
        // With a share of 0.1, the width grows from 0 at the tip to 0.35 at 0.1, then falls to 0.1
        // by 0.1005, a near step that forms the back of the head.
        CurveKey[] pointed = [new(0, ARROW_TIP_WIDTH), new(headShare, ARROW_BASE_WIDTH), new(headShare * (1 + ROUNDNESS_PERCENT), LINE_WIDTH)];
        CurveKey[] flat = [new(0, LINE_WIDTH)];
        // Mirrored to run from the far end: a share of 0.1 puts the tail's keys at 1, 0.9 and
        // 0.8995.
        IEnumerable<CurveKey> tailKeys = (ArrowData.endTip ? pointed : flat).Select(key => key with { Time = 1 - key.Time });
        curveRenderer.Width = new Curve((ArrowData.startTip ? pointed : flat).Concat(tailKeys));
        curveRenderer.TextureMode = LineTextureMode.Stretch;
    }

    /// <summary>A band of one width, whose repeated picture shows the direction.</summary>
    private void SetupCurveCones() => (curveRenderer.Width, curveRenderer.TextureMode) = (Curve.Constant(ARROW_BASE_WIDTH), LineTextureMode.Tile);
}

/*
 * Leaves dots behind a moving target and ahead of it. OnFrame calls LeaveTrail after each move,
 * and DropDot records every dot in _dots. The dots only fade by themselves, so ClearTrail must
 * destroy them.
 */
namespace Farwind.App;

public sealed partial class RadarTarget
{
    private const float DotSeconds = 0.25f;

    /// <summary>How many frames ahead the predictor dots stand.</summary>
    private static readonly int[] s_framesAhead = [50, 100];

    private readonly List<Element> _dots = [];
    private float _dotTimer;

    /// <summary>A dot, carrying a <see cref="DotTrail"/>.</summary>
    public required Template<Element> lineRendererTemplate { get; init; }

    /// <summary>Holds the dots, in the same coordinates as the target's parent.</summary>
    public required SceneObject lineRendererParent { get; init; }

    private void LeaveTrail()
    {
        _dotTimer += Clock.Delta;
        // The timer also runs while the target is fading in, so the first dots may drop as soon as
        // it is fully opaque.
        if (_dotTimer <= DotSeconds || !_isClickable || Group.Alpha < 1)
        {
            return;
        }

        _dotTimer = 0;
        DropDot(Place);
        foreach (int frames in s_framesAhead)
        {
            // The position loses vt in each frame, so the same subtraction looks ahead: with vt at
            // (0.5, 0.5), 50 frames make 25 units on each axis.
            DotTrail predictor = DropDot(Place - (frames * vt));
            (predictor.fadeTime, predictor.fadeDuration) = (0.6f, 0.5f);
        }
    }

    private DotTrail DropDot(Vector2 place)
    {
        Element dot = lineRendererTemplate.Create(lineRendererParent).Turned(CourseDegrees);
        dot.LocalPosition = new Vector3(place, 0);
        _dots.Add(dot);
        return dot.Require<DotTrail>();
    }

    private void ClearTrail()
    {
        _dots.ForEach(static dot => dot.Destroy());
        _dots.Clear();
    }
}

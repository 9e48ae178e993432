namespace Farwind.Platform.Graphics;

public sealed partial class Camera
{
    private float? _aspect;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000;

    /// <summary>The part of the target that it draws in, from 0 to 1. The whole view is fitted into what lies on the target.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>The viewport, cut to the target's edges.</summary>
    public Rect VisibleViewport =>
        Rect.Between(Vector2.Clamp(Viewport.Min, Vector2.Zero, Vector2.One), Vector2.Clamp(Viewport.Max, Vector2.Zero, Vector2.One));

    /// <summary>The viewport in whole pixels of the target, cut to the target's edges.</summary>
    public Rect PixelRect
    {
        get => new(PixelArea.X, PixelArea.Y, PixelArea.Width, PixelArea.Height);
        set => Viewport = new Rect(value.Min / TargetSize, value.Size / TargetSize);
    }

    /// <summary>Width over height. It follows <see cref="PixelRect"/> until assigned, and again after <see cref="ResetAspect"/>.</summary>
    public float Aspect
    {
        get => AspectOver(PixelArea);
        set => _aspect = value;
    }

    /// <summary>From the world to view space, which looks down −Z. Scale is ignored.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Owner.Position) * Matrix4x4.CreateFromQuaternion(Owner.Rotation.Inverse())
        * Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>From view space to clip space, with depth from −1 to 1.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float y = 1 / HalfHeightAt(1), x = y / Aspect, range = NearClip - FarClip, middle = (NearClip + FarClip) / range;
            return Orthographic
                ? new Matrix4x4(x, 0, 0, 0, 0, y, 0, 0, 0, 0, 2 / range, 0, 0, 0, middle, 1)
                : new Matrix4x4(x, 0, 0, 0, 0, y, 0, 0, 0, 0, middle, -1, 0, 0, 2 * NearClip * FarClip / range, 0);
        }
    }

    private Vector2 TargetSize => _target is null ? Display.Size : new Vector2(_target.Width, _target.Height);

    private PixelArea PixelArea
    {
        get
        {
            Vector2 min = Vector2.Round(VisibleViewport.Min * TargetSize), max = Vector2.Round(VisibleViewport.Max * TargetSize);
            return new PixelArea((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
        }
    }

    public void ResetAspect() => _aspect = null;

    private float AspectOver(PixelArea area) => _aspect ?? (area is { IsEmpty: false } ? (float)area.Width / area.Height : TargetSize.X / TargetSize.Y);

    /// <summary>X and Y run from 0 to 1 across the view; Z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point) => new Lens(this).WorldToViewport(point);

    public Vector3 ViewportToWorld(Vector3 point)
    {
        float height = 2 * HalfHeightAt(point.Z);
        return Owner.Position + Owner.Rotation.Rotate(new Vector3((point.X - 0.5f) * height * Aspect, (point.Y - 0.5f) * height, point.Z));
    }

    /// <summary>X and Y are pixels; Z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => new Lens(this).WorldToScreen(point);

    /// <summary>Many points at once, as <see cref="WorldToScreen(Vector3)"/> gives them, with the pose and the lens read once.</summary>
    public void WorldToScreen(ReadOnlySpan<Vector3> points, Span<Vector3> pixels)
    {
        var lens = new Lens(this);
        for (int i = 0; i < points.Length; i++)
        {
            pixels[i] = lens.WorldToScreen(points[i]);
        }
    }

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    public Vector3 ViewportToScreen(Vector3 point) => new(PixelRect.Min + (point.XY() * PixelRect.Size), point.Z);

    public Vector3 ScreenToViewport(Vector3 point) => new((point.XY() - PixelRect.Min) / Vector2.Max(PixelRect.Size, Vector2.One), point.Z);

    /// <summary>The ray through a pixel, starting on the near plane.</summary>
    public Ray ScreenToRay(Vector2 pixel)
    {
        Vector3 origin = ScreenToWorld(new Vector3(pixel, NearClip));
        return new Ray(origin, (ScreenToWorld(new Vector3(pixel, NearClip + 100)) - origin).Normalized());
    }

    /// <summary>Left, right, bottom, top, near and far, with unit normals that point inwards.</summary>
    public Plane[] GetFrustumPlanes()
    {
        var planes = new Plane[6];
        FillFrustumPlanes(ViewMatrix * ProjectionMatrix, planes);
        return planes;
    }

    internal static void FillFrustumPlanes(in Matrix4x4 viewProjection, Span<Plane> planes)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (int axis = 0; axis < 3; axis++)
        {
            planes[2 * axis] = Plane.Normalize(new Plane(columns[3] + columns[axis]));
            planes[(2 * axis) + 1] = Plane.Normalize(new Plane(columns[3] - columns[axis]));
        }
    }

    /// <summary>Half the height of the view at a distance in front of the camera, in world units.</summary>
    internal float HalfHeightAt(float distance) =>
        Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2);

    /// <summary>What a projection reads of the camera, read once for any number of points.</summary>
    private readonly struct Lens
    {
        private readonly Vector3 _position;
        private readonly Quaternion _unturn;
        private readonly float _aspect;
        private readonly float? _orthographicHalfHeight;
        private readonly float _slope;
        private readonly Rect _pixels;

        public Lens(Camera camera)
        {
            (_unturn, _position) = (camera.Owner.Rotation.Inverse(), camera.Owner.Position);
            PixelArea area = camera.PixelArea;
            (_aspect, _pixels) = (camera.AspectOver(area), new Rect(area.X, area.Y, area.Width, area.Height));
            if (camera.Orthographic)
            {
                _orthographicHalfHeight = camera.OrthographicSize;
            }
            else
            {
                _slope = MathF.Tan(camera.FieldOfView * Maths.DegreesToRadians / 2);
            }
        }

        public Vector3 WorldToViewport(Vector3 point)
        {
            Vector3 local = _unturn.Rotate(point - _position);
            float height = 2 * (_orthographicHalfHeight ?? (local.Z * _slope));
            return height == 0 ? Vector3.Zero : new Vector3(0.5f + (local.X / (height * _aspect)), 0.5f + (local.Y / height), local.Z);
        }

        public Vector3 WorldToScreen(Vector3 point)
        {
            Vector3 viewport = WorldToViewport(point);
            return new Vector3(_pixels.Min + (viewport.XY() * _pixels.Size), viewport.Z);
        }
    }
}

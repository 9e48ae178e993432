namespace Base;

public static partial class Utils
{
    /// <summary>Corner i takes the maximum of x, y and z where bit 2, 1 and 0 of i is set.</summary>
    public static Vector3[] GetBoundsCorners(Bounds bounds)
    {
        (Vector3 min, Vector3 max) = (bounds.Min, bounds.Max);
        var corners = new Vector3[8];
        for (int i = 0; i < corners.Length; i++)
        {
            corners[i] = new Vector3((i & 4) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 1) == 0 ? min.Z : max.Z);
        }

        return corners;
    }

    /// <summary>The world box around the hierarchy's renderers of one kind, hidden ones too. There has to be one.</summary>
    public static Bounds GetAABounds<T>(SceneObject root)
        where T : Renderer
    {
        List<T> renderers = root.GetAllInChildren<T>(includeInactive: true);
        return renderers.Skip(1).Aggregate(renderers[0].Bounds, (bounds, renderer) => bounds.Including(renderer.Bounds));
    }

    /// <summary>The first object has to be present; absent ones after it are skipped.</summary>
    public static Bounds GetCombinedBounds(IReadOnlyList<SceneObject?> objects) => objects
        .Skip(1)
        .Where(item => item.IsAlive())
        .Aggregate(GetAABounds<MeshRenderer>(objects[0]!), (bounds, item) => bounds.Including(GetAABounds<MeshRenderer>(item!)));

    /// <param name="offset">From the centre of the unrotated object's box to the object's position.</param>
    public static Bounds GetObjectBoundsWithOffset(SceneObject root, out Vector3 offset)
    {
        Quaternion rotation = root.LocalRotation;
        root.Rotation = Quaternion.Identity;
        offset = root.Position - GetAABounds<MeshRenderer>(root).Centre;
        root.LocalRotation = rotation;
        return GetAABounds<MeshRenderer>(root);
    }

    public static Vector3 GlobalScale(SceneObject node) => node.WorldScale;

    /// <summary>The matrix that turns row vectors.</summary>
    public static Matrix4x4 RotationQuarternion(Quaternion rotation) => Matrix4x4.CreateFromQuaternion(rotation);

    public static bool ApproxVectorsMagnitudePercent(Vector3 a, Vector3 b, float fraction) =>
        (a - b).LengthSquared() <= (a * fraction).LengthSquared();

    /// <summary>Whether the two point the same way and lie close together on every axis.</summary>
    public static bool ApproxVectors(Vector3 a, Vector3 b, float dotThreshold, float displacementThreshold) =>
        Vector3.Dot(a.Normalized(), b.Normalized()) >= dotThreshold
        && Vector3.LessThanOrEqualAll(Vector3.Abs(a - b), new Vector3(displacementThreshold));

    /// <summary>Maps from the first range to the second, without clamping.</summary>
    public static float Remap(float value, float from1, float to1, float from2, float to2) =>
        from2 + ((value - from1) / (to1 - from1) * (to2 - from2));

    /// <summary>The point at an elevation and a bearing, in degrees, from a centre.</summary>
    public static Vector3 CalculatePosition(float angleXY, float angleXZ, float distance, Vector3 centre)
    {
        (float rise, float reach) = MathF.SinCos(angleXY * Maths.DegreesToRadians);
        (float across, float ahead) = MathF.SinCos(angleXZ * Maths.DegreesToRadians);
        return centre + (new Vector3(across * reach, rise, ahead * reach) * distance);
    }

    /// <summary>The distance from which the camera frames the box when it looks from these angles.</summary>
    public static float GetBoundsDistance(Bounds bounds, Camera camera, float angleXY, float angleXZ)
    {
        const float TrialDistance = 20;
        SceneObject eye = camera.Owner;
        (Vector3 LocalPosition, Quaternion LocalRotation) pose = (eye.LocalPosition, eye.LocalRotation);
        eye.Position = CalculatePosition(angleXY, angleXZ, TrialDistance, bounds.Centre);
        eye.LookAt(bounds.Centre);

        Vector3 min = camera.WorldToScreen(bounds.Centre) with { Z = float.PositiveInfinity };
        Vector3 max = min;
        foreach (Vector3 corner in GetBoundsCorners(bounds).Select(camera.WorldToScreen))
        {
            (min, max) = (Vector3.Min(min, corner), Vector3.Max(max, corner));
        }

        float diagonal = Vector3.Distance(camera.ScreenToWorld(min with { Y = max.Y }), camera.ScreenToWorld(min with { X = max.X }));
        (eye.LocalPosition, eye.LocalRotation) = pose;

        float halfHorizontalView = MathF.Atan(MathF.Tan(camera.FieldOfView * Maths.DegreesToRadians / 2) * camera.Aspect);
        return diagonal / 2 / MathF.Tan(halfHorizontalView / 2);
    }

    public static float ComputeOrthoCameraBoundsDistance(Bounds bounds, Camera camera) =>
        1.5f * MathF.Max(bounds.Size.X, bounds.Size.Y) / MathF.Sin(camera.FieldOfView * Maths.DegreesToRadians / 1.5f);

    /// <summary>Whether the whole box, scaled about its centre, is in view.</summary>
    public static bool AreBoundsWithinFrustrum(Bounds bounds, Camera camera, float scale)
    {
        Plane[] planes = camera.GetFrustumPlanes();
        return GetBoundsCorners(bounds with { Size = bounds.Size * scale })
            .All(corner => planes.All(plane => Plane.DotCoordinate(plane, corner) > 0));
    }
}

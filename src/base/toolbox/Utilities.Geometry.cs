/*
 * Offers geometry, scene-object and resource helpers to the Tovo.Vaxel namespace, mostly by
 * passing the arguments straight to Base.Utils. A change in behaviour for those belongs in Utils
 * and reaches its other callers too. The members with logic of their own are the orthographic
 * distance, Rescale, the length check in SanitizeName and the existence check in
 * LoadObjectFromResources.
 */
using Base;

namespace Tovo.Vaxel;

public static partial class Utilities
{
    public static Bounds GetAABounds(SceneObject item) => Utils.GetAABounds<MeshRenderer>(item);

    public static Bounds GetCombinedBounds(SceneObject[] items) => Utils.GetCombinedBounds(items);

    public static Bounds GetObjectBoundsWithOffset(SceneObject item, out Vector3 offset) => Utils.GetObjectBoundsWithOffset(item, out offset);

    public static Vector3[] GetBoundsCorners(Bounds bounds) => Utils.GetBoundsCorners(bounds);

    public static Vector3 GlobalScale(SceneObject item) => Utils.GlobalScale(item);

    public static Matrix4x4 RotationQuarternion(Quaternion q) => Utils.RotationQuarternion(q);

    public static Vector3 CalculatePosition(float angleXY, float angleXZ, float zoomDistance, Vector3 centre) =>
        Utils.CalculatePosition(angleXY, angleXZ, zoomDistance, centre);

    public static float GetBoundsDistance(Bounds bounds, Camera camera, float targetXY, float targetXZ) =>
        Utils.GetBoundsDistance(bounds, camera, targetXY, targetXZ);

    /// <summary>
    /// Only the longest side counts, not the position of the bounds. A longest side of 4 and a
    /// field of view of 60 degrees give 0.75 * 4 / sin(40°), about 4.67. The field of view must not
    /// be zero, as the sine is the divisor.
    /// </summary>
    public static float ComputeOrthoCameraBoundsDistance(Bounds bounds, Camera camera) =>
        0.75f * Math.Max(bounds.Size.X, Math.Max(bounds.Size.Y, bounds.Size.Z)) / MathF.Sin(camera.FieldOfView * Maths.DegreesToRadians / 1.5f);

    public static bool AreBoundsWithinFrustrum(Bounds bounds, Camera camera, float scale) =>
        Utils.AreBoundsWithinFrustrum(bounds, camera, scale);

    public static bool ApproxVectors(Vector3 a, Vector3 b, float dotThreshold, float displacementThreshold) =>
        Utils.ApproxVectors(a, b, dotThreshold, displacementThreshold);

    public static bool ApproxVectorsMagnitudePercent(Vector3 a, Vector3 b, float fraction) =>
        Utils.ApproxVectorsMagnitudePercent(a, b, fraction);

    /// <summary>Shrinks a model by a length on every axis, about its centre. Other users of its meshes are not affected.</summary>
    public static void Rescale(SceneObject model, float constantScale)
    {
        List<MeshRenderer> renderers = model.GetAllInChildren<MeshRenderer>();
        // One box around the renderers together, measured before anything shrinks, gives the parts
        // a common centre instead of one each.
        var bounds = Bounds.Around(renderers.Select(renderer => renderer.Bounds));
        // The last argument is a length in scene units, not a factor.
        Utils.Shrink(model, bounds, renderers.Select(renderer => renderer.Mesh), constantScale);
    }

    public static SceneObject ClearNonEssentialComponents(SceneObject item, bool copy) => Utils.ClearNonEssentialComponents(item, copy);

    public static void RendererState(SceneObject item, bool on) => Utils.RendererState(item, on);

    public static void SetLayer(SceneObject item, int layer) => Utils.SetLayer(item, layer);

    /// <summary>Takes the suffix off a copy's name. A name too short to have one is left alone.</summary>
    public static void SanitizeName(SceneObject? item) => Utils.SanitizeName(item?.Name.Length >= SceneObject.CopySuffix.Length ? item : null);

    public static T? FindRecursivelyUpward<T>(SceneObject item)
        where T : Component => Utils.FindRecursivelyUpward<T>(item);

    /// <summary>
    /// Looks the resource up first, so one that cannot be loaded gives null and never reaches
    /// Utils. The prefix is joined without a separator: "Models/" and "tree" give "Models/tree", so
    /// it must bring its own slash.
    /// </summary>
    public static T? LoadObjectFromResources<T>(string path, bool copy, string prefix = "")
        where T : class => PackagedResources.Load<T>(prefix + path) is null ? null : Utils.LoadObjectFromResources<T>(prefix + path, copy);
}

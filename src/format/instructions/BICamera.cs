namespace Tovo.Vaxel;

/// <summary>The camera that a document states for a step or sub-build: one of its own cameras, or a standard view of a point.</summary>
public sealed class BICamera
{
    public enum Type
    {
        Inherited,
        Standard,
        StandardReverse,
        FigureStandard,
        FigureStandardReverse,
    }

    public CameraInfo? CustomCamera { get; set; }

    public Type CameraType { get; set; }

    public Vector3 FocusPoint { get; set; }

    public float CameraDistance { get; set; }

    /// <summary>The pose of the standard view, which looks along its own -Z axis; all zero while the type is inherited.</summary>
    public Transformation ToTransform() => CameraType switch
    {
        Type.Standard => Facing(new(-0.46878204f, 0.57630396f, 0.66941553f), new(-0.2883015f, -0.2866609f, -0.090909414f, 0.90908927f)),
        Type.StandardReverse => Facing(new(0.46871194f, 0.57630396f, 0.66946465f), new(-0.28830627f, 0.28661332f, 0.09089432f, 0.9091042f)),
        Type.FigureStandard => Facing(
            new(-0.61349887f, 0.28553784f, 0.7362658f), new(-0.13566206f, -0.33684257f, -0.049112998f, 0.9304412f)),
        Type.FigureStandardReverse => Facing(
            new(0.48203456f, 0.28553784f, 0.82831806f), new(-0.13929792f, 0.25775388f, 0.037581548f, 0.95537776f)),
        _ => default,
    };

    private Transformation Facing(Vector3 direction, Quaternion rotation) => new(FocusPoint + (direction * CameraDistance), rotation);
}

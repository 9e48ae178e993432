namespace Tovo.Vaxel;

/// <summary>A rigid placement of the model: a turn about a pivot, then a move.</summary>
public sealed class BIOrientation
{
    public Vector3 Pivot { get; set; }

    /// <summary>Euler angles in radians, applied about Z, then X, then Y.</summary>
    public Vector3 Rotation { get; set; }

    public Vector3 Translation { get; set; }
}

/// <summary>The bone relative to which an orientation applies.</summary>
public sealed class BIOrientationReference(bool inherit)
{
    public Bone? ReferenceBone { get; set; }

    /// <summary>Take the reference of the previous step, or of the sub-build.</summary>
    public bool Inherit { get; set; } = inherit;
}

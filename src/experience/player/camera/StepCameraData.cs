using Tovo.Vaxel;

namespace MEVRA;

/// <summary>The camera's pose for one step, in scene space. The fitting boxes, in instruction space, record how it was found.</summary>
public sealed class StepCameraData
{
    public Vector3 position { get; init; }

    /// <summary>The point that the camera looks at.</summary>
    public Vector3 target { get; init; }

    /// <summary>The pivot of orbiting.</summary>
    public Vector3 rotationPoint { get; init; }

    public string? stepName { get; init; }

    public Quaternion rotation { get; init; } = Quaternion.Identity;

    /// <summary>Vertical, in degrees.</summary>
    public float fov { get; init; }

    /// <summary>Follows the zoom until <see cref="Reset"/>.</summary>
    public float focusPointDistance { get; set; }

    public float maxZoomOutDistance { get; init; }

    public Box visibleFitting { get; init; }

    public Box inbricksFitting { get; init; }

    public Box subbuildFitting { get; init; }

    public Box rangeFitting { get; init; }

    public Box actualFitting { get; init; }

    public void Reset() => focusPointDistance = Vector3.Distance(position, target);
}

namespace Farwind.Platform.Graphics;

/// <param name="ShaderLevel">Ten times the shader model: OpenGL 3.3 is level 40.</param>
public sealed record DeviceCapabilities(string Name, int ShaderLevel, bool SupportsFloatTargets, bool Supports32BitIndices, int MaxTextureSize)
{
    /// <summary>The least that the app runs on, assumed while no device is open.</summary>
    public static DeviceCapabilities Baseline { get; } = new("OpenGL 3.3", 40, true, true, 4096);

    /// <summary>Whether the processor does the drawing.</summary>
    public bool IsSoftware { get; init; }
}

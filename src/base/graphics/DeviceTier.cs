namespace Base;

/// <summary>Decides whether the device gets the simple pipeline and leaner assets.</summary>
public static class DeviceTier
{
    private const int LeastShaderLevel = 30;
    private const int LowMemorySize = 1024;
    private const string SlowDevice = "Adreno (TM) 506";

    static DeviceTier() => AppRun.Ended += () => ForceLowTier = false;

    public static bool ForceLowTier { get; set; }

    /// <summary>True until an application object has set <see cref="TOVOApplication.MemorySize"/>.</summary>
    public static bool IsLowTierDevice() =>
        ForceLowTier
        || !Gpu.Capabilities.SupportsFloatTargets
        || Gpu.Capabilities.ShaderLevel < LeastShaderLevel
        || TOVOApplication.MemorySize <= LowMemorySize
        || Gpu.Capabilities.Name.Contains(SlowDevice, StringComparison.Ordinal);
}

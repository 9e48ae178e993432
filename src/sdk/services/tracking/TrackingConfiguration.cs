namespace Corvel;

/// <summary>The build's record for usage tracking. The service does not consult it: the application configuration alone decides.</summary>
public sealed class TrackingConfiguration : FeatureConfiguration
{
    public bool EnableLogging { get; set; }
}

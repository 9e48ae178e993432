namespace Base;

/// <summary>The configurator of a sample host, which has nothing to set.</summary>
public sealed class SampleAppConfigurator
{
    public void ConfigApp()
    {
    }
}

namespace MEVRA;

/// <summary>A stored switch.</summary>
public class UserSettings
{
    public bool featureOn;

    /// <summary>The key under which it is stored.</summary>
    public string featurePath = "";

    public virtual void SetFeatureOn(bool on) => featureOn = on;

    public virtual bool IsFeatureOn() => featureOn;
}

/// <summary>Whether the parts panel fills the screen by itself at each step.</summary>
public sealed class EOPSetting : UserSettings
{
    public EOPSetting() => featurePath = "MEVRA_EOP";
}

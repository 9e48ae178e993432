namespace MEVRA;

/// <summary>Whether the bricks of later steps show as ghosts.</summary>
public sealed class GhostSetting : UserSettings
{
    public GhostSetting() => featurePath = "MEVRA_Ghost";
}

/// <summary>Whether the experience plays its sounds.</summary>
public sealed class SoundSetting : UserSettings
{
    public const string FeaturePath = "MEVRA_Sound";

    public SoundSetting() => featurePath = FeaturePath;
}

/// <summary>Whether the child has ever pressed a card's check mark.</summary>
public sealed class CheckmarkSetting : UserSettings
{
    public CheckmarkSetting() => featurePath = "MEVRA_Checkmark";
}

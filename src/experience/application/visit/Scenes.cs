namespace MEVRA;

/// <summary>The names of the experience's screens.</summary>
public static class Scenes
{
    public const string SCENE_MEVRA_MAIN = "MEVRAMain";
    public const string SCENE_MEVRA_PELLO = "MEVRA_PELLO";

    /// <summary>Where a visit ends when there is no host app.</summary>
    public const string SCENE_ENTRY_MEVRA = "EntryPoint_MEVRA";
}

namespace TOVO.Core.Utilities;

public static class ApplicationPaths
{
    public const string CONFIGS_CACHE_DIRECTORY = "TOVO_SDK_Cache";

    /// <summary>The packaged folder of the built-in configuration documents.</summary>
    public const string CONFIG_FOLDER = "sdk/configuration/";

    /// <summary>The packaged folder of the text tables.</summary>
    public const string MULTILANGUAGE_ASSETS_PATH = "sdk/texts/";

    /// <summary>The folder of the cached configuration documents, whether or not it exists yet.</summary>
    public static string GetCachedConfigsPaths() => Path.GetFullPath(Path.Combine(AppRun.DataFolder, CONFIGS_CACHE_DIRECTORY));

    /// <summary>Makes the folder of the cached configuration documents where it is missing, once this copy holds the data folder.</summary>
    public static void CreateCachedConfigsFolder()
    {
        AppRun.ClaimFolder();
        Directory.CreateDirectory(GetCachedConfigsPaths());
    }
}

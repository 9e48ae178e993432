/*
 * Holds the player's settings, applies the bird's colour and exchanges the settings with the state
 * service. SetUpSettings starts from defaults and then downloads; it downloads again whenever
 * authentication changes. ChangeBirdColor is the way back, and the version counter decides which
 * of several overlapping operations counts.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Wrenbo;

public sealed partial class World
{
    private const string StateName = "settings";

    /// <summary>Counts downloads and saves; a download's reply is used only if neither came after it.</summary>
    private int _settingsVersion;

    /// <summary>
    /// The settings are static and outlive a world, so they are reset when the run ends.
    /// </summary>
    static World() => AppRun.Ended += () => GameSettings = new();

    public event Action<WrenboSettings>? OnSettingsDownloaded;

    public static WrenboSettings GameSettings { get; private set; } = new();

    /// <summary>The player's choice: the only thing that stores the settings.</summary>
    public void ChangeBirdColor(int index, Colour colour)
    {
        // Makes a download still under way stale, so its late reply cannot undo the player's pick.
        _settingsVersion++;
        GameSettings.birdColor = index;
        Player.ChangeColor(colour);
        // A signed-out player's choice is kept in memory only.
        if (IsSignedIn)
        {
            Root.appStateService.UpdateState(StateName, JObject.FromObject(GameSettings));
        }
    }

    private void SetUpSettings()
    {
        GameSettings = new WrenboSettings();
        // Announces the defaults at once, so the colour menu is initialised even if nobody signs
        // in.
        OnSettingsDownloaded?.Invoke(GameSettings);
        ApplyBirdColor();
        Root.tovoidService.OnAuthenticationChanged += DownloadSettings;
        DownloadSettings();
    }

    private void ApplyBirdColor() => Player.ChangeColor(ExtraMenus.ColorOptions[GameSettings.birdColor]);

    private void DownloadSettings()
    {
        // Raised before the sign-in check, so that signing out also discards a pending reply.
        int version = ++_settingsVersion;
        if (!IsSignedIn)
        {
            return;
        }

        Root.appStateService.DownloadState(StateName)
            .Then(state =>
            {
                if (!IsDestroyed && version == _settingsVersion)
                {
                    Adopt(state);
                }
            })
            .Catch(error => DebugLog.Error($"Failed to get settings state : {error.Message}"));
    }

    private void Adopt(AppStateModel? state)
    {
        // A missing state or content is read as an empty object, which gives the default settings.
        WrenboSettings settings = JsonConvert.DeserializeObject<WrenboSettings>((string?)state?.Content["content"] ?? "{}") ?? new();
        if (settings.birdColor < 0 || settings.birdColor >= ExtraMenus.ColorOptions.Count)
        {
            // Thrown before anything is assigned, so the current settings stay; the Catch in
            // DownloadSettings logs it.
            throw new InvalidDataException($"There is no colour {settings.birdColor}.");
        }

        GameSettings = settings;
        if (state is not null)
        {
            ApplyBirdColor();
        }

        OnSettingsDownloaded?.Invoke(settings);
    }
}

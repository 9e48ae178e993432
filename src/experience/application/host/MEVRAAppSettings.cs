namespace MEVRA;

/// <summary>How a host wants the experience to behave. <see cref="ExperienceSetup.CreateSettings"/> gives this app's values.</summary>
public sealed class MEVRAAppSettings
{
    /// <summary>The experience runs inside a host app, whose screen comes back at the end of a visit.</summary>
    public bool CustomApp { get; set; } = true;

    public bool UseEntryScene { get; set; } = true;

    public string EntryPointScene { get; set; } = "";

    /// <summary>When off, the experience's screens replace the host's.</summary>
    public bool LoadScenesAdditively { get; set; }

    public bool CleanupOnExit { get; set; } = true;

    public bool ShowLoadingScreen { get; set; } = true;

    public bool LoadSubmodelCover { get; set; } = true;

    public bool LoadPathCover { get; set; } = true;

    public bool LoadVaxelAsPartOfSku { get; set; } = true;

    public bool UseBrickRevisioning { get; set; } = true;

    public bool UseConfigurationAsset { get; set; } = true;

    public bool InterruptProgressOnFail { get; set; } = true;

    /// <summary>The choose-a-path screen is present, so leaving the player does not end the visit.</summary>
    public bool HasPello { get; set; } = true;

    public Template<SceneObject>? StepPanelUITemplate { get; set; }

    /// <summary>The host plays the celebration at the end of a path.</summary>
    public bool UseCustomCelebrationEvents { get; set; }

    /// <summary>Input stays locked after each step change until the host answers.</summary>
    public bool UsePlayerStepChangedEvent { get; set; }

    public bool PathCompleteCelebrationAlways { get; set; } = true;

    public bool ShowLengthIndicator { get; set; } = true;

    public Template<SceneObject>? DebugCanvasTemplate { get; set; }

    public TOVOLogger.LogCategory LogLevel { get; set; } = TOVOLogger.LogCategory.Error;

    public bool FullscreenEopDefaultOn { get; set; } = true;

    public bool DisableBags { get; set; }

    /// <summary>Every bag that was ever opened counts as opened, not only the last.</summary>
    public bool UseSimpleBagLogic { get; set; }

    public bool UseBrickFirstPartTransformation { get; set; } = true;

    public Template<SceneObject>? MevraApplicationTemplate { get; set; }

    /// <summary>Names the host in the address of the parents' survey.</summary>
    public string AppName { get; set; } = "";

    public string AppUID { get; set; } = "";

    public bool EnableNPS { get; set; }
}

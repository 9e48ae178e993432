namespace MEVRA;

/// <summary>How often a tip has been shown, over all products and visits.</summary>
public class TutorialSetting
{
    public int showCount;

    /// <summary>The key under which the record is stored.</summary>
    public string? path;

    public static int GetTutorialCompletedCount(TutorialSetting setting) =>
        string.IsNullOrEmpty(setting.path) ? 0 : setting.Stored().Value?.showCount ?? 0;

    /// <summary>Counts a showing. Until what was stored has been read, the count waits for it, so that it adds to the stored one.</summary>
    public void AddTutorialCompleteCount()
    {
        Stored().Change(stored => new TutorialSetting { path = path, showCount = (stored?.showCount ?? 0) + 1 });
        showCount = GetTutorialCompletedCount(this);
        KeyValueStore.Save();
    }

    private StoredValue<TutorialSetting?> Stored() => PrefsSerializer.Stored<TutorialSetting>(path!);

    /// <summary>Whether the tip has been shown twice, which is enough.</summary>
    public bool Completed()
    {
        showCount = GetTutorialCompletedCount(this);
        return showCount > 1;
    }
}

public sealed class VerticalTutorialSetting : TutorialSetting
{
    public VerticalTutorialSetting() => path = "VerticalTutorial";
}

public sealed class HorizontalTutorialSetting : TutorialSetting
{
    public HorizontalTutorialSetting() => path = "HorizontalTutorial";
}

public sealed class PinchTutorialSetting : TutorialSetting
{
    public PinchTutorialSetting() => path = "PinchTutorial";
}

public sealed class PanTutorialSetting : TutorialSetting
{
    public PanTutorialSetting() => path = "PanTutorial";
}

public sealed class CameraResetTutorialSetting : TutorialSetting
{
    public CameraResetTutorialSetting() => path = "CameraResetTutorial";
}

public sealed class NextStepTutorialSetting : TutorialSetting
{
    public NextStepTutorialSetting() => path = "NextStepTutorial";
}

public sealed class CloseEOPTutorialSetting : TutorialSetting
{
    public CloseEOPTutorialSetting() => path = "CloseEOPTutorial";
}

using Newtonsoft.Json;

namespace MEVRA;

/// <summary>The stored record of one path. The player and the screens share it and change it in place.</summary>
public sealed class PathProgress
{
    private const int NoBookmark = -1;

    public string pathName = "";
    public int savedStep;
    public int totalSteps = 1;
    public bool completed;
    public bool started;

    [JsonIgnore]
    public bool playedCompletedAnimation;

    [JsonProperty]
    private int _bookmarkStep = NoBookmark;

    public PathProgress()
    {
    }

    public PathProgress(Submodel.Path path) => pathName = path.PathName;

    /// <summary>From 0 to 1.</summary>
    public float Progress => completed ? 1 : totalSteps > 0 ? (float)savedStep / totalSteps : 0;

    /// <summary>-1 for none.</summary>
    public int BookmarkStep => completed ? NoBookmark : _bookmarkStep;

    public int SavedStep { get => savedStep; set => savedStep = value; }

    public int TotalSteps { get => totalSteps; set => totalSteps = value; }

    /// <summary>Takes the stored step where it is further along, with its bookmark; a path started in either stays started.</summary>
    public void TakeUpFurther(PathProgress stored)
    {
        if (!completed && (stored.completed || stored.savedStep > savedStep))
        {
            (savedStep, totalSteps, completed) = (stored.savedStep, stored.totalSteps, stored.completed);
            _bookmarkStep = _bookmarkStep == NoBookmark ? stored._bookmarkStep : _bookmarkStep;
        }

        started |= stored.started;
    }

    public void SaveCurrentStep(int step)
    {
        (savedStep, started) = (step, true);
        MevraApplication.Require().BiProgressTracker.SaveSkuProgress(MevraApplication.Require().Submodel?.Name);
    }

    public void SaveBookmark(int step)
    {
        _bookmarkStep = step;
        MevraApplication.Require().BiProgressTracker.SaveSkuProgress("");
    }

    /// <summary>The caller saves.</summary>
    public void ForceComplete() => completed = started = true;

    /// <summary>The caller saves.</summary>
    public void ResetProgress()
    {
        (savedStep, _bookmarkStep) = (0, NoBookmark);
        playedCompletedAnimation = completed = started = false;
    }
}

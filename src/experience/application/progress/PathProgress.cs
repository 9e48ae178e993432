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

    // Taken up from the file by a record that began without it: no save goes below it until the player has been there, as steps
    // that were under way before the file was read lead from where the record began, not from where the child had come.
    [JsonIgnore]
    private int _storedFloor;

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
            (savedStep, totalSteps, completed, _storedFloor) = (stored.savedStep, stored.totalSteps, stored.completed, stored.savedStep);
            _bookmarkStep = _bookmarkStep == NoBookmark ? stored._bookmarkStep : _bookmarkStep;
        }

        started |= stored.started;
    }

    /// <summary>A step below the one taken up from the file is not saved until the player has reached that one.</summary>
    public void SaveCurrentStep(int step)
    {
        if (step < _storedFloor)
        {
            return;
        }

        (savedStep, started, _storedFloor) = (step, true, 0);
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
        (savedStep, _bookmarkStep, _storedFloor) = (0, NoBookmark, 0);
        playedCompletedAnimation = completed = started = false;
    }
}

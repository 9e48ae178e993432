using Newtonsoft.Json;

namespace MEVRA;

/// <summary>The stored record of one model.</summary>
public sealed class SubmodelProgress
{
    public string submodelName = "";
    public bool playedCompletedAnimation;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<PathProgress> pathsProgressList = [];

    private bool _completedBefore;

    public SubmodelProgress()
    {
    }

    public SubmodelProgress(Submodel model)
    {
        submodelName = model.Name;
        ValidateData(model);
    }

    public PathProgress? GetPath(Submodel.Path path) => pathsProgressList.Find(entry => entry.pathName == path.PathName);

    /// <summary>Drops the paths that the model no longer has, and appends the new ones.</summary>
    public void ValidateData(Submodel model)
    {
        pathsProgressList.RemoveAll(entry => !model.Paths.Exists(path => path.PathName == entry?.pathName));
        foreach (Submodel.Path? path in model.Paths.Where(path => GetPath(path) is null))
        {
            pathsProgressList.Add(new PathProgress(path));
        }
    }

    /// <summary>Takes from a stored record of the same model each path that is further along there.</summary>
    public void TakeUpFurther(SubmodelProgress stored)
    {
        playedCompletedAnimation |= stored.playedCompletedAnimation;
        foreach (PathProgress path in pathsProgressList)
        {
            if (stored.pathsProgressList.Find(entry => entry.pathName == path.pathName) is { } storedPath)
            {
                path.TakeUpFurther(storedPath);
            }
        }
    }

    /// <summary>A true answer is remembered for <see cref="IsSubmodelCompletedBefore"/>.</summary>
    public bool IsSubmodelCompleted()
    {
        bool completed = pathsProgressList.TrueForAll(path => path.completed);
        _completedBefore |= completed;
        return completed;
    }

    /// <summary>Whether the model has been seen complete during this visit.</summary>
    public bool IsSubmodelCompletedBefore() => _completedBefore;

    /// <summary>Lets the celebration play again; the paths are reset one by one.</summary>
    public void ResetProgress() => playedCompletedAnimation = false;
}

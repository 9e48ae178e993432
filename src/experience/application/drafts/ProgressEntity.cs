namespace MEVRA;

/// <summary>Loads nothing: it shows the loading screen the combined progress of other entities.</summary>
public sealed class ProgressEntity : Entity
{
    public Entity?[]? entities { get; set; }

    public override float Progress() => RequestOperator.GetNormalizedEntityProgress(entities);

    public override IEnumerable<Wait> Process(EntityResultHandler? resultCallback)
    {
        yield return Wait.EndOfFrame;
    }

    public override void UnloadResources()
    {
    }
}

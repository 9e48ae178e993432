using Farwind.Demo.Service;

namespace Farwind.Base.Tests;

/// <summary>A host that is set up for loading, and records the popups.</summary>
internal sealed class LoadingHost : IDisposable
{
    public LoadingHost()
    {
        TOVOApplication.SetupPlatformTag();
        TOVOLogger.ShowDebugPopupAction = Popups.Add;
    }

    public ServedHost App { get; } = new();

    public DemoService Service => App.Service;

    public List<string> Popups { get; } = [];

    public static XmlAsset Document(string path, string id = "") => new(new AssetArgs { FullUrl = DemoService.PublicBase + path, ID = id });

    /// <summary>Schedules the entity and returns the one report that it makes.</summary>
    public EntityStatus Load(Entity? entity)
    {
        var reports = new List<EntityStatus>();
        RequestOperator.Instance.ScheduleSingle(entity!, (status, _) => reports.Add(status), 1);
        App.AdvanceUntil(() => reports.Count > 0);
        App.Step(2);
        return Assert.Single(reports);
    }

    public void Dispose() => App.Dispose();
}

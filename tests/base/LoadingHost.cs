using Farwind.Demo.Service;

namespace Farwind.Base.Tests;

/// <summary>A test host whose requests reach a demo service of its own.</summary>
internal sealed class LoadingHost : IDisposable
{
    public LoadingHost()
    {
        App = TestHost.Start();
        App.Patience = TimeSpan.FromMilliseconds(500);
        Service = DemoService.Start(Path.Join(App.DataFolder, "service"));
        Service.Requests.IsRecording = true;
        ReservedHost.Origin = Service.Origin;
        TOVOApplication.SetupPlatformTag();
        TOVOLogger.ShowDebugPopupAction = Popups.Add;
    }

    public TestHost App { get; }

    public DemoService Service { get; }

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

    public void Dispose()
    {
        Service.Dispose();
        App.Dispose();
    }
}

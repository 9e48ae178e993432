using Farwind.Demo.Service;

namespace Farwind.Soak;

/// <summary>A way through the app, from the home tab, that depends on the service.</summary>
/// <param name="Name">One word.</param>
/// <param name="Needs">Tells its requests from the others that the shell makes as it starts.</param>
/// <param name="Run">Goes as far as it can.</param>
internal sealed record Errand(string Name, Func<string, bool> Needs, Func<Child, Outcome> Run)
{
    private static readonly Dictionary<string, string[]> s_requests = [];

    public static Errand Mission { get; } = new("mission", target => target == "/content/missions", child => child.PlayMission());

    public static Errand Visit { get; } = new("visit", IsProductList, child => Build(child, Child.LargeSet, model: 1));

    public static Errand SmallVisit { get; } = new("small-visit", IsProductList, child => Build(child, Child.SmallSet, model: 0));

    /// <summary>Path and query of everything that the errand fetches into an empty data folder, found by running it.</summary>
    public string[] Requests => s_requests.TryGetValue(Name, out string[]? known) ? known : s_requests[Name] = Record();

    public static Errand Named(string name) => new[] { Mission, Visit, SmallVisit }.Single(errand => errand.Name == name);

    private static bool IsProductList(string target) => target.StartsWith("/content/products/", StringComparison.Ordinal);

    private static Outcome Build(Child child, string title, int model) =>
        child.OpenPath(title, model) is var opened and not Outcome.Done ? opened
        : child.FinishStep() is var first and not Outcome.Done ? first
        : child.Turn("next");

    private string[] Record()
    {
        using var child = new Child();
        RequestLog log = child.App.Service.Requests;
        child.GoHome();
        child.App.Step(5);
        string[] atStart = [.. log.Select(request => request.Target).Where(Needs)];
        log.Clear();
        child.Expect(Outcome.Done, Run(child), $"The {Name} without faults");
        return [.. atStart.Concat(log.Where(request => request.Method == "GET").Select(request => request.Target)).Distinct().Order()];
    }
}

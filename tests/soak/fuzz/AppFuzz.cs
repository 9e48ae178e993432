using Farwind.Demo.Service;
using Xunit;

namespace Farwind.Soak;

/// <summary>Lets the whole app meet one mutated answer or stored file. Each method returns what became of the child's errand.</summary>
internal static class AppFuzz
{
    private static string[]? s_requestsAtStart;

    public static bool IsArchive(string target) => Enum.GetNames<Demo.Content.ArchiveKind>()
        .Any(kind => target.StartsWith($"/api/v1/{kind}/", StringComparison.OrdinalIgnoreCase));

    /// <param name="errand">What the child does.</param>
    /// <param name="mutator">Changes one answer.</param>
    /// <param name="among">Which of the errand's requests that may be.</param>
    public static string Serve(Errand errand, Mutator mutator, Func<string, bool> among)
    {
        using Child child = StartWithSpoilt(mutator.Pick([.. errand.Requests.Where(among)]), mutator);
        Outcome outcome = errand.Run(child);
        if (outcome == Outcome.Done && Child.IsBuilding)
        {
            SlideThroughThePath(child);
        }

        return Leave(child, outcome);
    }

    /// <summary>The configuration, the lists of videos and products, and whatever else is fetched before the first click.</summary>
    public static string ServeAtStart(Mutator mutator)
    {
        using Child child = StartWithSpoilt(mutator.Pick(s_requestsAtStart ??= RecordStart()), mutator);
        DeclaredErrors.OfConfiguration(child.App);
        for (int run = 0; run < 2; run++)
        {
            // The second run starts on what the first has cached.
            child.App.Step(8);
            if (Scene.FindFirst<Corvel.AlertPopup>() is not null)
            {
                return "switched off by its configuration";
            }

            foreach (string tab in (string[])["videos tab", "instructions tab"])
            {
                child.GoHome();
                child.OpenACard(tab, mutator.Pick);
            }

            child.GoHome();
            child.App.Restart();
        }

        return nameof(Outcome.Done);
    }

    /// <summary>Whatever was stored, a mission, its report and a visit have to work.</summary>
    public static string Reopen(Mutator mutator, Action<string, Mutator> damage)
    {
        string folder = Directory.CreateTempSubdirectory("farwind-fuzz-").FullName;
        StoredData.CopyTo(folder);
        damage(folder, mutator);
        using (var child = new Child(dataFolder: folder))
        {
            DeclaredErrors.OfConfiguration(child.App);
            child.App.Step(8);
            child.Expect(Outcome.Done, child.PlayMission(), "The mission");
            child.GoHome();
            child.Expect(Outcome.Done, child.OpenReport(), "The report");
            child.GoHome();

            // A cached archive may prove useless only once it is unpacked. That costs one try.
            if (child.OpenPath(Child.SmallSet) == Outcome.Told)
            {
                child.GoHome();
                child.OpenPath(Child.SmallSet);
            }

            Assert.True(Child.IsBuilding, $"The visit fails for good. {child.Describe()}");
            child.Expect(Outcome.Done, child.FinishStep(), "The saved step");
            child.GoHome();
        }

        Directory.Delete(folder, recursive: true);
        return nameof(Outcome.Done);
    }

    private static Child StartWithSpoilt(string target, Mutator mutator)
    {
        // Asking again gets the same damage.
        byte[]? spoilt = null;
        var child = new Child(service => service.Faults.Rewrite(target, body => spoilt ??= mutator.Mutate(body)));
        DeclaredErrors.OfDownloads(child.App);
        return child;
    }

    private static string[] RecordStart()
    {
        using var child = new Child();
        child.App.Step(8);
        IEnumerable<LoggedRequest> documents = child.App.Service.Requests.Where(request => request.Method == "GET" && !request.Target.Contains("/media/"));
        return [.. documents.Select(request => request.Target).Distinct().Order()];
    }

    /// <summary>Damage to a late step shows only when that step does.</summary>
    private static void SlideThroughThePath(Child child)
    {
        for (int step = 0; step < Child.Player.StepCount; step++)
        {
            Child.Player.SlideToStep(step);
            child.App.Step(draw: false);
        }

        child.App.Step(draw: true);
        Child.Player.SlidingEnded();
    }

    private static string Leave(Child child, Outcome outcome)
    {
        Assert.False(outcome == Outcome.Stuck && (Child.IsLoading || child.App.ShowsSpinner), $"Loading never ends. {child.Describe()}");
        child.GoHome();
        return outcome.ToString();
    }
}

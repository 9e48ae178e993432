using Farwind.App.Tests;
using Farwind.Demo.Service;
using Xunit;

namespace Farwind.Soak;

/// <summary>
/// Each request of a mission and of a 3D visit goes wrong in each way. The child has to be told, get home, and succeed once the
/// service is mended. A case is an errand, a fault and a request.
/// </summary>
internal sealed class NetworkTrial : Trial
{
    private const float LogoPatienceSeconds = 20;
    private const string TimesOut = "stalls";

    /// <summary>The child does not wait for the time-out, and the answer comes when they are back home.</summary>
    private const string ComesLate = "comes-late";

    private static readonly Dictionary<string, Func<Faults, string, Fault>> s_faults = new()
    {
        ["fails"] = (faults, target) => faults.Fail(target),
        [TimesOut] = (faults, target) => faults.Stall(target),
        [ComesLate] = (faults, target) => faults.Stall(target),
        ["breaks-off"] = (faults, target) => faults.BreakOff(target),
        ["is-halved"] = (faults, target) => faults.Truncate(target),
        ["is-garbled"] = (faults, target) => faults.Garble(target),
    };

    public override string Name => "network";

    public override IEnumerable<string> Cases(bool full)
    {
        IEnumerable<string> all =
            from errand in new[] { Errand.Mission, Errand.Visit }
            from target in errand.Requests
            from fault in s_faults.Keys
            select $"{errand.Name} {fault} {target}";

        // One more than a multiple of the number of faults, so that they take turns.
        return full ? all : all.Where((_, index) => index % ((s_faults.Count * 4) + 1) == 0);
    }

    public override void Run(string[] words, Action<string> tally)
    {
        (Errand errand, string kind, string target) = (Errand.Named(words[0]), words[1], words[2]);
        Fault fault = null!;
        bool isVideo = target.EndsWith(".mp4", StringComparison.Ordinal) && kind is "is-halved" or "is-garbled";
        using var child = new Child(service => fault = s_faults[kind](service.Faults, target), decodesVideos: isVideo);
        TestApp app = child.App;
        DeclaredErrors.OfDownloads(app);
        child.WatchesVideos = isVideo;
        child.Meanwhile = kind == TimesOut ? TimeOut : null;

        Outcome outcome = errand.Run(child);
        tally($"{errand.Name}: {outcome}");
        Assert.True(fault.Hits > 0, "The request was never made.");
        if (kind == ComesLate)
        {
            // The logo screen has no way back but the time-out.
            float limit = Clock.UnscaledNow + LogoPatienceSeconds;
            child.Meanwhile = () =>
            {
                if (Clock.UnscaledNow > limit)
                {
                    TimeOut();
                }
            };
        }
        else if (target.EndsWith("ROCKET.vaxel", StringComparison.Ordinal) && kind is "is-halved" or "is-garbled")
        {
            // A model's file is read only when that model is chosen, and the errand builds the rover.
            child.Expect(Outcome.Done, outcome, "The other model");
            child.GoHome();
            child.Expect(Outcome.Told, child.OpenProduct(Child.LargeSet, model: 0), "The damaged model");
        }
        else
        {
            child.Expect(IsDecoration(target) ? Outcome.Done : Outcome.Told, outcome, "The first try");
        }

        child.GoHome();
        fault.Dispose();
        (child.Meanwhile, child.WatchesVideos) = (null, false);
        app.Step(5);
        child.GoHome();

        child.MissedAPicture = false;
        child.Expect(Outcome.Done, errand.Run(child), "The second try");
        Assert.False(child.MissedAPicture, "The second try lacks a picture.");
        child.GoHome();

        void TimeOut()
        {
            if (fault.Hits > 0)
            {
                app.TimeOut(target);
            }
        }
    }

    /// <summary>A card without its cover is no failure: the visit has to go on.</summary>
    private static bool IsDecoration(string target) => target.StartsWith("/api/v1/covers/", StringComparison.Ordinal);
}

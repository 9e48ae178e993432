using Farwind.App;
using Farwind.App.Tests;
using Farwind.Platform.Interface;
using Farwind.Platform.Video;

namespace Farwind.Soak;

/// <summary>
/// Random clicks, drags, wheel turns and back keys. Left to itself a monkey hardly gets past the first screen, so it is set down in one
/// place after another, and after each bout the home tab has to be reachable. A case is a seed and a number of moves.
/// </summary>
internal sealed class MonkeyTrial : Trial
{
    private const int Bout = 125;

    private static readonly Action<Child, Random>[] s_places =
    [
        (_, _) => { },
        (child, random) => Reach(child, child.OpenPath(Child.LargeSet, random.Next(2), random.Next(2))),
        (child, _) => Reach(child, child.PlayMissionUntil(() => child.App.CanClick("shutter") || child.App.Shows("badge"))),
        (child, random) => Reach(child, child.OpenProduct(Child.LargeSet, random.Next(2))),
        (child, random) => child.App.Click(random.Next(2) == 0 ? "videos tab" : "instructions tab"),
        (child, _) => Reach(child, child.OpenPath(Child.SmallSet)),
        (child, _) =>
        {
            child.App.SeedRuns(Colour.White, null, Colour.Black);
            Reach(child, child.OpenReport());
            child.AskToDeleteAPhoto();
        },
        (child, _) =>
        {
            child.App.Click("settings tab");
            child.App.ClickWhenReady("grown-ups");
            child.App.SolveGate();
        },
    ];

    public override string Name => "monkey";

    public override TimeSpan Limit => TimeSpan.FromMinutes(15);

    public override IEnumerable<string> Cases(bool full) => full ? Enumerable.Range(1, 20).Select(seed => $"{seed} 5000") : ["1 1000"];

    public override void Run(string[] words, Action<string> tally)
    {
        (int seed, int moves) = (Number(words[0]), Number(words[1]));
        var random = new Random(seed);
        using var child = new Child(simpleTier: seed % 2 == 1, decodesVideos: seed % 20 == 0);
        Chance.Seed(seed);
        child.App.DrawEvery = 500;
        child.GoHome();
        for (int bout = 0; bout < moves / Bout; bout++)
        {
            s_places[(seed + bout) % s_places.Length](child, random);
            Fidget(child.App, random, tally);
            child.GoHome();
        }
    }

    private static void Reach(Child child, Outcome outcome) => child.Expect(Outcome.Done, outcome, "Going to the next place");

    /// <summary>For part of some bouts the service holds its answers, so that moves also fall between a request and its answer.</summary>
    private static void Fidget(TestApp app, Random random, Action<string> tally)
    {
        float usualFrame = app.FrameLength;
        int holdFrom = random.Next(Bout * 2), holdUntil = Math.Min(holdFrom + random.Next(3, 20), Bout - 1);
        bool isRestless = random.Next(3) == 0;
        app.FrameLength = random.GetItems([1 / 60f, 1 / 30f, 0.1f], 1)[0];
        for (int move = 0; move < Bout; move++)
        {
            if (move == holdFrom && move < holdUntil)
            {
                // Not the connection probe: it holds up the frame for real seconds.
                app.Service.Faults.Stall("/content/");
                app.Service.Faults.Stall("/api/v1/");
            }
            else if (move == holdUntil)
            {
                app.Service.Faults.Clear();
            }

            // A few moves meet each loading screen, and no more.
            for (int frame = 0; frame < 3 && Child.IsLoading; frame++)
            {
                app.Step(seconds: Clock.LongestFrame);
            }

            tally($"moves in {Whereabouts(app)}");
            Move(app, random, mayLeave: random.Next(isRestless ? 2 : 12) == 0);
            app.Step(random.Next(3), seconds: random.Next(3) == 0 ? Clock.LongestFrame : null);
        }

        app.FrameLength = usualFrame;
    }

    /// <summary>Ways out are passed over most of the time, or every bout would soon end up on the tabs.</summary>
    private static void Move(TestApp app, Random random, bool mayLeave)
    {
        Vector2 at = random.Next(5) == 0 ? Anywhere(random) : OnAControl(random, mayLeave);
        switch (random.Next(mayLeave ? -15 : 6, 100))
        {
            case < 4:
                app.Press(Key.Back);
                break;
            case < 6:
                app.MouseDown(at);
                app.GlideMouse(Anywhere(random), frames: 2);
                app.Press(Key.Back);
                app.MouseUp();
                break;
            case < 14:
                app.Send(new InputEvent.MouseMoved(at), new InputEvent.WheelTurned(random.Next(-4, 5)));
                break;
            case < 30:
                app.Drag(at, Anywhere(random), random.Next(4) == 0 ? MouseButton.Right : MouseButton.Left, frames: random.Next(1, 5));
                break;
            case < 33:
                app.MouseDown(at);
                app.Step(7, seconds: Clock.LongestFrame);
                app.MouseUp();
                break;
            case < 40:
                app.DoubleClick(at);
                break;
            default:
                app.Click(at);
                break;
        }
    }

    private static Vector2 Anywhere(Random random) => new(random.Next(Display.Width), random.Next(Display.Height));

    private static Vector2 OnAControl(Random random, bool mayLeave)
    {
        Element[] controls = [.. Child.Pressables()];
        random.Shuffle(controls);

        // A path is long, so going on gets more than its share.
        controls = random.Next(4) == 0 ? [.. controls.OrderBy(control => control.Name != "next")] : controls;
        foreach (Element control in controls.Where(control => mayLeave || !LeadsOut(control.Name)))
        {
            if (Pointers.ElementAt(control.WorldRect.Centre)?.IsUnder(control) == true)
            {
                return control.WorldRect.Centre;
            }
        }

        return Anywhere(random);

        static bool LeadsOut(string name) => name is "exit" or "paths back" or "close mission" || name.EndsWith(" tab", StringComparison.Ordinal);
    }

    private static string Whereabouts(TestApp app) =>
        FullScreenVideo.IsShowing ? "a video"
        : Child.IsLoading ? "the loading screen"
        : !Child.IsInShell ? (Child.IsBuilding ? "the step player" : "the cards and the parts list")
        : app.Shows("step player") ? "a mission"
        : $"tab {TabSwitcher.Require().currentTab}";
}

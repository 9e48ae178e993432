using Farwind.Demo.Content;
using Tovo.Vaxel;

namespace Farwind.Experience.Tests;

/// <summary>What the player's tests share.</summary>
internal static class PlayerTestKit
{
    /// <summary>A point of the model view that no control covers.</summary>
    public static readonly Vector2 OpenSky = new(900, 400);

    public static PlayerSession Open(string product, int model = 0, int path = 0, Action<SubBuild>? edit = null, bool simpleTier = false)
    {
        var session = new PlayerSession(simpleTier);
        Assert.True(session.Load(product, model, path, edit), "The path was not set up.");
        return session;
    }

    /// <summary>Ways through a path: a product, its model, and whether ghosts are on.</summary>
    public static TheoryData<string, int, bool> Walks { get; } = new()
    {
        { DemoProducts.Lander, 0, false },
        { DemoProducts.LaunchSet, 0, true },
        { DemoProducts.LaunchSet, 1, false },
    };

    /// <summary>Opens a path to walk through step by step, drawing seldom.</summary>
    public static PlayerSession OpenWalk(string product, int model, bool ghosts)
    {
        PlayerSession session = Open(product, model);
        session.Host.DrawEvery = 1000;
        session.Player.GhostingManager.ToggleGhostMode(ghosts);
        return session;
    }

    public static PlayerSession OpenLander(Action<SubBuild>? edit = null, bool simpleTier = false) =>
        Open(DemoProducts.Lander, edit: edit, simpleTier: simpleTier);

    public static PlayerSession OpenRocket(Action<SubBuild>? edit = null) => Open(DemoProducts.LaunchSet, edit: edit);

    public static PlayerSession OpenRover(Action<SubBuild>? edit = null) => Open(DemoProducts.LaunchSet, model: 1, edit: edit);

    /// <summary>The first step of the first copy of a sub-build.</summary>
    public static StepInfo FirstOf(this PlayerSession session, string subBuild) =>
        session.Steps.First(step => step.Parent?.SubBuild.Name == subBuild);

    /// <summary>Asserts, from the instruction alone, that the step's sub-build is solid up to the step, and ghosted or hidden beyond.</summary>
    public static void AssertShowsStep(this PlayerSession session)
    {
        Step step = session.Step.step.Must();
        IEnumerable<Brick> built = step.Parent.Steps.Take(step.LocalIndex + 1).SelectMany(earlier => earlier.GetBricks());
        Assert.True(session.Solid.Select(brick => brick.Brick).ToHashSet().SetEquals(built), $"Step {session.Step.index} shows other bricks.");

        IEnumerable<Brick> toCome = session.Player.GhostingManager.GhostingOn ? step.Parent.GetBricks().Except(built) : [];
        Assert.True(session.Ghosts.Select(brick => brick.Brick).ToHashSet().SetEquals(toCome), $"Step {session.Step.index} has other ghosts.");
    }

    /// <summary>
    /// Asserts that the bricks stand as a ghosting manager that has never stepped sets the step's whole sub-build, which no state
    /// that the player's own manager keeps between steps can hide.
    /// </summary>
    public static void AssertGhostsAsSetWhole(this PlayerSession session, string where = "")
    {
        (HashSet<StepBrick> solid, HashSet<StepBrick> ghosts) = (session.Solid, session.Ghosts);
        var fresh = new GhostingManager(renderingCamera: null);
        fresh.Toggle(session.Player.GhostingManager.GhostingOn, updateBricks: false);
        fresh.SetGhostMode(session.Step);
        Assert.True(solid.SetEquals(session.Solid) && ghosts.SetEquals(session.Ghosts), $"Step {session.Step.index} left other bricks{where}.");
    }

    /// <summary>The names of the player's events from now on, in their order.</summary>
    public static List<string> RecordEvents(this PlayerSession session)
    {
        List<string> events = [];
        BiPlayer player = session.Player;
        player.PreStepEvent += _ => events.Add("pre");
        player.PostStepEvent += _ => events.Add("post");
        player.StepChangedEvent += _ => events.Add("changed");
        player.FinalizedStepEvent += _ => events.Add("finalized");
        player.PreviewStepStartedEvent += _ => events.Add("preview");
        player.PreviewStepEndedEvent += _ => events.Add("previewed");
        player.TransitionInitializedEvent += () => events.Add("initialized");
        player.TransitionStartedEvent += _ => events.Add("started");
        player.TransitionEndedEvent += _ => events.Add("ended");
        return events;
    }

    /// <summary>The world pose of every object under the bricks.</summary>
    public static Dictionary<SceneObject, Matrix4x4> Poses(this PlayerSession session) =>
        session.Player.PathInfo.Parts.Values.SelectMany(part => part.Descendants()).ToDictionary(item => item, item => item.WorldMatrix);

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");
}

using Farwind.Demo.Content;
using Farwind.Experience.Tests;

namespace Farwind.App.Tests;

/// <summary>Tests restart the app inside one process, so a run must leave no static state of its own for the next.</summary>
public sealed class RunStateTests : IDisposable
{
    // Numbers that only order things or tell them apart: they go on counting, so that nothing of a later run shares one.
    private static readonly string[] s_ids =
    [
        "Farwind.Platform.Animation.Tween.s_made",
        "Farwind.Platform.Graphics.GraphicsResource.s_lastId",
        "Farwind.Platform.Graphics.MeshData.s_lastId",
        "Farwind.Platform.Graphics.ShaderProperty.s_lastId",
        "Farwind.Platform.Scenes.Hooks.s_serial",
    ];

    // What fills up once for the life of the process, as the window and its OpenGL context do.
    private static readonly string[] s_processCaches =
    [
        .. s_ids,
        "Farwind.Demo.", // the demo service and its documents outlive a run, as a real service would
        "Farwind.Platform.AppRun.Ended", // each type subscribes once, from its static constructor
        "Farwind.Platform.Audio.SoundClip.s_packaged",
        "Farwind.Platform.Graphics.Material.s_knownKeywords",
        "Farwind.Platform.Graphics.Shader.s_loaded",
        "Farwind.Platform.Graphics.ShaderProperty.s_ids",
        "Farwind.Platform.Interface.Artwork.s_packaged",
    ];

    private readonly TestApp _app = TestApp.StartShell();
    private readonly ExperienceHost _visit;

    public RunStateTests() => _visit = new ExperienceHost(_app);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ABusyRunLeavesEveryStaticFieldAsAQuietOneDid()
    {
        Dictionary<string, string> quiet = [], busy = [], again = [];
        _app.Restart(() => quiet = StaticState.Take(StaticState.OurAssemblies()));
        Visit();
        _app.Restart(() => busy = StaticState.Take(StaticState.OurAssemblies()));
        Visit();
        _app.Restart(() => again = StaticState.Take(StaticState.OurAssemblies()));

        AssertUnchanged(StaticState.Changes(quiet, busy, s_processCaches));
        AssertUnchanged(StaticState.Changes(busy, again, s_ids));
    }

    private static void AssertUnchanged(List<string> changes) =>
        Assert.True(changes.Count == 0, $"{changes.Count} static fields kept something of a run:\n{string.Join('\n', changes)}");

    /// <summary>A mission with a photo, and the first steps of the 3D instructions.</summary>
    private void Visit()
    {
        _app.WaitForStoredRead();
        _app.Step(8);

        _app.PlayFirstMissionWithAPhoto();
        _app.ClickWhenReady("instructions tab");
        _app.WaitFor("product card");
        _app.ClickCard(DemoProducts.Find(DemoProducts.Lander)!.Name);
        _app.AdvanceUntil(() => !ExperienceHost.CardsAreSliding && _app.CanClick("path 0"));
        _visit.ChoosePath(0);
        _visit.FinishStep();
        _visit.StepOn();
        _visit.Click("exit");
        _app.AdvanceUntil(() => !ExperienceHost.CardsAreSliding && _app.CanClick("paths back"));
        _visit.Click("paths back");
        _app.WaitFor("product card");
    }
}

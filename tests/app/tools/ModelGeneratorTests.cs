/*
 * Orders models through the generator's panel and checks the drawn stage, the scene's bricks and
 * the archives asked of the service. xUnit builds the class anew for each test, so each has its
 * own app, with requests recorded and the panel ready before the test body runs. Order clicks a
 * button and waits for a further model, while CaptureStage and AssertStageShows compare what is
 * drawn. Tests that expect a failure click directly and wait for the logged failure instead.
 */
using System.Text.RegularExpressions;
using Base;
using Farwind.Demo.Content;
using Farwind.Demo.Service;
using Farwind.Launcher;
using Farwind.Platform.Graphics;

namespace Farwind.App.Tests;

/// <summary>The model generator's panel, worked with the mouse against the demo service.</summary>
public sealed class ModelGeneratorTests : IDisposable
{
    private const string Web = "PlaceModelOrder via WEB";
    private const string Failure = "The model could not be loaded.";

    private readonly TestApp _app =
        TestApp.Start(new LaunchOptions { Screen = "model-generator" }, service => service.Requests.IsRecording = true);

    public ModelGeneratorTests()
    {
        _app.WaitForStoreAttempt();
        AwaitPanel();
    }

    private static ModelGeneratorTester Panel => Scene.FindFirst<ModelGeneratorTester>()!;

    /// <summary>
    /// Archive requests are told by "Platform=" in their target. The paths are kept in order and
    /// with repeats, which the tests rely on to find a second download.
    /// </summary>
    private List<string> ArchiveDownloads =>
        [.. _app.Service.Requests
            .Where(request => request.Target.Contains("Platform=", StringComparison.Ordinal)).Select(request => request.Path)];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void EverySourceGivesTheSameModelAndOnlyTheFirstOrderDownloads()
    {
        Order(Web);
        Texture first = CaptureStage();
        Pictures.AssertMatches(first, "sampler", allowedShare: 0.03f);

        foreach (string source in (string[])["Resources", "file system", "Streaming", "WEB"])
        {
            _app.Click("Unload All Models Resources");
            // With no bricks left, the next picture can come from the new order alone.
            Assert.Empty(Scene.FindAll<SceneBrick>());

            Order($"PlaceModelOrder via {source}");
            AssertStageShows(first);
        }

        // A path fetched twice over the five orders would make the two sequences differ.
        Assert.Equal(ArchiveDownloads.Distinct(), ArchiveDownloads);
        Assert.Contains("/api/v1/stickersheets/88100_SAMPLER_" + Sticker.Sheet, ArchiveDownloads);
    }

    [Fact]
    public void UnloadingOneModelOrFailingAnOrderSparesWhatAnotherDraws()
    {
        Order(Web);
        Texture alone = CaptureStage();
        Order(Web);
        // Both orders gave the same model, so the one that stays must keep the meshes and textures
        // that it shares with the unloaded one.
        _app.Click("Unload Single Model Resources");
        AssertStillDrawn();

        // The same bricks and one more, which the service does not have.
        string unknown = """<Brick refID="9999" designID="1;A"><Part refID="9999" designID="1;A" /></Brick></Bricks>""";
        // The closing tag is replaced by one more brick and the tag itself, so the order asks for
        // the known bricks too before it fails.
        _app.Service.Faults.RewriteText("/generic", document => document.Replace("</Bricks>", unknown));
        _app.Click(Web);
        _app.AdvanceUntil(() => _app.HasLogged(Failure));
        AssertStillDrawn();

        void AssertStillDrawn()
        {
            List<MeshRenderer> renderers = Assert.Single(Panel.AllModels).GetAllInChildren<MeshRenderer>();
            Assert.DoesNotContain(renderers, renderer => renderer.SharedMesh!.IsDestroyed);
            // The pattern lets a material without a texture pass.
            Assert.DoesNotContain(renderers, renderer => renderer.SharedMaterial!.MainTexture is { IsDestroyed: true });
            AssertStageShows(alone);
        }
    }

    [Fact]
    public void AChangedChecksumFetchesOnlyThatArchiveAfterARestart()
    {
        Order(Web);
        string manifest = Path.Join(AssetProvider.StreamingFolder, "Text", "BundleManifest.xml");
        // The lookbehind can stretch over later entries, so every checksum after this id would
        // match. Replacing one match changes the nearest, which is the brick's own.
        var checksum = new Regex($"(?<=id=\"{Shapes.Dome2.Id}\".*?checksum=\")[0-9a-f]+", RegexOptions.Singleline);
        File.WriteAllText(manifest, checksum.Replace(File.ReadAllText(manifest), new string('a', 32), count: 1));

        _app.Restart();
        _app.WaitForStoredRead();
        // Clearing before the panel is awaited leaves the requests of the restarted app's loading
        // in the count.
        _app.Service.Requests.Clear();
        AwaitPanel();
        Order(Web);

        Assert.Equal([$"/api/v1/bricks/{Shapes.Dome2.Id}"], ArchiveDownloads);
    }

    [Fact]
    public void AStoppedOrderFailsAndTheNextOneWorks()
    {
        using (Fault stall = _app.Service.Faults.Stall("/bricks/"))
        {
            _app.Click(Web);
            // The stop must meet a download under way, so the test waits until the stall has
            // caught a request.
            _app.AdvanceUntil(() => stall.Hits > 0);
            _app.Click("Stop Downloads");
            _app.AdvanceUntil(() => _app.HasLogged(Failure), seconds: 1);
        }

        Order(Web);

        // One failure line in the whole log means that the second order added none.
        Assert.Single(_app.Log, line => line == Failure);
        // The count of a single model shows that the stopped order left no bricks behind.
        Assert.Equal(DemoProducts.SampleProduct.Models[0].Bricks.Count(), Scene.FindAll<SceneBrick>().Count);
    }

    [Fact]
    public void AMissingArchiveIsNamedAndLeavesNoPartOfTheModel()
    {
        _app.Service.Faults.Fail($"/bricks/{Shapes.Dome2.Id}", status: 404);

        _app.Click(Web);
        _app.AdvanceUntil(() => _app.HasLogged(Failure));

        Assert.True(_app.HasLogged($"with ID: '{Shapes.Dome2.Id}' in revision: 'A'"));
        // Inactive objects are searched too, so a half-built model that is merely hidden would
        // also fail this.
        Assert.Empty(Scene.FindAll<MeshRenderer>(includeInactive: true));
    }

    [Fact]
    public void EveryDemoColourIsPackaged() => Assert.All(Palette.All, colour =>
        Assert.Equal(Colour.Hex(colour.Rgb, colour.Alpha), AssetCache.GetClonedMaterial(colour.Id).Colour));

    private void AwaitPanel()
    {
        _app.AdvanceUntil(() => _app.HasLogged("The model generator is ready.") && Scene.Find(Web) is not null);
        _app.Step(2);
    }

    private void Order(string button)
    {
        // The count is taken before the click, so this also works while other models are loaded.
        // An order that fails adds no model, and the wait would not be met.
        int before = Panel.AllModels.Count;
        _app.Click(button);
        _app.AdvanceUntil(() => Panel.AllModels.Count > before);
    }

    private void AssertStageShows(Texture expected) => Assert.InRange(Pictures.Difference(expected, CaptureStage()), 0, 0.002f);

    private Texture CaptureStage()
    {
        _app.Step(2);
        var stage = new Texture(800, 600);
        // Cuts out x 440 to 1240 and y 60 to 660, so the captured picture must be at least that
        // large.
        stage.SetPixels(_app.Capture().GetPixels(440, 60, stage.Width, stage.Height));
        return stage;
    }
}

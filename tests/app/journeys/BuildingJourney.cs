/*
 * Builds the demo catalogue's models as a user would, from the product cards through the steps of
 * a path to the celebration and back. The rocket's model has a test of its own, which leaves its
 * second path half built, restarts the app and resumes; OtherPaths feeds the remaining paths to
 * the other test. Both go through OpenCards, StartPath, BuildToTheCelebration and ReturnToTheShell
 * in that order, since each helper expects the screen that the one before it leaves.
 */
using Farwind.Demo.Content;
using Farwind.Experience.Tests;
using Farwind.Platform.Animation;
using MEVRA;

namespace Farwind.App.Tests;

/// <summary>Building from the shell's cards with the settings of a first visit: bags, tips and the full-screen parts panel.</summary>
public sealed class BuildingJourney : IDisposable
{
    private readonly TestApp _app = TestApp.StartShell();
    private readonly ExperienceHost _visit;

    public BuildingJourney() => _visit = new ExperienceHost(_app);

    /// <summary>
    /// Passes a product number and two positions instead of the objects, so that each path is a
    /// simple test case of its own; the test looks the product up again.
    /// </summary>
    public static IEnumerable<object[]> OtherPaths =>
        from product in DemoProducts.Catalogue
        from model in product.Models.Index()
        from path in model.Item.Paths.Index()
        where model.Item.Name != DemoProducts.RocketModel
        select new object[] { product.Number, model.Index, path.Index };

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TheRocketIsBuiltAndItsTowerIsResumedAfterARestart()
    {
        const int PausedAt = 4;
        Product product = DemoProducts.Find(DemoProducts.LaunchSet)!;
        OpenCards(product, model: 0);
        StartPath(0);
        BuildToTheCelebration(product.Models[0].Paths[0]);

        StartPath(1);
        BuildTo(PausedAt);
        _visit.Click("exit");
        ReturnToTheShell(product);

        _app.Restart();
        _app.WaitForStoredRead();
        OpenCards(product, model: 0);
        Assert.Equal((true, false), (_app.Shows("check mark 0"), _app.Shows("check mark 1")));
        StartPath(1);
        // The step must come from stored progress, as the app that reached it has been restarted.
        Assert.Equal(PausedAt, _visit.Player.CurrentStep);
        BuildToTheCelebration(product.Models[0].Paths[1]);
        Assert.True(_app.Shows("check mark 0") && _app.Shows("check mark 1"));
        ReturnToTheShell(product);
    }

    [Theory]
    [MemberData(nameof(OtherPaths))]
    public void EveryOtherPathIsPlayedToItsEnd(string number, int model, int path)
    {
        Product product = DemoProducts.Find(number)!;
        OpenCards(product, model);
        StartPath(path);
        BuildToTheCelebration(product.Models[model].Paths[path]);
        Assert.True(_app.Shows($"check mark {path}"));
        ReturnToTheShell(product);
    }

    private void OpenCards(Product product, int model)
    {
        _app.DrawEvery = PlayerScreen.RarelyDrawn;
        _app.ClickWhenReady("instructions tab");
        _app.WaitFor("product card");
        _app.ClickCard(product.Name);
        // Only a product with several models has a page for choosing one; ReturnToTheShell needs
        // its second step back for the same reason.
        if (product.Models.Count > 1)
        {
            _visit.Click($"model {model}");
        }

        AwaitCards();
    }

    private void AwaitCards()
    {
        _app.AdvanceUntil(() => !ExperienceHost.CardsAreSliding && _app.CanClick("path 0"));

        // The check marks pop up on cards that have come to rest.
        _app.Advance(2);
    }

    private void StartPath(int path)
    {
        _visit.ChoosePath(path);
        _visit.FinishStep();
    }

    private void BuildTo(int last)
    {
        // Goes on from the player's present step, so a resumed path is not built twice: resumed at
        // 4, the first step made here is 5.
        for (int step = _visit.Player.CurrentStep + 1; step <= last; step++)
        {
            _visit.StepOn();
            // Progress must be saved at each step, not just on leaving; otherwise a restart in the
            // middle would lose some.
            Assert.Equal((step, step), (_visit.Player.CurrentStep, _visit.Player.PathProgress.savedStep));
        }
    }

    private void BuildToTheCelebration(Assembly design)
    {
        // Stops one step short, because the bricks must be complete before the press on "next"
        // that brings the celebration.
        BuildTo(_visit.LastStep - 1);
        // Bricks that are hidden or only shown as ghosts are not part of the model yet, so they
        // are left out of the count.
        IEnumerable<StepBrick> built = _visit.Player.PathInfo.StepBricksList.Where(brick => brick.Owner.ActiveInHierarchy && !brick.Ghosted);
        Assert.Equal(design.Bricks.Count(), built.Count());

        _visit.Click("next");
        SceneObject confetti = ScreenLinks.Confetti.gameObject!;
        _app.AdvanceUntil(() => confetti.GetInChildren<ParticleEmitter>() is { Count: > 100, Style.Shape: ParticleShape.Paper });
        // Frames are otherwise rarely drawn, so one is drawn on purpose while the confetti is in
        // the air.
        _app.Step(draw: true);
        _visit.Click("path complete");
        AwaitCards();
    }

    private void ReturnToTheShell(Product product)
    {
        if (product.Models.Count > 1)
        {
            _visit.Click("paths back");
            _app.WaitFor("model 0");
        }

        _visit.Click("paths back");
        _app.WaitFor("product card");
        Assert.Equal(Tabs.Instructions, TabSwitcher.Require().currentTab);
    }
}

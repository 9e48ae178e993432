/*
 * Plays the bird game with simulated keys and clicks, and checks its movement, scoring, menus and
 * calls to the service. `Game`, `Player` and `Pipes` are looked up anew at each use, because a
 * finished run is followed by a new `World`; a reference kept in a variable stays with the old
 * one, which some tests use on purpose. A test shows the game, presses play, and either steers
 * with `FlyTo` or lets the bird fall. `FinishRun` and `AwaitNewGame` then carry it over to the
 * next game.
 */
using Farwind.Demo.Service;
using Farwind.Platform.Physics;
using Newtonsoft.Json.Linq;
using Wrenbo;
using static Farwind.Sdk.Tests.SampleHost;

namespace Farwind.Sdk.Tests;

public sealed class GameTests : IDisposable
{
    private readonly CoreHost _host = new CoreHost().Open(guests: true);

    private static World Game => World.instance!;

    private static Bird Player => Scene.FindFirst<Bird>()!;

    private static WorldChunk Pipes => Scene.Find("Pipes")!.Require<WorldChunk>();

    /// <summary>
    /// Finds the colour the bird really wears among the menu's options: 2 means the third option,
    /// and -1 that it wears none of them.
    /// </summary>
    private static int ShownColour => Game.ExtraMenus.ColorOptions.ToList().IndexOf(Player.BrickRenderers[0].Material.Colour);

    private int Saves => _host.CountRequests("POST", "/state");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void NothingMovesUntilTheRunStartsAndThenSpaceOrAClickFlaps()
    {
        _host.Show("game");
        (Vector3 bird, Vector3 pipes) = (Player.Owner.Position, Pipes.Owner.Position);
        Picture sdkButton = _host.Find<Picture>("StartButton");
        // Clicks beside the controls, at 15 percent of the width, which must neither start the run
        // nor flap. The positions taken above are compared for equality, so even a slight drift in
        // the half second that follows fails.
        _host.Click(Display.Size * new Vector2(0.15f, 0.5f));
        _host.Advance(0.5f);
        Assert.Equal((bird, pipes, Colour.White), (Player.Owner.Position, Pipes.Owner.Position, sdkButton.Colour));
        Assert.Empty(_host.PlayedSounds);

        _host.Click("play");
        foreach (Action flap in new Action[] { () => _host.Press(Key.Space), () => _host.Click(Display.Size / 2) })
        {
            // Waits until the bird falls faster than 2, so that the upward speed measured after
            // one step can only come from the flap. The range leaves room for the gravity of that
            // step.
            _host.AdvanceUntil(() => Player.Owner.Require<Body>().Velocity.Y < -2);
            flap();
            _host.Step();
            Assert.InRange(Player.Owner.Require<Body>().Velocity.Y, 4.5f, 5.6f);
        }

        Assert.True(Pipes.Owner.Position.X < pipes.X - 5 && sdkButton.Colour.R < 1 && !_host.Shows("play"));
        Assert.Equal(2, _host.PlayedSounds.Count(sound => sound.Contains("flap")));
    }

    [Fact]
    public void SpaceOnTheTitleStartsTheRunWithAFlapUnlessSomethingCoversIt()
    {
        // Without a login the colour button brings up the login popup, which has to keep the space
        // key from the game beneath it.
        _host.Show("game").Click("colour");
        _host.Press(Key.Space);
        _host.Advance(0.5f);
        // Before a run starts the bird counts as dead, so `IsDead` being true here means that the
        // space key started nothing.
        Assert.Equal((true, true, 0), (Player.IsDead, _host.Shows("login popup"), _host.PlayedSounds.Count));

        _host.Press(Key.Back);
        _host.Press(Key.Space);

        Assert.False(Player.IsDead || _host.Shows("play"));

        // The flap moves the bird at the next fixed step, which need not fall in the frame that follows.
        _host.AdvanceUntil(() => Player.Owner.Require<Body>().Velocity.Y != 0, seconds: Clock.FixedStep);
        Assert.InRange(Player.Owner.Require<Body>().Velocity.Y, 4.5f, 5.6f);
        Assert.Single(_host.PlayedSounds, sound => sound.Contains("flap"));
    }

    [Fact]
    public void PassingPipesRaisesScoreSpeedAndColourAndTheScoreReachesTheRegionalBoard()
    {
        _host.SignIn(DemoUsers.Starling).Show("game").Click("play");
        float speed = Pipes.speed;
        // Each row holds a score, the gain in speed over the start, and the index of the score's
        // colour. The gains fit 0.1 for each point and 0.4 more at each multiple of five: 26
        // points give 2.6 + 5 × 0.4 = 4.6. The rows must rise, because `FlyTo` goes on with the
        // same run.
        foreach ((int score, float faster, int colour) in new[] { (4, 0.4f, 0), (5, 0.9f, 1), (10, 1.8f, 2), (26, 4.6f, 4) })
        {
            _host.FlyTo(score);
            Assert.Equal(($"Score: {score}", Game.ProgressionColors[colour]), (Game.ScoreText.Text, Game.ScoreText.Colour));
            Assert.Equal(speed + faster, Pipes.speed, 0.001f);
        }

        FinishRun();

        Assert.True(_host.HasLogged("Registered Score: Score 26. \nYour position: "));
        // The new game has to start from nothing: score 0 and the speed measured before the first
        // gate.
        Assert.Equal((0, speed, true), (Game.score, Pipes.speed, _host.CanClick("play")));
        _host.Show("leaderboard-list").Use("Regional");
        // Zipping pairs the n-th name with the n-th score, so 26 has to stand in Starling's own
        // row and not just somewhere on the board.
        Assert.Contains(("Starling", "26"), Texts("name").Zip(Texts("score")));
    }

    [Fact]
    public void ARunEndsOnceHoweverManyContactsFollow()
    {
        _host.SignIn(DemoUsers.Nova).Show("game").Click("play");
        (World crashed, Bird bird) = (Game, Player);
        // Puts the bird into the gate and then lifts it four units, where it has to die within a
        // tenth of a second. The score expected at the end is 0, so this visit to the gate must
        // not count.
        bird.Owner.Position = _host.Find("Checkpoint").Position;
        _host.Step(2);
        bird.Owner.Position += Vector3.UnitY * 4;
        _host.AdvanceUntil(() => bird.IsDead, seconds: 0.1f);

        // Moves the dead bird onto the ground, the gate and a pipe in turn. None of these contacts
        // may add a point, a second crash sound or another score request.
        foreach (string contact in new[] { "GroundZone", "Checkpoint", "pipe-standing" })
        {
            bird.Owner.Position = _host.Find(contact).Position;
            _host.Step(3);
        }

        AwaitNewGame();
        // Remembered so that the two seconds that follow can show that no further restart replaces
        // this game.
        World next = Game;
        _host.Advance(2);
        Assert.Equal((0, 1, next), (crashed.score, _host.CountRequests("POST", "/highscores"), Game));
        Assert.Single(_host.PlayedSounds, sound => sound.Contains("crash"));
    }

    [Theory]
    [InlineData("signed out")]
    [InlineData("unverified")]
    [InlineData("on a TV")]
    [InlineData("refused")]
    public void TheGameRestartsAlsoWhenNoScoreIsRegistered(string reason)
    {
        if (reason != "signed out")
        {
            _host.SignIn(reason == "unverified" ? DemoUsers.Pip : DemoUsers.Nova);
        }

        HostPlatform.Current = reason == "on a TV" ? PlatformName.tvOS : PlatformName.Android;
        // Set for all four reasons, but it only matters when a score is sent: "refused" expects
        // one request that fails, the others expect none.
        _host.Service.Faults.Fail("/highscores");
        _host.AllowError("activate your account");
        _host.Show("game").Click("play");

        FinishRun();

        Assert.True(_host.CanClick("play"));
        Assert.Equal(reason == "refused" ? 1 : 0, _host.CountRequests("POST", "/highscores"));
        Assert.Equal(reason == "unverified", _host.HasLogged("You need to login or activate your account first."));
        // The play button leads down to the SDK's start button only on a TV; elsewhere that
        // direction stays empty.
        Assert.Equal(reason == "on a TV" ? _host.Ui.GetStartButton() : null, Game.StartGameButton.Navigation.Down);
    }

    [Fact]
    public void MenusAskForALoginAndASavedColourSurvivesARun()
    {
        _host.Show("game");
        // Both ways of closing the popup take turns: leaderboard and colour, at the even indexes 0
        // and 2, by a click on it, parental and screenshot by the back key.
        foreach ((int index, string button) in new[] { "leaderboard", "parental", "colour", "screenshot" }.Index())
        {
            _host.Click(button);
            if (index % 2 == 0)
            {
                _host.Click(_host.Find<Button>("login popup"));
            }
            else
            {
                _host.Press(Key.Back);
            }

            Assert.False(_host.Shows("login popup"));
        }

        // The second sign-in initialises the colour menu once more.
        _host.SignIn(DemoUsers.Luna).Step(5);
        _host.Await(_host.SignInService.Logout());
        _host.SignIn(DemoUsers.Nova).Step(5);
        // Picks another colour and leaves without saving. The choice has to be dropped, or the
        // steps counted below would end one option further on.
        Array.ForEach(["colour", "next"], _host.Use);
        _host.Press(Key.Back);
        Assert.False(_host.Shows("ColorMenu"));
        // Counted from option 0, "previous" wraps round to the last one and the three steps
        // forward reach 0, 1 and 2. Browsing sends nothing, so the one save stores 2.
        Array.ForEach(["colour", "previous", "next", "next", "next", "save"], _host.Use);
        Assert.Equal((2, 1), (ShownColour, Saves));

        _host.Click("play");
        FinishRun();

        // The colour has to outlast the change of `World`, on the bird and in the settings,
        // without being saved a second time.
        Assert.Equal((2, 2, 1), (ShownColour, World.GameSettings.birdColor, Saves));
    }

    [Fact]
    public void TheTrophyShowsASignedInPlayerTheBestFlightsOfTheRegionalBoard()
    {
        _host.SignIn(DemoUsers.Nova).Show("game");
        // Holds the answer back so that the popup can be seen while it loads; leaving the block
        // lets the answer through.
        using (Fault slow = _host.Service.Faults.Stall("/highscores"))
        {
            _host.Use("leaderboard");
            Assert.Equal((true, true, false), (_host.Shows("board popup"), _host.Shows("Brickloader"), _host.Shows("login popup")));
        }

        _host.Step(12);
        // Asks the service for the same range directly, so the test needs no fixed names or
        // scores. The check that it isn't empty keeps the comparison from passing on a board
        // without entries.
        IReadOnlyList<Score> board = _host.Await(_host.Root.leaderboardService.GetRange(ScoreType.Regional, 1, TrophyBoard.Flights));
        Assert.NotEmpty(board);
        Assert.Equal([.. board.Select(entry => $"{entry.Position}.  {entry.DisplayName}  {entry.Value}")], _host.Read("flights").Split('\n'));
        Assert.False(_host.Shows("Brickloader") || _host.Shows("board failed"));
        _host.Press(Key.Back);
        Assert.False(_host.Shows("board popup"));

        _host.Service.Faults.Fail("/highscores");
        _host.Use("leaderboard");
        // A failed load has to clear the flights shown before, so that old scores don't stand
        // beside the message.
        Assert.Equal(("", "The scores could not be loaded."), (_host.Read("flights"), _host.Read("board failed")));
        _host.Use("board ok");
        Assert.False(_host.Shows("board popup"));
    }

    [Fact]
    public void AStoredColourThatDoesNotExistIsReportedAndNotUsed()
    {
        // Stored before the game is shown, because the game reads its settings on opening. No
        // colour option has the index 99, so the bird keeps option 0 and the run can still start.
        _host.SignIn(DemoUsers.Nova).Await(_host.Root.appStateService.UpdateState("settings", new JObject { ["uicolor"] = 99 }));
        _host.AllowError("Failed to get settings state : ");

        _host.Show("game").Use("play");

        Assert.Equal((true, 0, false), (_host.HasLogged("Failed to get settings state : "), ShownColour, Player.IsDead));
    }

    [Fact]
    public void OnlyASuccessfulScreenshotUploadIsConfirmed_AndEscapeClosesTheNotice()
    {
        _host.SignIn(DemoUsers.Nova).Show("game");
        using (_host.Service.Faults.Fail("/finish"))
        {
            _host.Use("screenshot");
            // The count of 1 shows that the upload got as far as its last request, so the missing
            // popup is due to the failure and not to a click that did nothing.
            Assert.Equal((1, false), (_host.CountRequests("POST", "/finish"), _host.Shows("screenshot popup")));
        }

        _host.Use("screenshot");
        Assert.True(_host.Shows("screenshot popup"));

        _host.Press(Key.Back);
        Assert.False(_host.Shows("screenshot popup"));
        Assert.True(_host.CanClick("screenshot"));
    }

    [Fact]
    public void TryingAgainLoadsAFreshGameAndASecondWorldRemovesItself()
    {
        _host.Show("game").Click("play");
        DemoSceneManager.TryAgain();
        AwaitNewGame();
        Assert.True(_host.CanClick("play"));

        World first = Game;
        Screens.Load(GameScreens.Game, additive: true);
        _host.Step(5);
        // Two birds prove that the second scene really was loaded; without this, a single
        // remaining `World` would say nothing.
        Assert.Equal(2, Scene.FindAll<Bird>().Count);
        Assert.Equal((first, first), (Game, Assert.Single(Scene.FindAll<World>())));
    }

    /// <summary>
    /// Presses nothing, so the bird falls until it dies. `AwaitNewGame` has to follow at once,
    /// while the ended world is still the current one.
    /// </summary>
    private void FinishRun()
    {
        _host.AdvanceUntil(() => Player.IsDead);
        AwaitNewGame();
    }

    /// <summary>
    /// Call this before the world is replaced: it takes the current one as ended and waits up to
    /// three seconds for a different one, passing over any moment without an instance. The last
    /// five frames let the new game get ready for input.
    /// </summary>
    private void AwaitNewGame()
    {
        World ended = Game;
        _host.AdvanceUntil(() => World.instance is { } next && next != ended, seconds: 3);
        _host.Step(5);
    }
}

/*
 * Checks the services that run beside the windows: the main thread queue, the browser round trip,
 * the camera prompt, sound switches, picture loading and tweens. Every test starts from a launched
 * app, moves time by steps and compares what happened with a list. Callbacks made by Note write
 * their names into _seen, so its order is the order of the calls.
 */
namespace Farwind.Sdk.Tests;

public sealed class RuntimeServiceTests : IDisposable
{
    private readonly CoreHost _app = new CoreHost().Launch();
    private readonly List<string> _seen = [];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void EachPostedActionRunsOnceAlsoAfterOneHasThrown()
    {
        _app.AllowError("broken");
        ThreadDispatcher.RunAsync(() =>
        {
            // The inner action is posted while the queue is being run. It goes behind those
            // already waiting but still runs in the same frame, hence "after" before "nested".
            ThreadDispatcher.RunOnMainThread(() => ThreadDispatcher.RunOnMainThread(Note("nested")));
            ThreadDispatcher.RunOnMainThread(() => throw new IOException("broken"));
            ThreadDispatcher.RunOnMainThread(Note("after"));
        });

        _app.Step();
        Assert.Equal(["after", "nested"], _seen);
        // More frames must add nothing; an action left in the queue would run again here.
        _app.Step(3);
        Assert.Equal(2, _seen.Count);
    }

    [Fact]
    public void ComingBackFromTheBrowserCountsAsClosingItAfterASecond()
    {
        AsyncProcessor processor = _app.Root.asyncProcessor;
        processor.OnAuthEvent += _seen.Add;
        processor.OnViewClosedEvent += () => _seen.Add("closed");
        // Gaining focus before the browser was opened must not count as coming back from it.
        AppRun.SetFocused(true);
        processor.OpenNativeBrowserView();
        AppRun.SetFocused(true);

        _app.Advance(0.9f);
        // The reply comes 0.9 s after the return, inside the second of waiting, and so is reported
        // before the closing.
        processor.OnAuthReply("code=secret");
        _app.Advance(0.2f);

        Assert.Equal(["code=secret", "closed"], _seen);
        // The reply holds a sign-in code, which must stay out of the log.
        Assert.False(_app.HasLogged("secret"));
    }

    [Fact]
    public void TheCameraPromptRemembersAGrantAndAFinalRefusal()
    {
        var permissions = new PermissionsBridge();
        Ask("deny");
        Ask("never");
        // After "never" no prompt appears and the answer comes by itself, so there is nothing to
        // click.
        Ask(null);
        new DialogViewBridge().ShowDialog("", "Open the settings?", "Yes", "No", new DialogViewBridge().OpenSettings, Note("no"));
        // Opening the settings lifts the final refusal, so the next request can prompt and be
        // allowed.
        _app.Click("yes");
        Ask("allow");
        // A new run shows that the grant was stored and not only kept in memory.
        _app.Launch();
        permissions.CheckCameraPermissions(Note("still granted"), Note("lost"));

        Assert.Equal(["denied", "never", "never", "granted", "still granted"], _seen);

        void Ask(string? reply)
        {
            permissions.RequestCameraPermission(Note("granted"), Note("denied"), Note("never"));
            if (reply is not null)
            {
                _app.Click(reply);
            }

            _app.Step();
            Assert.Null(Scene.Find("SystemPrompt"));
        }
    }

    [Fact]
    public void TheCameraPromptSetsItsChoicesAtOneSize_AndEscapeDeclinesForNow()
    {
        LocalizationManager.Require().ChangeLanguage(LocalizationManager.Require().SupportedLocales.First(locale => locale.FullLocale == "de_DE"));
        new PermissionsBridge().RequestCameraPermission(Note("granted"), Note("denied"), Note("never"));
        _app.Step();

        // The three captions differ in length, so they must share a size at which the longest
        // still fits.
        float[] sizes = [.. new[] { "allow", "deny", "never" }.Select(choice => _app.Find<TextButton>(choice).Label.ShownFontSize)];
        Assert.Equal("Nicht mehr fragen", _app.Read("never"));
        Assert.All(sizes, size => Assert.Equal(sizes[0], size));
        Assert.Empty(_app.OverflowingLabels());

        // Back counts as "denied", which can be asked again, and not as "never".
        _app.Press(Key.Back);
        _app.Step();
        Assert.Equal(["denied"], _seen);
        Assert.Null(Scene.Find("SystemPrompt"));
    }

    [Fact]
    public void SourcesFollowTheirOwnSwitchWhileTheyLive()
    {
        SoundSource music = new(), effect = new();
        Scene.Add(new SceneObject("music") { music, new SoundRegistrator(SoundType.Music) });
        Scene.Add(new SceneObject("effect") { effect, new SoundRegistrator(SoundType.Sfx) });
        _app.Step();
        Assert.Equal((true, true), (music.IsMuted, effect.IsMuted));

        _app.Root.soundService.SfxEnabled = true;
        // Destroyed before music is switched on, so its source must stay muted: the switch no
        // longer reaches it.
        music.Owner.DestroyNow();
        _app.Root.soundService.MusicEnabled = true;

        // The state is a sum, 2 for effects and 1 for music, so 3 means that both are on.
        Assert.Equal((true, false, 3), (music.IsMuted, effect.IsMuted, KeyValueStore.GetInt("SoundServiceState")));
    }

    [Theory]
    [InlineData("https://farwind.test/")]
    [InlineData("https://farwind.test/missing")]
    [InlineData("no address")]
    public void APictureThatCannotBeHadGivesNothing(string url)
    {
        _app.AllowError($"Failed to download texture from : {url}    Exception");

        // Each case resolves to null; a rejection would be thrown by Await.
        Assert.Null(_app.Await(_app.Root.SpriteCache.GetCachedSprite(url)));
    }

    [Fact]
    public void TweensWaitTheirDelayAndEndOnce()
    {
        Element box = Scene.Add(new Element());
        box.Attach(new CurveTween()).Move(new()
        {
            [CurveTween.MoveKey.DELAY] = 0.5f,
            [CurveTween.MoveKey.DURATION] = 2f,
            [CurveTween.MoveKey.FINAL_POS] = new Vector3(10, 0, 0),
            [CurveTween.MoveKey.END_ACTION] = Note("ended"),
        });
        box.Attach(new SizeTween()).Move(new() { [SizeTween.MoveKey.FINAL_SIZE] = new Vector2(7) });
        // With the clock's scale at 0 the tweens must still move, so they run on unscaled time.
        Clock.Scale = 0;

        // 1.5 s less the 0.5 s delay is half of the 2 s duration, so x is 5 on the way to 10.
        _app.Advance(1.5f);
        Assert.Equal(5, box.Position.X, 0.01f);
        // Runs to 3.5 s, a second past the end, so a repeated end action would leave two entries.
        _app.Advance(2);

        Assert.Equal((10, 7, "ended"), (box.Position.X, box.Width, Assert.Single(_seen)));
    }

    [Fact]
    public void ASizeTweenSetsTheRectanglesOwnSizeOnAStretchedChild()
    {
        Element parent = Scene.Add(new Element { Size = new Vector2(400, 300) });
        // Anchored to the parent's corners, the child's size is the parent's plus SizeDelta.
        // Writing the target straight into SizeDelta would end at 500 x 350.
        var child = new Element { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero };
        parent.Add(child);
        child.Attach(new SizeTween()).Move(new()
        {
            [SizeTween.MoveKey.FINAL_SIZE] = new Vector2(100, 50),
            [SizeTween.MoveKey.DURATION] = 1f,
        });

        _app.Advance(0.5f);
        // Halfway from 400 x 300 to 100 x 50.
        Assert.Equal((250, 175), (MathF.Round(child.Width), MathF.Round(child.Height)));
        _app.Advance(1);

        Assert.Equal(new Vector2(100, 50), child.Size);
    }

    private Action Note(string text) => () => _seen.Add(text);
}

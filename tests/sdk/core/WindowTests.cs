/*
 * Drives the SDK's windows as a user would, by clicks, keys and typed text, and checks what is on
 * screen, what is stored and which events are raised. Every test starts from a launched app, opens
 * a window through _app.Ui and steps time where the interface waits. Windows stack, and Back
 * closes the top level first, which many tests rely on. OpenSettings, OpenTheFontLicence and
 * AnswerGate hold the paths that several tests share.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Farwind.Sdk.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly CoreHost _app = new CoreHost().Launch();

    /// <summary>
    /// The UIManager is in the scene only while a window is open, so its presence stands for any
    /// window.
    /// </summary>
    private bool IsAnyShown => Scene.Find("UIManager") is not null;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TheStartButtonOpensTheAccountWindowAndEscapeClosesOneLevelAtATime()
    {
        List<string> events = [];
        _app.Ui.WindowOpen += () => events.Add("open");
        _app.Ui.WindowClosed += () => events.Add("closed");
        _app.Root.resourcesManager.CoreConfiguration.StartButtonSpawnLocation = CornerLocation.UpperRight;
        _app.Ui.ShowButton();
        // A second call must not add a second button, which Assert.Single checks on the next line.
        _app.Ui.ShowButton();
        Rect button = Assert.Single(Scene.FindAll<StartButton>()).Button.WorldRect;
        // y grows upwards, so the button's Max and the display's size are both upper right
        // corners, and the distance between them is the margin.
        Assert.InRange(Vector2.Distance(button.Max, Display.Size), 5, 15);

        _app.Click("start");
        _app.Click("LoginWindow/settings");
        _app.Click("grown-ups");
        // The account window, the settings and the gate are stacked, and each Back takes away one.
        foreach (int open in (int[])[3, 2, 1])
        {
            Assert.Equal(open, Scene.FindAll<UiStackableElement>().Count);
            _app.Press(Key.Back);
        }

        Assert.False(IsAnyShown);
        // Moving between levels raises nothing; the events mark the first window opening and the
        // last one closing.
        Assert.Equal(["open", "closed"], events);
    }

    [Fact]
    public void TheSoundSwitchesStartOffAndAreRemembered()
    {
        OpenSettings();
        Assert.Equal((false, false), Switches());
        // Nobody is signed in yet, so there is no log out button.
        Assert.Null(Scene.Find("log out"));

        _app.Click("music");
        _app.Launch();
        OpenSettings();

        Assert.Equal((false, true), Switches());

        (bool, bool) Switches() => (_app.Find<CustomToggle>("sound").IsOn, _app.Find<CustomToggle>("music").IsOn);
    }

    /// <summary>
    /// A switch touched before what was stored could be read keeps the child's choice, and the other takes its stored state once read;
    /// neither is written over before then.
    /// </summary>
    [Fact]
    public void UnderALongLockTheSoundSwitchesTakeUpWhatWasStored()
    {
        const string Key = "SoundServiceState";
        // 2 means effects on and music off.
        KeyValueStore.SetInt(Key, 2);
        SqliteConnection? other = null;
        // The lock is taken between the two runs, after the 2 has been stored and before the new
        // run can read it.
        _app.Restart(betweenRuns: () => other = _app.HoldStoredSettings());
        try
        {
            var sound = new SoundService(new PrefsSettingsStorage());
            List<string> told = [];
            sound.SfxEnabledChanged += on => told.Add($"sfx {on}");
            // Music is switched on while the stored state is still unknown.
            sound.MusicEnabled = true;
            _app.Advance(2);
            Assert.Equal((false, false), (KeyValueStore.IsRead, sound.SfxEnabled));

            other!.Dispose();
            _app.WaitForStoredRead();
            // The child's music (1) joins the stored effects (2) to make 3. The effects switch
            // reports its change once, when the read ends.
            Assert.Equal((true, true, 3, "sfx True"), (sound.MusicEnabled, sound.SfxEnabled, KeyValueStore.GetInt(Key), string.Join(", ", told)));
        }
        finally
        {
            // Releases the lock if an assertion failed before the dispose above; disposing twice
            // does no harm.
            other?.Dispose();
        }

        // Another run reads 3 back, so the merged state was stored and not only held in memory.
        _app.Restart();
        _app.WaitForStoredRead();
        Assert.Equal(3, KeyValueStore.GetInt(Key));
    }

    [Fact]
    public void TheGateGivesOneTryAndOpensOnlyForTheRightAnswer()
    {
        OpenSettings();
        _app.Click("grown-ups");
        AnswerGate(correctly: false);
        Assert.Same(SdkTheme.WrongAnswerField, _app.Find<InputField>("answer").Style);
        // The wrong answer stays visible for about a second: still there at 0.8 s, gone at 1.1 s.
        _app.Advance(0.8f);
        Assert.NotNull(Scene.Find("answer"));
        _app.Advance(0.3f);
        // The first non-null result would fail the check, so both the gate and the panel behind it
        // must be absent.
        Assert.Null(Scene.Find("answer") ?? Scene.Find("PolicyPanel"));

        _app.Click("grown-ups");
        AnswerGate(correctly: true);
        // The right answer waits out the same delay before the panel opens.
        _app.Advance(1.1f);

        Assert.Equal(
            ["Terms of use", "Cookie policy", "Privacy policy", "Noto font license", "Lato font license", "English (US)"],
            _app.Find("PolicyPanel").GetAllInChildren<ListRow>().Select(row => row.Caption.Text));
    }

    [Fact]
    public void EscapeDuringTheGatesDelayCancelsIt()
    {
        List<Result> results = [];
        _app.Ui.ShowParentalGate(results.Add);
        AnswerGate(correctly: true);

        _app.Press(Key.Back);
        // Waits well past the delay, so a success that was still pending would show as a second
        // result.
        _app.Advance(2);

        Assert.Equal([Result.UserCancelled], results);
        Assert.False(IsAnyShown);
    }

    [Fact]
    public void ADocumentAppearsWhenMeasuredAndScrollsToItsEndWithoutGaps()
    {
        _app.Ui.OpenPolicyPanel();
        _app.Click("LatoFont");
        ScrollView view = _app.Find("DetailedPolicyPanel").GetInChildren<ScrollView>()!;
        List<Label> sections = view.GetAllInChildren<Label>();
        // Sections stay transparent until they have been measured, so no unfinished layout is
        // seen.
        Assert.All(sections, section => Assert.Equal(0, section.Alpha));
        _app.Advance(0.3f);
        float height = view.Content.Height;
        // The last section is out of view and holds no text, yet the content already has its full
        // height.
        Assert.Equal("", sections[^1].Text);

        // Only the press is sent, so the key stays held and the view scrolls through all 40
        // frames.
        _app.Send(new InputEvent.KeyChanged(Key.Down, Down: true));
        for (int frame = 0; frame < 40; frame++)
        {
            _app.Step();
            // Checked on every frame, because a section that gets its text a frame late would show
            // as a gap.
            Assert.All(sections.Where(section => section.WorldRect.Overlaps(view.WorldRect)), section =>
                Assert.True(section is { Alpha: 1, Text.Length: > 0, Overflows: false }));
        }

        // The first section has given up its text by now, and the total height must not change
        // with it, or the scroll position would jump.
        Assert.Equal((height, ""), (view.Content.Height, sections[0].Text));
        Assert.InRange(sections[^1].WorldRect.Y, view.WorldRect.Y, view.WorldRect.Y + 50);
    }

    [Fact]
    public void OnlyALinkReachesTheOpener()
    {
        ILookup<bool, Vector2> points = OpenTheFontLicence();

        // A click beside the link comes first; if it opened anything, the list below would have
        // two entries.
        _app.Click(points[false].First());
        _app.Click(points[true].First());

        Assert.Equal([new Uri("https://openfontlicense.org/")], _app.OpenedLinks);
        Assert.False(_app.Shows("link notice"));
    }

    [Fact]
    public void ALinkThatNoBrowserOpensOffersItsAddress_AndEscapeClosesTheNoticeFirst()
    {
        ILookup<bool, Vector2> points = OpenTheFontLicence();
        _app.BrowserFails = true;

        _app.Click(points[true].First());
        Assert.Equal("https://openfontlicense.org/", _app.Read("link address"));
        _app.Click("copy");
        Assert.Equal(("https://openfontlicense.org/", "Copied"), (_app.Clipboard, _app.Read("copy")));

        // Back takes the notice away and leaves the document; the second Back, further down,
        // closes that too.
        _app.Press(Key.Back);
        Assert.True(!_app.Shows("link notice") && _app.Shows("section"));
        _app.Click(points[true].First());
        _app.Click("ok");
        Assert.True(!_app.Shows("link notice") && _app.Shows("section"));
        _app.Press(Key.Back);
        Assert.False(_app.Shows("section"));
    }

    /// <summary>
    /// Opens the document and sorts a 20 x 20 grid of points over its text by whether a link lies
    /// under them. The keys are true for a link and false for plain text, so tests need not know
    /// where the link is laid out.
    /// </summary>
    private ILookup<bool, Vector2> OpenTheFontLicence()
    {
        _app.Ui.OpenPolicyPanel();
        _app.Click("NotoFont");
        // The sections have to be measured and shown before their links can be found.
        _app.Advance(0.3f);
        Label section = _app.Find<Label>("section");
        Rect box = section.WorldRect;
        // Each point is the centre of a cell: i = 21 is column 1, row 1, at 1.5 / 20 = 0.075 of
        // the width and height.
        return Enumerable.Range(0, 400)
            .Select(i => box.Min + (box.Size * new Vector2((i % 20) + 0.5f, (i / 20) + 0.5f) / 20))
            .ToLookup(point => section.LinkAt(point) is not null);
    }

    [Fact]
    public void TheLanguageChangesOnLeavingTheListAndStaysAfterARestart()
    {
        _app.Ui.OpenPolicyPanel();
        _app.Click("language");
        _app.Click("de_DE");
        _app.Click("da_DK");
        // Of two choices only the last is marked, and the current language stays English until the
        // list is left.
        Assert.Equal("da_DK", Assert.Single(Scene.FindAll<LanguageItemElement>(), row => row.Mark.ActiveSelf).Name);
        Assert.Equal("en_US", LocalizationManager.Require().CurrentLocale.FullLocale);

        _app.Press(Key.Back);
        Assert.Equal(("Brugsvilkår", "Dansk"), (_app.Read("TermsOfUse/caption"), _app.Read("language/caption")));
        // The Danish title after a new launch shows that the choice was stored.
        _app.Launch().Ui.OpenPolicyPanel();

        Assert.Equal("For voksne", _app.Read("title"));
    }

    [Fact]
    public void NoCaptionOverflowsInAnyLanguage()
    {
        foreach (Locale locale in LocalizationManager.Require().SupportedLocales)
        {
            LocalizationManager.Require().ChangeLanguage(locale);
            OpenSettings();
            _app.Ui.OpenPolicyPanel();
            // The gate must open without a callback. Settings, policy panel and gate are now all
            // open, so one step lays out and checks the captions of all three.
            _app.Ui.ShowParentalGate(null);
            _app.Step();
            Assert.Empty(_app.OverflowingLabels());
            // Closes everything, so the next language starts with new windows.
            _app.Ui.DestroyWindow();
        }
    }

    [Fact]
    public void LoggingOutClosesThePanelAndItsIndicatorDiesWithTheWindow()
    {
        _app.Await(_app.Root.tovoidService.CreateGuestAccount().Then(() => true));
        OpenSettings();

        _app.Click("log out");
        Assert.False(_app.Root.tovoidService.IsAuthenticated);
        // Logging out closes the settings and leaves the account window alone on the stack.
        Assert.IsType<LoginWindow>(Assert.Single(Scene.FindAll<UiStackableElement>()));
        _app.Ui.DestroyWindow();
        _app.Step();

        // The pool must still give out a usable loader after the window that showed one is gone.
        // One left under that window could not become active.
        Brickloader loader = _app.Root.brickloaderManager.brickLoaderPool.GetFirstAvailable();
        loader.Show();
        Assert.True(loader.Owner.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("ok", true)]
    [InlineData("cancel", false)]
    public void TheDialogReportsTheButtonPressedInBothForms(string button, bool expected)
    {
        DialogPanel dialog = _app.Root.DialogPanel!;
        Promise<bool> answer = dialog.Show("Title", "Question", "Yes", "No");
        _app.Click(button);
        Assert.Equal((expected, false), (_app.Await(answer), dialog.Owner.ActiveSelf));

        // Nullable, so a callback that was never called differs from one that reported false.
        bool? called = null;
        dialog.Show("Title", "Question", "Yes", "No", () => called = true, () => called = false);
        _app.Click(button);
        Assert.Equal((expected, false), (called, dialog.Owner.ActiveSelf));
    }

    [Fact]
    public void EscapeCancelsTheDialogAndLeavesTheWindowBelowIt()
    {
        _app.Ui.OpenPolicyPanel();
        Promise<bool> answer = _app.Root.DialogPanel!.Show("Title", "Question", "Yes", "No");
        _app.Step();

        // The dialog was opened last and takes the first Back as a "no"; the panel below gets the
        // second.
        _app.Press(Key.Back);
        Assert.Equal((false, false, true), (_app.Await(answer), _app.Root.DialogPanel.Owner.ActiveSelf, _app.Shows("PolicyPanel")));
        _app.Press(Key.Back);
        Assert.False(_app.Shows("PolicyPanel"));
    }

    [Fact]
    public void ARemoteControlWalksTheListsAndKeepsItsRowInView()
    {
        HostPlatform.Current = PlatformName.tvOS;
        Scene.Add(new SceneObject("navigation") { new ControllerNavigation() });
        _app.Ui.OpenPolicyPanel();
        // Focus starts above the six rows, so six moves end on the last one, the language.
        Move(Key.Down, 6);
        _app.Press(Key.Enter);
        Move(Key.Down, 29);

        ScrollView view = _app.Find("LanguageSelectionPanel").GetInChildren<ScrollView>()!;
        ScrollBar bar = _app.Find("LanguageSelectionPanel").GetInChildren<ScrollBar>()!;
        List<string> rows = [.. view.Content.Children.Select(row => row.Name)];
        Assert.Equal("zh_HK", Focus.Current?.Name);
        Assert.True(view.WorldRect.Contains(Focus.Current!.WorldRect.Centre));
        Move(Key.Up, 14);
        // Index 1 gives 1 and the last index gives 0, since the first child is left out of the
        // range. With 30 children, index 15 gives 1 - 14 / 28 = 0.5.
        Assert.Equal(1 - ((rows.IndexOf(Focus.Current.Name) - 1f) / (rows.Count - 2)), bar.Value, 0.0001f);
        Assert.True(view.WorldRect.Contains(Focus.Current!.WorldRect.Centre));
        Move(Key.Up, 14);
        Assert.Equal(1, bar.Value);
        _app.Press(Key.Back);
        // Leaving the language list puts the focus back on the panel's back button.
        Assert.Equal("back", Focus.Current?.Name);

        void Move(Key key, int times) => Enumerable.Repeat(key, times).ToList().ForEach(_app.Press);
    }

    [Fact]
    public void AWindowKeepsInsideAnInsetSafeAreaAsAShareOfTheScreen()
    {
        Display.Configure(1280, 720, safeArea: new Rect(40, 20, 1200, 680));
        OpenSettings();
        Element safe = (Element)_app.Find("SettingsPanel").GetInChildren<SafeAreaElement>()!.Owner;

        (Vector2 min, Vector2 max, Rect world) = (safe.AnchorMin, safe.AnchorMax, safe.WorldRect);

        // Anchors are shares of the screen: 40 / 1280 and 20 / 720 at the low corner, 1240 / 1280
        // and 700 / 720 at the high one.
        Assert.Equal([0.03125, 0.02778, 0.96875, 0.97222], new[] { min.X, min.Y, max.X, max.Y }.Select(value => Math.Round(value, 5)));
        Assert.Equal([40, 20, 1200, 680], new[] { world.X, world.Y, world.Width, world.Height }.Select(value => MathF.Round(value)));
    }

    private void OpenSettings()
    {
        _app.Ui.ShowWindow();
        // The UIManager exists only once ShowWindow has run, so the order matters.
        Scene.FindFirst<UIManager>()!.OpenSettingsWindow();
    }

    /// <summary>
    /// Solves the problem as shown, three parts split by spaces such as "6 x 7". An operator other
    /// than "x" is taken as division.
    /// </summary>
    private void AnswerGate(bool correctly)
    {
        string[] problem = _app.Read("problem").Split(' ');
        int left = int.Parse(problem[0], CultureInfo.InvariantCulture), right = int.Parse(problem[2], CultureInfo.InvariantCulture);
        int answer = problem[1] == "x" ? left * right : left / right;
        // Flipping the lowest bit always gives another number with as many digits, such as 42 to
        // 43 or 9 to 8, so a wrong answer is as long as the right one.
        _app.Type($"{(correctly ? answer : answer ^ 1)}");
    }
}

/*
 * Covers the settings page: the sound switch, the grown-ups' area behind its gate, the legal texts
 * and the choice of language. The interface tests click their way down from the settings tab,
 * through the gate that SolveGate answers, and check that Back climbs up again one level at a
 * time. Two further tests need no shell and compare the text tables themselves, the shell's
 * Languages resource against the SDK's Localization tables. The last one walks through the pages
 * in several languages looking for labels that do not fit.
 */
using System.Xml.Linq;
using Farwind.Platform.Audio;
using Farwind.Platform.Interface;
using Farwind.Platform.Storage;

namespace Farwind.App.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void TheSwitchSilencesEverySourceAndIgnoresATapWhileItSlides()
    {
        using TestApp app = TestApp.StartShell();
        app.Click("settings tab");

        app.Click("sound switch");
        // No time passes between the two clicks, so the second meets the moving knob. Had it
        // counted, the sound would be on again and the checks below would fail.
        app.Click("sound switch");
        app.Advance(0.2f);
        // Inactive sources are included, because one that is silent now could otherwise sound when
        // its page opens.
        Assert.All(Scene.FindAll<SoundSource>(includeInactive: true).Where(source => source.Owner.Root.Name is "main" or "AudioManager"),
            source => Assert.InRange(source.Gain, 0, 0.001f));
        Assert.Equal(-48, app.Find<Picture>("knob").AnchoredPosition.X);
        Assert.Same(ShellTheme.SwitchOff, app.Find<PanelButton>("sound switch").Face);

        // The 0.2 seconds above let the slide finish, so this click counts and takes the knob from
        // -48 back to 48.
        app.Click("sound switch");
        app.Advance(0.2f);
        Assert.Equal(1, AudioManager.Instance!.SoundSource!.Gain);
        Assert.Equal(48, app.Find<Picture>("knob").AnchoredPosition.X);
        Assert.Same(ShellTheme.SwitchOn, app.Find<PanelButton>("sound switch").Face);
    }

    [Fact]
    public void AGrownUpReadsTheLegalTextsAndResetsTheProgress()
    {
        using TestApp app = TestApp.StartShell();
        var album = new MissionAlbum(TestApp.FirstMission);
        app.SeedRuns(Colour.White);
        app.Click("settings tab");
        app.Click("grown-ups");
        app.Press(Key.Back);
        // Back at the gate closes it without letting anyone through, so neither the question nor
        // the page behind it is left.
        Assert.False(app.Shows("legal") || app.Shows("answer"));

        app.Click("grown-ups");
        app.SolveGate();
        app.Click("reset progress");
        // Back on the question means no: the mission is still finished, and the reset has to be
        // asked for again.
        app.Press(Key.Back);
        Assert.True(album.IsCompleted);
        app.Click("reset progress");
        app.Click("confirm delete");
        app.Click("legal");
        Assert.True(app.Shows("PolicyPanel"));
        app.Press(Key.Back);

        app.ClickWhenReady("reports tab");
        Assert.True(app.Shows("no reports"));
        // The reset forgets the progress, so the report is gone, but it leaves the photo's file on
        // the disk.
        Assert.True(File.Exists(album.PhotoPath(0)));
        app.OpenMap();
        Assert.False(app.Find<MissionStarter>("mission 1").finished);
    }

    [Fact]
    public void EachEscapeFromTheLegalTextsGoesBackOneLevel()
    {
        using TestApp app = TestApp.StartShell();
        app.Click("settings tab");
        app.Click("grown-ups");
        // Leaves the gate once before solving it, so that a level wrongly kept from the first
        // visit would show in the presses counted below.
        app.Press(Key.Back);
        app.Click("grown-ups");
        app.SolveGate();
        app.Click("legal");
        app.Click("language");

        (bool Languages, bool Legal, bool GrownUps, int Tab) Shown() =>
            (app.Shows("LanguageSelectionPanel"), app.Shows("PolicyPanel"), app.Shows("adult settings"), TabSwitcher.Require().currentTab);
        // From here each press turns one flag to false, from left to right, while the tab stays;
        // only the fourth press, with nothing left to close, leads Home.
        Assert.Equal((true, true, true, Tabs.Settings), Shown());
        app.Press(Key.Back);
        Assert.Equal((false, true, true, Tabs.Settings), Shown());
        app.Press(Key.Back);
        Assert.Equal((false, false, true, Tabs.Settings), Shown());
        app.Press(Key.Back);
        Assert.Equal((false, false, false, Tabs.Settings), Shown());
        app.Press(Key.Back);
        Assert.Equal(Tabs.Home, TabSwitcher.Require().currentTab);
    }

    /// <summary>A language chosen in the grown-ups' list is the whole app's at once, on every tab, and at the next start.</summary>
    [Fact]
    public void ALanguageChosenInTheListIsTheWholeAppsAtOnceAndAtTheNextStart()
    {
        using TestApp app = TestApp.StartShell();
        OpenTheLanguages(app);
        app.Click("de_DE");
        // Three presses close the list, the legal texts and the grown-ups' page, which frees the
        // tabs for Seen().
        app.Press(Key.Back);
        app.Press(Key.Back);
        app.Press(Key.Back);

        (string, string, string) Seen()
        {
            // Reads texts from two tabs, because a page that kept its old language would only show
            // when visited.
            app.Click("settings tab");
            (string sound, string grownUps) = (app.Read("sound text"), app.Read("grown-ups/caption"));
            app.Click("reports tab");
            return (sound, grownUps, app.Read("reports text"));
        }

        Assert.Equal(("Ton", "Für Erwachsene", "Missionsberichte"), Seen());
        app.AllowError("Something could not be saved");
        // Raises the notice with a made-up failure, to see that it too speaks the chosen language.
        SaveNotice.Try(() => throw new IOException("The disk is full."));
        app.Step();
        SaveNotice notice = Scene.FindFirst<SaveNotice>().Must();
        // Compares only what stands before the first colon of the advice.
        Assert.Equal(("Fehler", "Speichern geht nicht"), (notice.Title.Text, notice.Advice.Text.Split(':')[0]));
        app.Click("close save notice");

        app.RestartAt("main");
        app.Step(8);
        Assert.Equal(("Ton", "Für Erwachsene", "Missionsberichte"), Seen());
    }

    /// <summary>The app ends while the list is open, a language marked: that is the language of the next start, as a close would make it.</summary>
    [Fact]
    public void ALanguageMarkedInTheListIsKeptWhenTheAppEndsOnIt()
    {
        using TestApp app = TestApp.StartShell();
        OpenTheLanguages(app);
        app.Click("de_DE");

        // Nothing closes the list first, so the choice has to be kept without the step back that
        // would normally confirm it.
        app.RestartAt("main");
        Assert.Equal("de_DE", TOVO.Core.Localization.LocalizationManager.Require().CurrentLocale.FullLocale);
    }

    /// <summary>
    /// Expects the tabs to be clickable and leaves three layers open: the grown-ups' page, the
    /// legal texts and, on top, the list.
    /// </summary>
    private static void OpenTheLanguages(TestApp app)
    {
        app.Click("settings tab");
        app.Click("grown-ups");
        app.SolveGate();
        app.Click("legal");
        app.Click("language");
    }

    [Fact]
    public void EveryLocaleOfTheSdkHasEveryText()
    {
        using TestHost host = TestHost.Start();
        XElement[] languages = [.. XDocument.Parse(PackagedResources.Load<TextResource>("Languages")!.Text).Descendants("language")];
        // Takes the locale from the path and lowers its case to match the ids: a path ending in
        // Localization_de_DE gives de_de.
        IEnumerable<string> sdkLocales = PackagedResources.List<TextResource>("sdk/texts")
            .Where(path => path.Contains("Localization_", StringComparison.Ordinal))
            .Select(path => path.Split("Localization_")[1].ToLowerInvariant());

        // Both sides are sorted, so order does not matter, but a locale missing or doubled on
        // either side fails.
        Assert.Equal(sdkLocales.Order(), languages.Select(language => language.Element("id")!.Value).Order());
        // Counts different names, so a doubled entry cannot hide a missing one. A text added to
        // the shell has to be added for every language, and the 35 raised.
        Assert.All(languages, language => Assert.Equal(35, language.Elements("element").DistinctBy(text => text.Attribute("name")!.Value).Count()));
    }

    [Fact]
    public void TheShellAndTheSdkUseOneWordForWhatBothShow()
    {
        using TestHost host = TestHost.Start();
        string[] sdkTables = [.. PackagedResources.List<TextResource>("sdk/texts").Select(path => Path.GetFileNameWithoutExtension(path)!)];
        foreach (XElement language in XDocument.Parse(PackagedResources.Load<TextResource>("Languages")!.Text).Descendants("language"))
        {
            string id = language.Element("id")!.Value;
            // The ids are in lower case and the table names need not be, hence the comparison
            // without case. Single throws unless exactly one table fits.
            string table = sdkTables.Single(name => name.Equals($"Localization_{id}", StringComparison.OrdinalIgnoreCase));
            Dictionary<string, string> sdk = TOVO.Core.Localization.LanguageItem.Load(table)!.texts;
            string Shell(string key) => language.Elements("element").Single(text => text.Attribute("name")!.Value == key).Value;

            Assert.Equal(
                [Shell("forGrownUps"), Shell("settings"), Shell("sound"), Shell("cancel")],
                [sdk["UI/For grown-ups"], sdk["UI/Settings"], sdk["UI/Sound"], sdk["UI/Cancel"]]);
            // Holds for any other language by its first half, so the words are compared for
            // Japanese alone.
            Assert.True(id != "ja_jp" || Shell("delete") == sdk["Friends/Remove"], "Japanese says delete in two ways.");
        }
    }

    [Theory]
    [InlineData("de-DE", "Bericht 1")]
    [InlineData("fi-FI", "Raportti 1")]
    [InlineData("ru-RU", "Отчёт 1")]
    [InlineData("ja-JP", "レポート 1")]
    public void NoTranslatedLabelIsClipped(string locale, string reportTitle)
    {
        using TestApp app = TestApp.StartShell(locale: locale);
        Visit("reports tab", "videos tab", "instructions tab", "missions tab");
        // One run without a photo is enough for report 1 to exist; before it, the reports page was
        // measured empty.
        app.SeedRuns([null]);
        Visit("reports tab", "report 1");
        // Proves that the translation is really in use, as labels left in another language might
        // fit and pass.
        Assert.Equal(reportTitle, app.Read("report title"));
        Visit("settings tab", "grown-ups");
        app.SolveGate();
        Visit("reset progress");

        // Clicks in the given order, so each control must be reachable from where the one before
        // it led. The step gives the new page a frame before its labels are measured.
        void Visit(params string[] controls) => Assert.All(controls, control =>
        {
            app.Click(control);
            app.Step();
            Assert.Empty(app.OverflowingLabels());
        });
    }
}

using System.Diagnostics;
using Corvel;
using Farwind.Demo.Service;
using Farwind.Launcher;
using Farwind.Platform.Storage;
using Farwind.Sdk.Tests;
using Microsoft.Data.Sqlite;
using Tovo.Example;
using TOVO.Core.Localization;

namespace Farwind.App.Tests;

/// <summary>
/// Every start, at each sample and at the app, on a folder with a stored sign-in and language opens signed in and in that language:
/// with the file free, and while another program holds it for less than the wait. Under a lock that outlasts the wait the start goes
/// on without them, takes them up once they are read, and writes no default over them.
/// </summary>
public sealed class StoredStartTests : IDisposable
{
    private const string Stored = "de_de";

    /// <summary>No <c>--screen</c>: the splash, the intro and the main screen.</summary>
    private const string FullApp = "";

    private readonly TestApp _app = TestApp.Start(new LaunchOptions { Screen = "interface" });

    /// <summary>Each sample, the app without its splash, and the app as it starts by itself.</summary>
    public static TheoryData<string> Starts { get; } = [.. SampleScreens.All.Select(sample => sample.Name), "main", FullApp];

    private static LocalizationManager Texts => LocalizationManager.Require();

    private static TovoRoot Root => TovoRoot.Require();


    public void Dispose() => _app.Dispose();

    [Theory]
    [MemberData(nameof(Starts))]
    public void AStartOpensSignedInAndInTheStoredLanguage(string screen)
    {
        SignInAndChooseGerman();
        foreach (float lockSeconds in new[] { 0, 4, KeyValueStore.ReadPatienceSeconds - 2 })
        {
            using SqliteConnection? other = StartUnder(screen, lockSeconds);
            string seen = $"{screen} under a lock of {lockSeconds} s";
            Assert.True(Root.session.HasActiveSession(), $"{seen}: signed out");
            Assert.Equal((seen, Stored), (seen, Texts.CurrentLocale.FullLocale.ToLowerInvariant()));
            _app.AdvanceUntil(() => Root.tovoidService.IsAuthenticated, description: $"{seen}: signed in");
        }
    }

    /// <summary>The values are taken up when the read lands, and the next start, with the file free, still finds them.</summary>
    [Theory]
    [InlineData("interface")]
    [InlineData("game")]
    [InlineData("main")]
    [InlineData(FullApp)]
    public void UnderALockThatOutlastsTheWaitWhatWasStoredIsTakenUpOnceRead(string screen)
    {
        SignInAndChooseGerman();
        SqliteConnection? other = StartUnder(screen, float.PositiveInfinity);
        try
        {
            Assert.Equal((false, false), (KeyValueStore.IsRead, Root.session.HasActiveSession()));
            Assert.NotEqual(Stored, Texts.CurrentLocale.FullLocale.ToLowerInvariant());
            string? changedTo = null;
            Texts.OnLanguageChangedEvent += locale => changedTo = locale.FullLocale.ToLowerInvariant();
            _app.Advance(2);
            other!.Dispose();
            other = null;

            _app.WaitForStoredRead();
            Assert.Equal((Stored, Stored), (changedTo, Texts.CurrentLocale.FullLocale.ToLowerInvariant()));
            _app.AdvanceUntil(() => Root.tovoidService.IsAuthenticated);
        }
        finally
        {
            other?.Dispose();
        }

        using SqliteConnection? none = StartUnder(screen, 0);
        Assert.Equal((true, Stored), (Root.session.HasActiveSession(), Texts.CurrentLocale.FullLocale.ToLowerInvariant()));
    }

    /// <summary>
    /// The friends sample opens the sign-in page at its start only for a child whom what was stored does not sign in, also when the
    /// read lands only after a long lock.
    /// </summary>
    [Fact]
    public void TheFriendsSampleOpensTheSignInPageOnlyForAChildWhoIsNotSignedIn()
    {
        SignInAndChooseGerman();
        int pages = _app.OpenedLinks.Count;
        foreach (float lockSeconds in new[] { 0, 4, KeyValueStore.ReadPatienceSeconds - 2, float.PositiveInfinity })
        {
            StartUnder("friends", lockSeconds)?.Dispose();
            _app.WaitForStoredRead();
            _app.AdvanceUntil(() => Root.tovoidService.IsAuthenticated, description: $"signed in after a lock of {lockSeconds} s");
            _app.Settle();
            _app.Step();
            Assert.Equal((lockSeconds, pages), (lockSeconds, _app.OpenedLinks.Count));
        }

        Root.tovoidService.Logout();
        _app.WaitForStoredWrites();
        using (StartUnder("friends", float.PositiveInfinity))
        {
            _app.Advance(2);
            Assert.Equal(pages, _app.OpenedLinks.Count);
        }

        _app.WaitForStoredRead();
        _app.AdvanceUntil(() => _app.OpenedLinks.Count == pages + 1);
    }

    /// <summary>
    /// A stored sign-in whose profile cannot be had says so in a sentence, whether the read landed at the start or after a long lock;
    /// the failure's type and trace are for --debug.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(float.PositiveInfinity)]
    public void AStoredSignInThatCannotBeCheckedSaysSoInASentence(float lockSeconds)
    {
        SignInAndChooseGerman();
        using Fault broken = _app.Service.Faults.Fail("/account/userinfo");
        List<string> printed = [];
        void Print(LogEntry entry)
        {
            if (entry.Severity != LogSeverity.Debug)
            {
                lock (printed)
                {
                    printed.Add(entry.Message);
                }
            }
        }

        DebugLog.Written += Print;
        try
        {
            StartUnder("interface", lockSeconds)?.Dispose();
            _app.WaitForStoredRead();
            _app.AdvanceUntil(() => broken.Hits == 1);
            _app.Settle();
            _app.Step(2);
        }
        finally
        {
            DebugLog.Written -= Print;
        }

        lock (printed)
        {
            Assert.Contains("The stored sign-in could not be checked: the service had a problem.", printed);
            Assert.DoesNotContain(printed, line => line.Contains("Exception", StringComparison.Ordinal) || line.Contains(" at ", StringComparison.Ordinal));
        }

        Assert.False(Root.tovoidService.IsAuthenticated);
    }

    /// <summary>A child who was told that signing in did not work, as the service refused the profile, is signed in by no later start.</summary>
    [Fact]
    public void ASignInWhoseProfileIsRefusedIsNotTakenUpByTheNextStart()
    {
        _app.WaitForStoredRead();
        _app.WaitFor("Show button");
        Root.resourcesManager.TovoSettings.editorLoginSettings.supportedPorts = [Browser.FreePort()];
        using (Fault refused = _app.Service.Faults.Fail("/account/userinfo", status: 401))
        {
            Array.ForEach(["Show button", "start", "log in"], control => _app.ClickWhenReady(control));
            _app.Choose(DemoUsers.Nova);
            _app.AdvanceUntil(() => _app.Shows("sign-in failed"));
            Assert.Equal(2, refused.Hits);
            _app.WaitForStoredWrites();
        }

        _app.Service.Requests.Clear();
        _app.RestartAt("interface");
        _app.Settle();
        _app.Step(2);

        Assert.Equal((false, false), (Root.session.HasActiveSession(), Root.tovoidService.IsAuthenticated));
        Assert.Empty(_app.Service.Requests.To("/account/userinfo"));
    }

    private void SignInAndChooseGerman()
    {
        _app.WaitForStoredRead();
        _app.WaitFor("Show button");
        _app.SignIn(DemoUsers.Nova);
        Texts.ChangeLanguage(Texts.SupportedLocales.Single(locale => locale.FullLocale.Equals(Stored, StringComparison.OrdinalIgnoreCase)));
    }

    /// <summary>
    /// Starts again at the screen while another program holds the file for <paramref name="lockSeconds"/> on the clock, and runs frames
    /// back to back, as the window does, until the screen has been built.
    /// </summary>
    /// <returns>The lock, if it still holds.</returns>
    private SqliteConnection? StartUnder(string screen, float lockSeconds)
    {
        SqliteConnection? other = null;
        _app.StartAgainAt(screen == FullApp ? null : screen, betweenRuns: () => other = lockSeconds > 0 ? _app.HoldStoredSettings() : null);
        if (screen == FullApp)
        {
            _app.BlankVideos();
        }

        float began = Clock.UnscaledNow;
        var guard = Stopwatch.StartNew();
        while (Scene.FindFirst<TovoRoot>() is null)
        {
            if (other is not null && Clock.UnscaledNow - began >= lockSeconds)
            {
                other.Dispose();
                other = null;
            }

            Assert.True(guard.Elapsed < _app.Patience, $"\"{screen}\" was not built");
            _app.Step();
        }

        return other;
    }
}

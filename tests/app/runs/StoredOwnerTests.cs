using System.Globalization;
using Corvel;
using Farwind.Demo.Content;
using Farwind.Demo.Service;
using Farwind.Experience.Tests;
using Farwind.Launcher;
using Farwind.Platform.Storage;
using MEVRA;
using Microsoft.Data.Sqlite;
using TOVO.Core.Localization;
using TOVO.Core.Sound;
using Texts = TOVO.Core.Localization.LocalizationManager;

namespace Farwind.App.Tests;

/// <summary>
/// Every owner of a stored value goes through the same starts: with the file free, under a lock shorter than the wait, under one that
/// outlasts it, with a choice made during such a lock, and with the run ending during it and just after it. A grown-up set the value
/// in the run before. What the owner shows first under a long lock is its default, which is never written; what the user chooses wins
/// and is written as soon as the file is free; and once the read lands, the owner takes up what it did not choose.
/// </summary>
public sealed class StoredOwnerTests
{
    public enum Start
    {
        FileFree,
        ShortLock,
        LongLock,
        ChoiceDuringLock,
        EndDuringLock,
        EndAfterLock,
    }

    public static TheoryData<string, Start> Cases { get; } = Table();

    [Theory]
    [MemberData(nameof(Cases))]
    public void WhatAGrownUpSetIsKeptAndWhatIsChosenIsWritten(string owner, Start start)
    {
        using StoredOwner it = StoredOwner.Make(owner);
        it.SetByGrownUp();
        it.Host.WaitForStoredWrites();
        Assert.Equal(it.Stored, it.InFile());

        SqliteConnection? other = null;
        try
        {
            it.Host.Restart(betweenRuns: () => other = start == Start.FileFree ? null : it.Host.HoldStoredSettings());
            if (start == Start.ShortLock)
            {
                it.Host.Advance(3);
                Release(ref other);
            }

            it.Open();
            string seen = $"{owner}, {start}";
            if (start is Start.FileFree or Start.ShortLock)
            {
                Assert.Equal((seen, it.Stored), (seen, it.Shown()));
            }
            else
            {
                Assert.False(KeyValueStore.IsRead, $"{seen}: the read landed under the lock");
                Assert.Equal((seen, it.Default), (seen, it.Shown()));
            }

            bool chooses = start is Start.ChoiceDuringLock or Start.EndAfterLock;
            if (chooses)
            {
                it.Choose();
                Assert.Equal((seen, it.ChosenBeforeRead), (seen, it.Shown()));
            }

            string expected = chooses ? it.Chosen : it.Stored;
            if (start == Start.EndDuringLock)
            {
                it.Host.Restart(betweenRuns: () => Release(ref other));
            }
            else if (start == Start.EndAfterLock)
            {
                Release(ref other);
                it.Host.Restart();
            }
            else
            {
                Release(ref other);
                AdvanceWithTheStore(it.Host, seconds: KeyValueFile_RetrySeconds + 1);
                Assert.Equal((seen, expected), (seen, it.InFile()));
                Assert.Equal((seen, expected), (seen, it.Shown()));
                it.Host.Restart();
            }

            Assert.Equal((seen, expected), (seen, it.InFile()));
            it.Open();
            Assert.Equal((seen, expected), (seen, it.Shown()));
        }
        finally
        {
            other?.Dispose();
        }
    }

    // As the store tries a held file again each second.
    private const float KeyValueFile_RetrySeconds = 1;

    private static TheoryData<string, Start> Table()
    {
        TheoryData<string, Start> table = [];
        foreach (string owner in StoredOwner.Names)
        {
            foreach (Start start in Enum.GetValues<Start>())
            {
                table.Add(owner, start);
            }
        }

        return table;
    }

    private static void Release(ref SqliteConnection? other)
    {
        other?.Dispose();
        other = null;
    }

    /// <summary>Runs frames for that long on the clock, letting each attempt of the store at the file end between them.</summary>
    private static void AdvanceWithTheStore(ServedHost host, float seconds)
    {
        float until = Clock.UnscaledNow + seconds;
        while (Clock.UnscaledNow < until)
        {
            host.WaitForStoreAttempt();
            host.Step();
        }
    }

    /// <summary>One owner of a stored value, worked as a user works it, with what it shows and what the file holds as text.</summary>
    /// <param name="stored">What the grown-up set; it, the owner's default and what the test chooses each differ from the other two.</param>
    /// <param name="chosenBeforeRead">
    /// What the owner shows of the choice before the read: the choice itself, or for a change of what was stored, the change made to the
    /// default.
    /// </param>
    private abstract class StoredOwner(string stored, string @default, string chosen, string? chosenBeforeRead = null) : IDisposable
    {
        public static readonly string[] Names = ["language", "sound switches", "sign-in", "instructions' switches", "tips", "missions"];

        public abstract ServedHost Host { get; }

        public string Stored => stored;

        public string Default => @default;

        public string Chosen => chosen;

        public string ChosenBeforeRead => chosenBeforeRead ?? chosen;

        public static StoredOwner Make(string name) => name switch
        {
            "language" => new Language(),
            "sound switches" => new SoundSwitches(),
            "instructions' switches" => new InstructionSwitches(),
            "tips" => new Tips(),
            "sign-in" => new SignIn(),
            "missions" => new Missions(),
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };

        public abstract void SetByGrownUp();

        /// <summary>Brings the owner up in a run that has just started; under a long lock, once the run goes on without what was stored.</summary>
        public abstract void Open();

        public abstract string Shown();

        public abstract void Choose();

        /// <summary>What the file itself holds, read by another connection.</summary>
        public abstract string InFile();

        public void Dispose() => Host.Dispose();

        /// <summary>Waits for the shell's tabs; under a long lock the configuration that the start fetched waits to be written, and the child is told so.</summary>
        protected static void OpenShell(TestApp app)
        {
            app.WaitForStoredReadOrLock();
            if (!KeyValueStore.IsRead)
            {
                app.WaitFor("close save notice");
                app.Click("close save notice");
            }

            app.WaitFor("settings tab");
        }

        protected string? ReadFile(string key)
        {
            using var file = new SqliteConnection($"Data Source={Path.Combine(Host.DataFolder, KeyValueStore.FileName)};Mode=ReadOnly;Pooling=false");
            file.Open();
            using var read = new SqliteCommand("SELECT value FROM settings WHERE key = $key", file);
            read.Parameters.AddWithValue("$key", key);
            return read.ExecuteScalar()?.ToString();
        }
    }

    /// <summary>The language chosen in the grown-ups' list of the settings tab; the choice is the first in the list besides the other two, which needs no scrolling.</summary>
    private sealed class Language() : StoredOwner("de_de", "en_us", "cs_cz")
    {
        private readonly TestApp _app = TestApp.StartShell();

        public override ServedHost Host => _app;

        public override void SetByGrownUp() => Pick("de_DE");

        public override void Open() => OpenShell(_app);

        public override string Shown() => Texts.Require().CurrentLocale.FullLocale.ToLowerInvariant();

        public override void Choose() => Pick("cs_CZ");

        public override string InFile() => ReadFile(Texts.LOCALE_KEY) ?? "";

        private void Pick(string locale)
        {
            _app.Click("settings tab");
            _app.Click("grown-ups");
            _app.SolveGate();
            _app.Click("legal");
            _app.Click("language");
            _app.Click(locale);
            _app.Press(Key.Back);
            _app.Press(Key.Back);
            _app.Press(Key.Back);
        }
    }

    /// <summary>The SDK's music and effects switches, kept in one stored number.</summary>
    private sealed class SoundSwitches() : StoredOwner("music on, effects off", "music off, effects off", "music on, effects on", chosenBeforeRead: "music off, effects on")
    {
        private readonly TestApp _app = TestApp.Start(new LaunchOptions { Screen = "interface" });

        public override ServedHost Host => _app;

        private static ISoundService Sound => TovoRoot.Require().soundService;

        public override void SetByGrownUp()
        {
            _app.WaitForStoredRead();
            Sound.MusicEnabled = true;
        }

        public override void Open()
        {
            _app.WaitForStoredReadOrLock();
            _app.AdvanceUntil(() => Scene.FindFirst<TovoRoot>() is not null);
        }

        public override string Shown() => $"music {(Sound.MusicEnabled ? "on" : "off")}, effects {(Sound.SfxEnabled ? "on" : "off")}";

        public override void Choose() => Sound.SfxEnabled = true;

        public override string InFile() => ReadFile("SoundServiceState") switch
        {
            "1" => "music on, effects off",
            "2" => "music off, effects on",
            "3" => "music on, effects on",
            _ => "music off, effects off",
        };
    }

    /// <summary>
    /// The 3D instructions' ghost, sound and parts-panel switches in their menu. The ghosts are switched on and off again: off is then a
    /// choice, which stands over what was stored.
    /// </summary>
    private sealed class InstructionSwitches() : StoredOwner(
        "ghost on, sound off, parts panel on", "ghost off, sound on, parts panel off", "ghost off, sound off, parts panel on",
        chosenBeforeRead: "ghost off, sound on, parts panel off")
    {
        private static readonly string[] s_keys = ["MEVRA_Ghost", SoundSetting.FeaturePath, "MEVRA_EOP"];

        private readonly ExperienceHost _app = PlayerScreen.Open();

        public override ServedHost Host => _app.Host;

        public override void SetByGrownUp()
        {
            OpenMenu();
            Array.ForEach(["ghost", "sound", "auto full screen"], _app.Click);
        }

        public override void Open()
        {
            _app.Host.WaitForStoredReadOrLock();
            _app.Host.AdvanceUntil(() => _app.Host.CanClick("start"));
            _app.Settings.FullscreenEopDefaultOn = false;
            _app.OpenPath(DemoProducts.Lander);
        }

        public override string Shown() => Describe(_app.Panel.ghostViewButton.on, _app.Panel.soundButton.on, _app.Panel.alwaysShowEOPButton.on);

        public override void Choose()
        {
            OpenMenu();
            _app.Click("ghost");
            _app.Click("ghost");
        }

        public override string InFile()
        {
            bool?[] on = [.. s_keys.Select(key => ReadFile(key) is { } json ? json.Contains("\"featureOn\": true", StringComparison.Ordinal) : (bool?)null)];
            return Describe(on[0] ?? false, on[1] ?? true, on[2] ?? false);
        }

        private static string Describe(bool ghost, bool sound, bool eop) =>
            $"ghost {(ghost ? "on" : "off")}, sound {(sound ? "on" : "off")}, parts panel {(eop ? "on" : "off")}";

        private void OpenMenu()
        {
            _app.FinishStep();
            _app.Click("menu");
            _app.Host.Advance(0.5f);
        }
    }

    /// <summary>How often the pan tip has been shown: a count that a showing adds to, so a choice here is one more showing.</summary>
    private sealed class Tips() : StoredOwner("shown 1 time", "shown 0 times", "shown 2 times", chosenBeforeRead: "shown 1 time")
    {
        private readonly ExperienceHost _app = ExperienceHost.Start();

        public override ServedHost Host => _app.Host;

        private static PanTutorialSetting Tip { get; } = new();

        public override void SetByGrownUp() => Tip.AddTutorialCompleteCount();

        public override void Open()
        {
            _app.Host.WaitForStoredReadOrLock();
            _app.Host.AdvanceUntil(() => _app.Host.CanClick("start"));
        }

        public override string Shown() => Describe(TutorialSetting.GetTutorialCompletedCount(Tip));

        public override void Choose() => Tip.AddTutorialCompleteCount();

        public override string InFile() =>
            Describe(ReadFile(Tip.path!) is { } json ? (int)Newtonsoft.Json.Linq.JObject.Parse(json)["showCount"]! : 0);

        private static string Describe(int count) => $"shown {count} time{(count == 1 ? "" : "s")}";
    }

    /// <summary>The child's sign-in, from the interface sample; signing out is the choice.</summary>
    private sealed class SignIn() : StoredOwner("signed in", "signed out", "signed out")
    {
        private readonly TestApp _app = TestApp.Start(new LaunchOptions { Screen = "interface" });

        public override ServedHost Host => _app;

        private static TovoRoot Root => TovoRoot.Require();

        public override void SetByGrownUp()
        {
            _app.WaitForStoredRead();
            _app.WaitFor("Show button");
            _app.SignIn(DemoUsers.Nova);
        }

        public override void Open()
        {
            _app.WaitForStoredReadOrLock();
            _app.AdvanceUntil(() => Scene.FindFirst<TovoRoot>() is not null);
        }

        public override string Shown() => Root.session.HasActiveSession() ? "signed in" : "signed out";

        public override void Choose()
        {
            Root.tovoidService.Logout();
            _app.AdvanceUntil(() => !Root.session.HasActiveSession());
        }

        public override string InFile() => ReadFile("SessionAuthData") is { Length: > 0 } ? "signed in" : "signed out";
    }

    /// <summary>The count of the first mission's finished runs: a run counts one more, onto what was stored.</summary>
    private sealed class Missions() : StoredOwner("1 run", "0 runs", "2 runs", chosenBeforeRead: "1 run")
    {
        private readonly TestApp _app = TestApp.StartShell();

        public override ServedHost Host => _app;

        private static MissionAlbum Album => new(TestApp.FirstMission);

        public override void SetByGrownUp() => _app.SeedRuns([null]);

        public override void Open() => OpenShell(_app);

        public override string Shown() => Describe(Album.Count);

        public override void Choose() => Album.CountRun();

        public override string InFile() => Describe(int.Parse(ReadFile($"{Constants.KEY_NUMBER_OF_SAVED_PHOTOS_FOR_MISSION}{TestApp.FirstMission}") ?? "0", CultureInfo.InvariantCulture));

        private static string Describe(int count) => $"{count} run{(count == 1 ? "" : "s")}";
    }
}

using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Farwind.Launcher;
using Farwind.Platform.Desktop;

namespace Farwind.App.Tests;

/// <summary>The launcher's claim on its data folder, which one copy of the app at a time may use, and what it says of a folder it cannot use.</summary>
public sealed class DataFolderTests : IDisposable
{
    /// <summary>Only a failing test waits this long.</summary>
    private static readonly TimeSpan s_limit = TimeSpan.FromMinutes(2);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("farwind-data-");
    private readonly List<Process> _started = [];

    private string Data => Path.Combine(_folder.FullName, "data");

    private string LockPath => Path.Combine(Data, DataFolder.LockName);

    /// <summary>What a second copy prints while the demo service holds the folder.</summary>
    private string InUse => $"Farwind's demo service is already running with the data folder \"{Data}\". Stop it, or choose another folder with --data.";

    public void Dispose()
    {
        foreach (Process process in _started)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        _folder.Delete(recursive: true);
    }

    [LinuxFact]
    public void ASecondCopyOnAFolderInUseTouchesNothingAndAKilledCopyLetsGoOfIt()
    {
        Process first = Serve();
        string[] before = Contents();
        foreach (string[] options in (string[][])[[], ["--serve", FreePort()]])
        {
            Process second = Launch(options);
            Assert.True(second.WaitForExit(s_limit), "The second copy runs.");
            Assert.Equal((DataFolder.InUse, "", InUse + Environment.NewLine), (second.ExitCode, second.StandardOutput.ReadToEnd(), second.StandardError.ReadToEnd()));
        }

        Assert.Equal(before, Contents());
        first.Kill();
        first.WaitForExit();
        Serve();
    }

    /// <summary>
    /// Deleting the folder, or only its lock file, ends the system's lock without a word. A second copy started at once is still
    /// turned away, and named what holds the folder, before the running copy has even looked; then the running copy takes the file again.
    /// </summary>
    [LinuxTheory]
    [InlineData("")]
    [InlineData(DataFolder.LockName)]
    public void ASecondCopyStartedAtOnceAfterTheFolderIsDeletedUnderARunningOneIsTurnedAway(string deleted)
    {
        Process first = Serve();
        if (deleted.Length == 0)
        {
            Directory.Delete(Data, recursive: true);
        }
        else
        {
            File.Delete(Path.Combine(Data, deleted));
        }

        Assert.Equal(InUse, Assert.Throws<DataFolderInUseException>(() => DataFolder.Claim(Data)).Message);
        Process second = Launch([]);

        Assert.True(second.WaitForExit(s_limit), "The second copy runs.");
        Assert.Equal((DataFolder.InUse, InUse + Environment.NewLine), (second.ExitCode, second.StandardError.ReadToEnd()));
        AwaitLine(first.StandardError, "the folder is claimed again");
        Assert.Equal("service\n", LockFiles.ReadText(LockPath));
    }

    /// <summary>
    /// One folder has one claim however its path is spelt: with a separator at its end, as a shell's completion gives it, with empty
    /// or "." parts, or through a link to it or to a folder above it. While the running copy is held still with its lock file deleted,
    /// so that it cannot have claimed the folder again yet, a second copy on each spelling is turned away, started from a terminal too.
    /// </summary>
    [LinuxTheory]
    [InlineData("data")]
    [InlineData("data/")]
    [InlineData("data/.")]
    [InlineData("./data")]
    [InlineData("/data")]
    [InlineData("link")]
    [InlineData("link/")]
    [InlineData("above/data")]
    public void ASecondCopyOnAnySpellingOfTheFolderIsTurnedAwayWhileTheLockFileIsGone(string spelling)
    {
        Process first = Serve();
        File.CreateSymbolicLink(Path.Combine(_folder.FullName, "link"), "data");
        File.CreateSymbolicLink(Path.Combine(_folder.FullName, "above"), ".");
        string folder = _folder.FullName + "/" + spelling;
        Signal(first, "STOP");
        try
        {
            File.Delete(LockPath);
            Assert.Throws<DataFolderInUseException>(() => DataFolder.Claim(folder).Dispose());
            Process second = Launch([], folder);

            Assert.True(second.WaitForExit(s_limit), "The second copy runs.");
            string inUse = $"Farwind's demo service is already running with the data folder \"{folder}\". Stop it, or choose another folder with --data.";
            Assert.Equal((DataFolder.InUse, inUse + Environment.NewLine), (second.ExitCode, second.StandardError.ReadToEnd()));
        }
        finally
        {
            Signal(first, "CONT");
        }

        AwaitLine(first.StandardError, "the folder is claimed again");
    }

    /// <summary>
    /// A folder that is not there yet is claimed by the name that it has once it is made, through whichever links lead to it: a second
    /// copy is turned away by that name alone, with the lock file deleted.
    /// </summary>
    [LinuxFact]
    public void AFolderIsClaimedByTheNameThatItHasOnceMade()
    {
        File.CreateSymbolicLink(Path.Combine(_folder.FullName, "above"), ".");
        using DataFolder first = DataFolder.Claim(Path.Combine(_folder.FullName, "above", "new", "data") + "/");
        File.Delete(Path.Combine(_folder.FullName, "new", "data", DataFolder.LockName));

        Assert.Throws<DataFolderInUseException>(() => DataFolder.Claim(Path.Combine(_folder.FullName, "new", "data")).Dispose());
    }

    /// <summary>
    /// A write that makes the folder again claims it first: after the folder was deleted, and after its lock file was replaced by
    /// another. Where a copy that knows only of the lock file took the folder in the meantime, the write is refused, the other's lock
    /// file is left as it is, and whoever watches is told once.
    /// </summary>
    [LinuxFact]
    public void AWriteThatMakesTheFolderAgainClaimsItFirstAndIsRefusedWhereAnotherCopyTookIt()
    {
        var lost = new TaskCompletionSource<DataFolderInUseException>(TaskCreationOptions.RunContinuationsAsynchronously);
        int told = 0;
        using (DataFolder claim = DataFolder.Claim(Data))
        {
            claim.Watch(
                taken =>
                {
                    Interlocked.Increment(ref told);
                    lost.TrySetResult(taken);
                },
                checkEvery: Timeout.InfiniteTimeSpan);
            foreach (Action remove in (Action[])[() => Directory.Delete(Data, recursive: true), ReplaceLockFile])
            {
                remove();
                AppRun.ClaimFolder();
                Assert.Null(TakeLockFile());
                DataFolderInUseException inUse = Assert.Throws<DataFolderInUseException>(() => DataFolder.Claim(Data).Dispose());
                Assert.Contains("Close the other window", inUse.Message, StringComparison.Ordinal);
            }

            File.Delete(LockPath);
            using FileStream other = TakeLockFile()!;
            DataFolderInUseException refusal = Assert.Throws<DataFolderInUseException>(AppRun.ClaimFolder);
            DataFolderInUseException again = Assert.Throws<DataFolderInUseException>(AppRun.ClaimFolder);

            DataFolderInUseException toldOf = lost.Task.WaitAsync(s_limit).GetAwaiter().GetResult();
            Assert.Equal(1, told);
            Assert.StartsWith("Another copy of Farwind took the data folder", refusal.Message, StringComparison.Ordinal);
            Assert.Equal([refusal.Message, refusal.Message], [again.Message, toldOf.Message]);
            Assert.NotSame(refusal, again);
            Assert.Equal("service\n", LockFiles.ReadText(LockPath));
        }

        Assert.Null(AppRun.FolderClaim);
    }

    /// <summary>
    /// While one thread looks at the claim, which takes file work, a write on another thread goes on without waiting for it: the
    /// folder's name keeps every other copy out meanwhile.
    /// </summary>
    [LinuxFact]
    public void AWriteDoesNotWaitForALookAtTheClaimOnAnotherThread()
    {
        using var held = new ManualResetEventSlim();
        using var looking = new ManualResetEventSlim();
        int looks = 0;
        using DataFolder claim = DataFolder.Claim(Data);
        claim.Watch(_ => { }, checkEvery: Timeout.InfiniteTimeSpan);
        DataFolder.Looking = () =>
        {
            if (Interlocked.Increment(ref looks) == 1)
            {
                looking.Set();
                held.Wait();
            }
        };
        try
        {
            File.Delete(LockPath);
            Task first = Task.Run(AppRun.ClaimFolder);
            Assert.True(looking.Wait(s_limit), "Nothing looked at the claim.");

            // A write that waits for the look fails with a time-out.
            Task.Run(AppRun.ClaimFolder).WaitAsync(s_limit).GetAwaiter().GetResult();
            Assert.Equal(1, looks);
            held.Set();
            first.WaitAsync(s_limit).GetAwaiter().GetResult();
            Assert.Equal("window\n", LockFiles.ReadText(LockPath));
        }
        finally
        {
            held.Set();
            DataFolder.Looking = null;
        }
    }

    /// <summary>What holds a folder is read from its lock file without waiting, also where that file is a named pipe that nobody writes to.</summary>
    [LinuxFact]
    public void ALockFileThatIsAPipeIsReadWithoutWaitingForAWriter()
    {
        string pipe = Path.Combine(_folder.FullName, "pipe");
        MakePipe(pipe);

        // A read that waits fails with a time-out.
        Assert.Equal("", Task.Run(() => LockFiles.ReadText(pipe)).WaitAsync(s_limit).GetAwaiter().GetResult());
    }

    /// <summary>
    /// Without a window manager the system's box is as wide as its longest line, which has to fit a small screen: here within 640
    /// pixels, which leaves room on one 1,024 pixels wide, in languages of letters and of characters alike.
    /// </summary>
    [LinuxTheory]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    [InlineData("ko-KR")]
    [InlineData("zh-Hans-CN")]
    public void OnADisplayTheSecondCopySaysSoInABoxThatFitsASmallScreenAndEndsItWhenClosed(string locale)
    {
        Serve();
        using var display = new VirtualDisplay();
        using var box = new AppWindow(display, isNotice: true, "--data", Data, "--locale", locale);

        Platform.Graphics.Texture shown = box.Picture();
        if (shown.Width > 640)
        {
            Assert.Fail($"The box is {shown.Width} pixels wide: {Pictures.Keep(shown, $"second copy box {locale}")}");
        }

        Assert.Equal((DataFolder.InUse, InUse + Environment.NewLine), box.Close());
    }

    /// <summary>
    /// A display may lack a font for a language's letters, as a virtual one without fonts of its own lacks those of Chinese and
    /// Japanese: there the box says it in English, which it can show, rather than in stand-ins; a language that it can show stays.
    /// </summary>
    [LinuxFact]
    public void ABoxThatCannotShowTheLanguagesLettersSpeaksEnglish()
    {
        Serve();
        using var display = new VirtualDisplay();
        using NoticeFont font = NoticeFont.Open(display.Name) ?? throw new InvalidOperationException("The display has no font for the box.");
        Platform.Graphics.Texture english = Box(display, "en-US");
        foreach (string locale in (string[])["de-DE", "ja-JP", "zh-Hans-CN"])
        {
            bool drawn = font.Draws(BoxText(locale.Replace('-', '_').ToLowerInvariant(), "openAsService"));
            Platform.Graphics.Texture shown = Box(display, locale);
            bool same = (shown.Width, shown.Height) == (english.Width, english.Height) && Pictures.Difference(english, shown, tolerance: 0) == 0;
            if (same == drawn)
            {
                Assert.Fail($"The {locale} box {(drawn ? "says it in English" : "is not in English")}: {Pictures.Keep(shown, $"second copy box {locale}")}");
            }
        }
    }

    /// <summary>The box names what holds the folder, in the device's language, and no option of the command line.</summary>
    [Theory]
    [InlineData("de-DE", DataFolderUse.Window, "Farwind ist bereits in einem anderen Fenster geöffnet.")]
    [InlineData("de-AT", DataFolderUse.Service, "Der Demodienst von Farwind läuft bereits")]
    [InlineData("nl-BE", DataFolderUse.Unknown, "Farwind draait al met dezelfde opgeslagen gegevens.")]
    [InlineData("zh-Hans-CN", DataFolderUse.Window, "Farwind 已经在另一个窗口中打开。")]
    [InlineData("xx-YY", DataFolderUse.Service, "Farwind's demo service is already running with the same saved data.")]
    public void TheBoxSpeaksTheDevicesLanguage(string locale, DataFolderUse holder, string start)
    {
        string notice = new DataFolderInUseException(Data, holder).Notice(locale);

        Assert.StartsWith(start, notice, StringComparison.Ordinal);
        Assert.DoesNotContain("--data", notice, StringComparison.Ordinal);
    }

    /// <summary>
    /// Every box text in every language keeps its words, on lines no wider than a box may be: in a terminal's columns, where a
    /// letter of East Asia takes two, and as the box's own font on a display measures them.
    /// </summary>
    [LinuxFact]
    public void WrappedLinesKeepEveryWordAndFitTheBox()
    {
        using var display = new VirtualDisplay();
        using NoticeFont font = NoticeFont.Open(display.Name) ?? throw new InvalidOperationException("The display has no font for the box.");
        foreach ((Func<string, int> measure, int limit) in ((Func<string, int>, int)[])[(StartupNotice.Columns, StartupNotice.LineLength), (font.Width, font.LineLimit)])
        {
            foreach (string text in BoxTexts())
            {
                string[] lines = StartupNotice.Wrap(text, measure, limit).Split('\n');
                Assert.All(lines, line => Assert.True(line.Length > 0 && measure(line) <= limit, $"{measure(line)} > {limit}: {line}"));
                Assert.Equal(text.Replace(" ", "", StringComparison.Ordinal), string.Concat(lines).Replace(" ", "", StringComparison.Ordinal));
                Assert.True(lines.Length > 1 || measure(text) <= limit, text);
            }
        }

        Assert.Equal(["\u3042\u3044", "\u3046"], StartupNotice.Wrap("\u3042\u3044\u3046", StartupNotice.Columns, 5).Split('\n'));
        Assert.Equal(["ab", "\u3042\u3044"], StartupNotice.Wrap("ab \u3042\u3044", StartupNotice.Columns, 5).Split('\n'));
        Assert.Equal(["ab \u3042", "\u3044\u3046"], StartupNotice.Wrap("ab \u3042\u3044\u3046", StartupNotice.Columns, 5).Split('\n'));
        Assert.Equal("\ud83d\ude80", StartupNotice.Wrap(new string('a', StartupNotice.LineLength - 1) + "\ud83d\ude80", line => line.Length, StartupNotice.LineLength).Split('\n')[1]);
    }

    /// <summary>
    /// The box's text is the message where its font has the letters, and the English where it lacks them; either is broken into lines
    /// by the font's own measure, in which a wide letter takes more room than a narrow one. Without the font it counts columns.
    /// </summary>
    [Fact]
    public void TheBoxSaysItInEnglishWhereItsFontLacksTheLettersAndWrapsByTheFontsMeasure()
    {
        // Narrow letters take 1, "W" and the Cyrillic letter 4; the font has no Cyrillic.
        var font = new BoxFont(letter => letter is 'W' or '\u0416' ? 4 : 1, limit: 12, draws: letter => letter < 0x400);

        Assert.Equal("WW ii\nWW", StartupNotice.Compose("WW ii WW", "no", font));
        Assert.Equal("English with\nWW", StartupNotice.Compose("\u0416\u0416 ii", "English with WW", font));
        Assert.Equal("\u0416\u0416 ii", StartupNotice.Compose("\u0416\u0416 ii", "English", font: null));
        Assert.Equal(new string('W', 20), StartupNotice.Compose(new string('W', 20), "no", font: null));
    }

    /// <summary>The process's locale, which other threads format and read numbers in, is as it was while the box's font is open.</summary>
    [LinuxFact]
    public void TheBoxsFontLeavesTheProcesssLocaleAsItWas()
    {
        using var display = new VirtualDisplay();
        string? before = Locale();
        using NoticeFont font = NoticeFont.Open(display.Name) ?? throw new InvalidOperationException("The display has no font for the box.");

        Assert.Equal(before, Locale());
    }

    [Theory]
    [InlineData("SDL_VIDEO_DRIVER=offscreen DISPLAY=:1", false)]
    [InlineData("", false)]
    [InlineData("SDL_VIDEO_DRIVER=x11 DISPLAY=:1", true)]
    [InlineData("WAYLAND_DISPLAY=wayland-0", true)]
    public void ANoticeIsShownOnlyWhereThereIsADisplay(string environment, bool shown)
    {
        Dictionary<string, string> variables = environment.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);
        Assert.Equal(shown || !OperatingSystem.IsLinux(), StartupNotice.HasDisplay(variables.GetValueOrDefault));
    }

    [Theory]
    [InlineData("dangling", "\"{0}/dangling\" is a link to \"{0}/nowhere\", which does not exist. Make that folder")]
    [InlineData("dangling/data", "\"{0}/dangling\" is a link to \"{0}/nowhere\", which does not exist. Make that folder")]
    [InlineData("file/data", "\"{0}/file\" is a file, not a folder. Move it away")]
    [InlineData("file/data/more", "\"{0}/file\" is a file, not a folder. Move it away")]
    [InlineData("file", "\"{0}/file\" is a file, not a folder. Move it away")]
    [InlineData("to file/data", "\"{0}/to file\" is a file, not a folder. Move it away")]
    [InlineData("loop", "\"{0}/loop\" is a link that leads round in a loop. Mend the link")]
    [InlineData("loop/data", "\"{0}/loop\" is a link that leads round in a loop. Mend the link")]
    [InlineData("under file", "\"{0}/file\" is a file, not a folder. Move it away")]
    [InlineData("under file/data", "\"{0}/file\" is a file, not a folder. Move it away")]
    [InlineData("/proc/1/data", "\"/proc/1\" is in the system's proc file system, which holds no saved files")]
    [InlineData("locked", "\"{0}/locked/farwind.lock\" is a folder, where the file that keeps a second copy out belongs. Move it away")]
    [InlineData("piped", "\"{0}/piped/farwind.lock\" is not a plain file, where the file that keeps a second copy out belongs. Move it away")]
    public void AFolderThatCannotBeMadeIsRefusedForWhatStandsInItsWay(string folder, string cause)
    {
        string root = _folder.FullName;
        File.WriteAllText(Path.Combine(root, "file"), "");
        File.CreateSymbolicLink(Path.Combine(root, "to file"), "file");
        File.CreateSymbolicLink(Path.Combine(root, "dangling"), "nowhere");
        File.CreateSymbolicLink(Path.Combine(root, "loop"), "round");
        File.CreateSymbolicLink(Path.Combine(root, "round"), "loop");
        File.CreateSymbolicLink(Path.Combine(root, "under file"), "file/data");
        Directory.CreateDirectory(Path.Combine(root, "locked", DataFolder.LockName));
        MakePipe(Path.Combine(Directory.CreateDirectory(Path.Combine(root, "piped")).FullName, DataFolder.LockName));
        string path = Path.Combine(root, folder);

        StartupException refusal = Assert.Throws<StartupException>(() => DataFolder.Claim(path).Dispose());

        Assert.Equal($"Farwind cannot save to \"{path}\": {string.Format(null, cause, root)}, or choose another with --data.", refusal.Message);
        Assert.Equal(["dangling", "file", "locked", "loop", "piped", "round", "to file", "under file"], _folder.GetFileSystemInfos().Select(entry => entry.Name).Order());
    }

    /// <summary>The C locale of the process, every category.</summary>
    private static string? Locale() => System.Runtime.InteropServices.Marshal.PtrToStringUTF8(SetLocale(6, 0));

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setlocale")]
    private static extern nint SetLocale(int category, nint locale);

    private static void MakePipe(string path)
    {
        using Process made = Process.Start("mkfifo", [path]);
        made.WaitForExit();
        Assert.Equal(0, made.ExitCode);
    }

    private static string FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The demo service alone, which holds the folder as the app does, once it says that it listens.</summary>
    /// <summary>The box of a second copy that the device's language is given to, as it shows, once it has been closed again.</summary>
    private Platform.Graphics.Texture Box(VirtualDisplay display, string locale)
    {
        using var box = new AppWindow(display, isNotice: true, "--data", Data, "--locale", locale);
        Platform.Graphics.Texture shown = box.Picture();
        Assert.Equal(DataFolder.InUse, box.Close().ExitCode);
        return shown;
    }

    /// <summary>The texts of the box in every language.</summary>
    private static string[] BoxTexts()
    {
        string[] keys = ["openInWindow", "openAsService", "openElsewhere", "takenOver"];
        string[] texts = [.. Languages().SelectMany(language => language.Elements("element")).Where(element => keys.Contains((string?)element.Attribute("name"))).Select(element => element.Value)];
        Assert.Equal(29 * keys.Length, texts.Length);
        return texts;
    }

    /// <param name="id">Such as "ja_jp".</param>
    private static string BoxText(string id, string key) => Languages().Single(language => language.Element("id")?.Value == id)
        .Elements("element").Single(element => (string?)element.Attribute("name") == key).Value;

    private static IEnumerable<System.Xml.Linq.XElement> Languages() =>
        System.Xml.Linq.XDocument.Load(Path.Combine(AppContext.BaseDirectory, "assets", "Languages.xml")).Descendants("language");

    private Process Serve()
    {
        Process service = Launch(["--serve", FreePort()]);
        while (service.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("The demo service listens", StringComparison.Ordinal))
            {
                return service;
            }
        }

        Assert.Fail($"The service ended: {service.StandardError.ReadToEnd()}");
        return service;
    }

    private static void AwaitLine(StreamReader reader, string part)
    {
        while (reader.ReadLineAsync().WaitAsync(s_limit).GetAwaiter().GetResult() is { } line)
        {
            if (line.Contains(part, StringComparison.Ordinal))
            {
                return;
            }
        }

        Assert.Fail($"Nothing said \"{part}\".");
    }

    /// <summary>Locks the lock file as a copy that knows of no other claim would, after it has written what it is.</summary>
    /// <returns>Null where the lock is held.</returns>
    private FileStream? TakeLockFile()
    {
        try
        {
            var held = new FileStream(LockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
            held.SetLength(0);
            held.Write("service\n"u8);
            return held;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Another file takes the lock file's name, as a restore from a backup would leave it.</summary>
    private void ReplaceLockFile()
    {
        File.WriteAllText(LockPath + ".new", "");
        File.Move(LockPath + ".new", LockPath, overwrite: true);
    }

    /// <summary>Sends a signal, as the kill command knows it, such as "STOP".</summary>
    private static void Signal(Process process, string name)
    {
        using Process kill = Process.Start("kill", ["-s", name, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>The launcher as a person starts it from a terminal, which offers no display.</summary>
    /// <param name="data">The data folder as it is spelt on the command line; null for the test's own.</param>
    private Process Launch(string[] options, string? data = null)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Wiring).Assembly.Location, "--data", data ?? Data, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        Process started = Process.Start(start)!;
        _started.Add(started);
        return started;
    }

    /// <summary>Every file and folder below the data folder, with its size and when it last changed.</summary>
    private string[] Contents() =>
    [
        .. new DirectoryInfo(Data).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Select(entry => $"{Path.GetRelativePath(Data, entry.FullName)} {(entry as FileInfo)?.Length} {entry.LastWriteTimeUtc.Ticks}")
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>A font of the box that measures each letter by itself, with a letter's width and whether it has the letter given.</summary>
    private sealed class BoxFont(Func<char, int> width, int limit, Func<char, bool> draws) : IBoxFont
    {
        public int LineLimit => limit;

        public int Width(string line) => line.Sum(width);

        public bool Draws(string text) => text.All(letter => letter == ' ' || draws(letter));
    }
}

using System.Security.Cryptography;
using Farwind.App;
using Farwind.App.Tests;
using Farwind.Demo.Service;
using Farwind.Launcher;
using Farwind.Platform.Interface;
using Farwind.Platform.Video;
using MEVRA;
using Xunit;

namespace Farwind.Soak;

/// <summary>How an errand ended.</summary>
internal enum Outcome
{
    Done,

    /// <summary>A notice or a popup stands on the screen.</summary>
    Told,

    /// <summary>Nothing that could be clicked led any further.</summary>
    Stuck,
}

/// <summary>Someone in front of the whole app who runs errands in it with the mouse and the back key, whatever state it is in.</summary>
internal sealed partial class Child : IDisposable
{
    private const float LongFrame = 0.1f;

    private static readonly string[] s_notices = ["close save notice", "close notice", "popup ok"];

    /// <summary>Whatever closes, cancels or leads out, topmost first. Where none is on offer, the back key has to do it.</summary>
    private static readonly string[] s_waysOut =
    [
        .. s_notices, "cancel delete", "cancel launch", "close mission", "instructions back", "loading back", "exit", "parts list back",
        "paths back", "dashboard tab",
    ];

    /// <summary>One for all the services of this process: making it takes longer than most errands.</summary>
    private static readonly string s_signingKey = RSA.Create(2048).ExportRSAPrivateKeyPem();

    private readonly List<string> _clicked = [];

    /// <param name="prepare">Sets up faults before the app's first request.</param>
    /// <param name="dataFolder">Null makes an empty one.</param>
    /// <param name="simpleTier">The simple renderer is the cheaper one.</param>
    /// <param name="decodesVideos">Off, every video is a blank picture of the right length.</param>
    public Child(Action<DemoService>? prepare = null, string? dataFolder = null, bool simpleTier = true, bool decodesVideos = false)
    {
        App = TestApp.Start(new LaunchOptions { Screen = "main", SimpleTier = simpleTier }, Prepare, width: 640, height: 360, dataFolder);
        App.FrameLength = LongFrame;
        App.DrawEvery = 2000;
        if (!decodesVideos)
        {
            App.BlankVideos();
        }

        void Prepare(DemoService service)
        {
            File.WriteAllText(Path.Combine(service.DataFolder, "signing-key.pem"), s_signingKey);
            prepare?.Invoke(service);
        }
    }

    public TestApp App { get; }

    /// <summary>Runs between the frames of an errand.</summary>
    public Action? Meanwhile { get; set; }

    public static bool IsInShell => Screens.IsLoaded(Farwind.App.Constants.MAIN_SCENE);

    public bool IsTold => s_notices.Any(CanClick);

    /// <summary>Fails unless the dashboard comes up with its tabs usable.</summary>
    public void GoHome()
    {
        Outcome outcome = Pursue(IsHome, Retreat, seconds: 90, heedNotices: false);
        Assert.True(outcome == Outcome.Done, $"The home tab cannot be reached. {Describe()}");

        bool IsHome() => IsInShell && TabSwitcher.Require().currentTab == Tabs.Home && !FullScreenVideo.IsShowing && CanClick("missions tab");
    }

    /// <summary>Opens the videos or the instructions, if the app offers them, and taps a card.</summary>
    public void OpenACard(string tab, Func<IReadOnlyList<CarouselCard>, CarouselCard> choose)
    {
        if (Click(tab) && Scene.FindAll<CarouselCard>().FindAll(App.CanClick) is [_, ..] cards)
        {
            App.Click(choose(cards));
            App.Step(5);
        }
    }

    /// <summary>Fails, saying where the child stands, unless an errand ended as expected.</summary>
    public void Expect(Outcome expected, Outcome outcome, string errand) =>
        Assert.True(outcome == expected, $"{errand}: {outcome} instead of {expected}. {Describe()}");

    public string Describe() =>
        $"Within reach on {Screens.ActiveName}: {string.Join(", ", Pressables().Where(App.CanClick).Select(item => item.Name))}.\n"
        + $"Last clicked: {string.Join(", ", _clicked.TakeLast(8))}.\n"
        + $"The log ends:\n{string.Join('\n', App.Log.TakeLast(6))}";

    /// <summary>The active objects that answer a press, whether or not something covers them.</summary>
    public static List<Element> Pressables() =>
    [
        .. Scene.All(includeInactive: false).OfType<Element>()
            .Where(item => item is IPressHandler or IClickHandler || item.Get<IClickHandler>() is not null),
    ];

    public void Dispose() => App.Dispose();

    private bool CanClick(string name) => App.CanClick(name);

    /// <summary>Clicks the first that is within reach.</summary>
    private bool Click(params string[] names)
    {
        if (names.FirstOrDefault(CanClick) is not { } name)
        {
            return false;
        }

        _clicked.Add(name);
        App.Click(name);
        return true;
    }

    private void Retreat()
    {
        if ((IsInShell && TabSwitcher.Require().currentTab == Tabs.Home && Click("stop")) || Click(s_waysOut))
        {
            return;
        }

        // A tap is what gives up the wait for a mission.
        if (App.ShowsSpinner)
        {
            App.Click(Display.Size / 2);
        }

        App.Press(Key.Back);
    }

    private Outcome Pursue(Func<bool> goal, Action move, float seconds = 30, bool heedNotices = true)
    {
        for (float until = Clock.UnscaledNow + seconds; Clock.UnscaledNow < until;)
        {
            Meanwhile?.Invoke();
            App.Step(seconds: LongFrame * 3);
            if (heedNotices && IsTold)
            {
                return Outcome.Told;
            }

            if (goal())
            {
                return Outcome.Done;
            }

            move();
        }

        return Outcome.Stuck;
    }
}

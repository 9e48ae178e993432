using System.Globalization;
using Farwind.Demo.Service;
using Farwind.Launcher;
using Farwind.Platform.Graphics;
using Farwind.Platform.Interface;
using Farwind.Platform.Storage;
using Farwind.Platform.Video;
using Newtonsoft.Json.Linq;

namespace Farwind.App.Tests;

// What a child does in the shell, through the mouse and the keys.
public sealed partial class TestApp
{
    /// <summary>The catalogue position of the mission that the map calls "mission 1".</summary>
    public const int FirstMission = 2;

    /// <summary>The error of every failed content request names it.</summary>
    public const string ContentAddress = DemoService.PublicBase + "content/";

    public bool ShowsNotice => CanClick("close notice");

    public bool ShowsSpinner => Shows("loading overlay");

    /// <summary>Starts on the main screen, and lets its first requests be answered.</summary>
    /// <param name="prepare">Sets up faults; failed content requests then do not fail the test.</param>
    public static TestApp StartShell(Action<DemoService>? prepare = null, string locale = "en-US", string camera = "auto")
    {
        TestApp app = Start(new LaunchOptions { Screen = "main", Locale = locale, Camera = camera }, prepare);
        app.DrawEvery = 120;
        if (prepare is not null)
        {
            app.AllowError(ContentAddress);
        }

        app.Step(8);
        return app;
    }

    /// <summary>Changes the screens that the backend describes: picture, video, picture, camera, picture and badge.</summary>
    public Fault EditMission(Action<JArray> edit) => Service.Faults.RewriteText("/content/mission/", json =>
    {
        JObject mission = JObject.Parse(json);
        edit((JArray)mission["screens"]!);
        return mission.ToString();
    });

    public void OpenMap()
    {
        Click("missions tab");
        Advance(4.2f);
    }

    /// <summary>From the map to the notice of the lowest mission.</summary>
    public void OpenFirstMission()
    {
        Click("map down");
        Click("mission 1");
        WaitFor("start mission");
    }

    /// <summary>From the notice, past the first picture and the video, to the picture before the camera.</summary>
    public void PlayToTask()
    {
        Click("start mission");
        Click("next step");
        AdvanceUntil(() => FullScreenVideo.IsShowing);
        Press(Key.Back);
        WaitFor("next step");
    }

    /// <summary>From the notice to the live view, granting the permission if it is asked for.</summary>
    public void PlayToCamera()
    {
        PlayToTask();
        Click("next step");
        AdvanceUntil(() => CanClick("allow") || CanClick("shutter"));
        if (CanClick("allow"))
        {
            Click("allow");
        }

        WaitFor("shutter");
        Advance(0.3f);
    }

    public void SolveGate()
    {
        WaitFor("answer");
        string[] problem = Read("problem").Split(' ');
        int left = int.Parse(problem[0], CultureInfo.InvariantCulture), right = int.Parse(problem[2], CultureInfo.InvariantCulture);
        Type((problem[1] == "x" ? left * right : left / right).ToString(CultureInfo.InvariantCulture));
        WaitFor("legal");
    }

    /// <summary>Stores a finished run of the first mission for each colour: a photo of that colour, or none for null.</summary>
    public void SeedRuns(params Colour?[] photos)
    {
        var album = new MissionAlbum(FirstMission);
        foreach (Colour? colour in photos)
        {
            if (colour is { } fill)
            {
                AtomicFile.WriteAllBytes(album.PhotoPath(album.Count), Texture.Solid(fill, 32, 18).EncodePng());
            }

            album.CountRun();
        }
    }

    public void OpenFirstReport()
    {
        Click("reports tab");
        Click("report 1");
    }

    public List<MissionPhoto> Photos() => Find("photo strip").GetAllInChildren<MissionPhoto>();

    public List<CarouselCard> Cards() => Find("cards").GetAllInChildren<CarouselCard>();

    /// <summary>Wheels the strip along until the card of that title is in view, and clicks it.</summary>
    public void ClickCard(string title)
    {
        CarouselCard card = Cards().Single(card => card.Title.Text == title);
        for (int turns = 0; card.WorldRect.Centre.X > Display.Width - 100 && turns < 20; turns++)
        {
            TurnWheel(Display.Size / 2, -2);
            Advance(0.5f);
        }

        Click(card);
    }

    public T FindHidden<T>()
        where T : class => Scene.FindFirst<T>(includeInactive: true)!;

    public Texture PictureOf(string path) => (Texture)Find<Picture>(path).Texture!;
}

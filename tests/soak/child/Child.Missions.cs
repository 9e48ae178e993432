using System.Security.Cryptography;
using Farwind.App;
using Farwind.Platform.Graphics;
using Farwind.Platform.Interface;
using Farwind.Platform.Video;

namespace Farwind.Soak;

// The first mission and its report.
internal sealed partial class Child
{
    /// <summary>Whether a mission has shown a picture screen or a badge without its picture.</summary>
    public bool MissedAPicture { get; set; }

    /// <summary>Off, a video is closed after its first frames.</summary>
    public bool WatchesVideos { get; set; }

    public static string Fingerprint(Texture photo) => Convert.ToHexString(SHA256.HashData(photo.Bytes), 0, 6);

    /// <summary>From the tabs, or from within the mission, up to its badge.</summary>
    public Outcome PlayMission() => PlayMissionUntil(() => App.Shows("praise") || App.Shows("badge"));

    public Outcome PlayMissionUntil(Func<bool> goal) => Pursue(goal, () =>
    {
        MissedAPicture |= Scene.Find("step player")?.GetAllInChildren<Picture>()
            .Exists(picture => picture is { Name: "preview" or "story picture", Artwork: null }) == true;
        if (FullScreenVideo.IsShowing)
        {
            App.Step(2);
            if (!WatchesVideos)
            {
                App.Press(Key.Back);
            }
        }
        else if (!Click("allow", "shutter", "save photo", "next step", "start mission") && IsInShell)
        {
            _ = TabSwitcher.Require().currentTab == Tabs.Missions ? ClickFirstMission() : Click("missions tab");
        }
    });

    /// <summary>From the tabs to the first mission's report.</summary>
    public Outcome OpenReport() => Pursue(() => CanClick("close report"), () => Click("report 1", "reports tab"), seconds: 3);

    /// <summary>The fingerprints of the photos in the open report.</summary>
    public List<string> PhotosInReport() => App.Photos().ConvertAll(photo => Fingerprint((Texture)photo.image.Texture!));

    /// <summary>In the open report, up to the question whether the first photo is really to go.</summary>
    public void AskToDeleteAPhoto()
    {
        App.Hold("photo", 2.3f);
        App.ClickWhenReady("delete photo");
    }

    private bool ClickFirstMission() => Click("mission 1", "map down");
}

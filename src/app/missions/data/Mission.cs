namespace Farwind.App;

/// <summary>A mission's steps and media. Each list is in step order and has entries only for the kinds of step that need it.</summary>
public sealed class Mission
{
    // The preview, the badge, and the second count that the badge screen brings.
    private const int AnswersBesideScreens = 3;

    private static readonly Nimbra.Models.MissionPhoto s_noPicture = new(50, 50, null, 0);

    public int index { get; private set; }

    public string title { get; private set; } = "";

    public Artwork? preview { get; private set; }

    /// <summary>The badge.</summary>
    public Artwork? reward { get; private set; }

    public List<StepType> steps { get; private set; } = [];

    /// <summary>Addresses; empty for a video that has none.</summary>
    public List<string> videos { get; private set; } = [];

    public List<Artwork?> imagesWithoutText { get; private set; } = [];

    /// <summary>Also for the badge step.</summary>
    public List<Artwork?> imageWithText { get; private set; } = [];

    public List<MissionText?> textsOnImages { get; private set; } = [];

    /// <summary>For the badge step, where the badge goes.</summary>
    public List<MissionUIElement?> nextButtonPositions { get; private set; } = [];

    public List<Vector2> backgroundImageCoords { get; private set; } = [];

    /// <summary>Percent. The badge step has none.</summary>
    public List<int> backgroundImageHeights { get; private set; } = [];

    public int StuffLoaded { get; private set; }

    public int StuffToLoad { get; private set; }

    public bool HasEveryPicture => imagesWithoutText.Concat(imageWithText).Append(preview).All(picture => picture is not null);

    /// <summary>Starts every download; the bus hears when the last has come. Answers to an earlier call count too.</summary>
    public void SetData(int index, MissionDetail details)
    {
        IReadOnlyList<MissionScreen?> screens = details.screens ?? [];
        this.index = index;
        title = RotateNumber(details.intro?.title ?? "");
        (StuffLoaded, StuffToLoad) = (0, screens.Count + AnswersBesideScreens);
        (steps, videos, imagesWithoutText, imageWithText) = ([], [], [], []);
        (textsOnImages, nextButtonPositions, backgroundImageCoords, backgroundImageHeights) = ([], [], [], []);

        FetchPicture(details.intro?.image, sprite => preview = sprite);
        WebRequests.Instance?.GetImage(details.intro?.badge, KeepBadge);
        foreach (MissionScreen screen in screens.OfType<MissionScreen>())
        {
            AddScreen(screen);
        }

        // Each badge screen counts twice and a screen of no known kind not at all, so the count may never be complete.
        int unknownScreens = screens.Count - steps.Count(step => step != StepType.PHOTO_PREVIEW);
        if (steps.Count(step => step == StepType.BADGE) <= unknownScreens)
        {
            WebRequests.ReportFailure($"The mission \"{title}\"", "It has no badge screen, or a screen of an unknown kind.");
        }
    }

    /// <summary>The map puts the backend's third mission first.</summary>
    private static string RotateNumber(string title) =>
        title.Contains('1') ? title.Replace('1', '2') : title.Contains('2') ? title.Replace('2', '3') : title.Replace('3', '1');

    private void KeepBadge(Artwork? sprite)
    {
        reward = sprite;
        if (sprite is not null)
        {
            // A full disk costs the report its picture, not the child the mission.
            SaveFailures.Try(() => Utils.SaveBadgeForMission(index + 1, sprite));
            CountAnswer();
        }
    }

    private void AddScreen(MissionScreen screen)
    {
        if (screen.video is { } video)
        {
            AddVideo(video);
        }
        else if (screen.camera == true)
        {
            steps.AddRange(StepType.TAKE_PHOTO, StepType.PHOTO_PREVIEW);
            CountAnswer();
        }
        else if (screen.badge is not null)
        {
            AddPicture(StepType.BADGE, screen.image ?? s_noPicture, screen.text, screen.badge);
            CountAnswer();
        }
        else if (screen.image is { } image)
        {
            AddPicture(screen.text is null ? StepType.IMAGE_NO_TEXT : StepType.IMAGE_WITH_TEXT, image, screen.text, screen.nextbutton);
            backgroundImageHeights.Add((int)image.height);
        }
    }

    private void AddVideo(MissionVideo video)
    {
        int position = videos.Count;
        steps.Add(StepType.VIDEO);
        videos.Add("");
        WebRequests.Instance?.GetMediaPlayer(video.videoid, addLocale: false, media =>
        {
            videos[position] = media?.Url ?? "";
            CountAnswer();
        });
    }

    private void AddPicture(StepType step, Nimbra.Models.MissionPhoto image, MissionText? text, MissionUIElement? button)
    {
        steps.Add(step);
        nextButtonPositions.Add(button);
        backgroundImageCoords.Add(new Vector2(image.x, image.y));
        if (step != StepType.IMAGE_NO_TEXT)
        {
            textsOnImages.Add(text);
        }

        int position = Pictures().Count;
        Pictures().Add(null);
        FetchPicture(image.url, sprite => Pictures()[position] = sprite);

        List<Artwork?> Pictures() => step == StepType.IMAGE_NO_TEXT ? imagesWithoutText : imageWithText;
    }

    private void FetchPicture(string? url, Action<Artwork?> keep) => WebRequests.Instance?.GetImage(url, sprite =>
    {
        keep(sprite);
        CountAnswer();
    });

    private void CountAnswer()
    {
        if (++StuffLoaded == StuffToLoad)
        {
            // The child may have given up waiting and left the map.
            Messenger<int>.Broadcast(Constants.MSG_DONE_LOADING_MISSION, index, MessengerMode.DONT_REQUIRE_LISTENER);
        }
    }
}

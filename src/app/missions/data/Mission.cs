namespace Farwind.App;

/// <summary>A mission's steps and media. Each list is in step order and has entries only for the kinds of step that need it.</summary>
public sealed class Mission
{
    // The preview, the badge, and the second count that the badge screen brings.
    private const int AnswersBesideScreens = 3;

    private static readonly Nimbra.Models.MissionPhoto s_noPicture = new(50, 50, null, 0);

    // Counts the calls of SetData, so that answers to an earlier one can be told apart and dropped.
    private int _loading;

    // Pictures that the backend named and that did not arrive.
    private int _picturesLost;
    private bool _badgeNamed;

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

    /// <summary>None that the backend named has failed; a picture it left out is not missed.</summary>
    public bool HasEveryPicture => _picturesLost == 0;

    /// <summary>The badge has come, or the backend names none and its places stay as they are.</summary>
    public bool HasBadge => reward is not null || !_badgeNamed;

    /// <summary>Starts every download; the bus hears when the last has come. Answers to an earlier call are dropped.</summary>
    public void SetData(int index, MissionDetail details)
    {
        IReadOnlyList<MissionScreen?> screens = details.screens ?? [];
        Retire();
        this.index = index;
        title = RotateNumber(details.intro?.title ?? "");
        (StuffLoaded, StuffToLoad, _picturesLost) = (0, screens.Count + AnswersBesideScreens, 0);
        (steps, videos, imagesWithoutText, imageWithText) = ([], [], [], []);
        (textsOnImages, nextButtonPositions, backgroundImageCoords, backgroundImageHeights) = ([], [], [], []);
        (preview, reward) = (null, null);

        FetchPicture(details.intro?.image, sprite => preview = sprite);
        _badgeNamed = WebRequests.IsAddress(details.intro?.badge);
        WebRequests.Instance?.GetImage(details.intro?.badge, IfCurrent<Artwork?>(KeepBadge));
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

    /// <summary>From now on, answers to the downloads that have been started are dropped.</summary>
    internal void Retire() => _loading++;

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
        }

        // A badge that failed keeps the mission from being announced; one that the backend left out does not.
        if (sprite is not null || !_badgeNamed)
        {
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
        WebRequests.Instance?.GetMediaPlayer(video.videoid, addLocale: false, IfCurrent<MediaPlayerResponse?>(media =>
        {
            videos[position] = media?.Url ?? "";
            CountAnswer();
        }));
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

    private void FetchPicture(string? url, Action<Artwork?> keep) => WebRequests.Instance?.GetImage(url, IfCurrent<Artwork?>(sprite =>
    {
        keep(sprite);
        if (sprite is null && WebRequests.IsAddress(url))
        {
            _picturesLost++;
        }

        CountAnswer();
    }));

    /// <summary>An answer that is dropped when it comes after a later call of SetData, or after a new catalogue.</summary>
    private Action<T> IfCurrent<T>(Action<T> answer)
    {
        int loading = _loading;
        return value =>
        {
            if (loading == _loading)
            {
                answer(value);
            }
        };
    }

    private void CountAnswer()
    {
        if (++StuffLoaded == StuffToLoad)
        {
            // The child may have given up waiting and left the map.
            Messenger<int>.Broadcast(Constants.MSG_DONE_LOADING_MISSION, index, MessengerMode.DONT_REQUIRE_LISTENER);
        }
    }
}

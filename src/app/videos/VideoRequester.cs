/*
 * Requests the video list when started, makes a card for each document, and asks for its picture
 * and its media separately. The media answers fill an array by card index, which a tap on the
 * carousel later reads to find what to play. The carousel is enabled once as many image messages
 * have come as there are cards.
 */
namespace Farwind.App;

/// <summary>Fills the video tab with cards, and plays the one that is tapped.</summary>
public sealed class VideoRequester : Component
{
    /// <summary>
    /// Taps stay ignored for this long after a video has ended.
    /// </summary>
    private const float DeafSeconds = 0.2f;

    // One for each card; null until its answer has come.
    private MediaPlayerResponse?[] mediaPlayerResponses = [];
    private int numberOfDocumentsLoaded;
    private bool playingVideo;

    public required Template<VideoCard> CardTemplate { get; init; }

    public required HorizontalCarousel Carousel { get; init; }

    /// <summary>A list that is not empty has arrived.</summary>
    public bool loadedVideos => mediaPlayerResponses.Length > 0;

    public void Request() => WebRequests.Instance?.GetVideoList(ShowList);

    protected override void OnEnabled()
    {
        Messenger.AddListener(Constants.MESSAGE_DONE_LOADING_IMAGE, CheckIfLastDocumentWasLoaded);
        Messenger<int>.AddListener(Constants.MESSAGE_DID_TOUCH_CAROUSEL_ELEMENT, EnterVideo);
    }

    protected override void OnStarted() => Request();

    protected override void OnDisabled()
    {
        Messenger.RemoveListener(Constants.MESSAGE_DONE_LOADING_IMAGE, CheckIfLastDocumentWasLoaded);
        Messenger<int>.RemoveListener(Constants.MESSAGE_DID_TOUCH_CAROUSEL_ELEMENT, EnterVideo);
    }

    private void ShowList(Document[] documents)
    {
        // Opening the tab asks again, so several answers may be on their way.
        if (IsDestroyed || loadedVideos)
        {
            return;
        }

        // Sized before the loop, so that each answer finds its slot and a later list is turned
        // away. An empty list leaves the length at 0, and the next request may still fill the tab.
        mediaPlayerResponses = new MediaPlayerResponse?[documents.Length];
        foreach ((int index, Document document) in documents.Index())
        {
            VideoCard card = CardTemplate.Create(Carousel.panel);
            card.Title.Text = document.name ?? "";
            WebRequests.Instance?.LoadImage(card.Picture, document.thumbnail_url);
            // The answer may come after the card is gone, hence IfAlive. Without a positive length
            // the card is hidden and its slot stays null.
            WebRequests.Instance?.GetMediaPlayer(document.id, addLocale: false, media =>
            {
                if (media is { length: > 0 })
                {
                    mediaPlayerResponses[index] = media;
                    card.IfAlive()?.ShowDuration(media.length);
                }
                else
                {
                    card.IfAlive()?.SetActive(false);
                }
            });
        }
    }

    private void CheckIfLastDocumentWasLoaded()
    {
        if (loadedVideos && ++numberOfDocumentsLoaded >= mediaPlayerResponses.Length)
        {
            Carousel.Enabled = true;
        }
    }

    private void EnterVideo(int index)
    {
        // The messages are heard on other tabs too, so the current tab is checked. A null slot
        // makes the tap do nothing.
        if (TabSwitcher.Require().currentTab == Tabs.Videos && !playingVideo && mediaPlayerResponses[index] is { } media)
        {
            Run(Play(media));
        }
    }

    private IEnumerable<Wait> Play(MediaPlayerResponse media)
    {
        playingVideo = true;
        try
        {
            yield return Wait.For(VideoDownload.FetchAndPlay(media.Url ?? ""));
            yield return Wait.Seconds(DeafSeconds);
        }
        finally
        {
            playingVideo = false;
        }
    }
}

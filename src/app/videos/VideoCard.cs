/*
 * Shows a video's picture and title on a carousel card, and adds a duration tag that stays hidden
 * until ShowDuration is called with a length.
 */
namespace Farwind.App;

/// <summary>The card of one video, with its duration in a corner of the picture.</summary>
public sealed class VideoCard : CarouselCard
{
    internal const float CardWidth = 720;

    private readonly Label _duration = new Label("", ShellTheme.Number with { Size = 40 }).Named("duration");
    private readonly Panel _tag = new(ShellTheme.Deep.WithAlpha(0.85f), PanelStyle.Round);

    public VideoCard()
        : base("video card", new Vector2(CardWidth, 548), ShellTheme.Well with { Radius = 26 }, Icons.Play)
    {
        Picture.Fit = PictureFit.Cover;
        Picture.Add(_tag.Containing(_duration.Fitted().Fill(8)).Sized(144, 68).Pin(Anchor.BottomRight, 16, 16).Inactive());
    }

    public void ShowDuration(int seconds)
    {
        // Minutes are not split into hours: 125 seconds gives 2:05, and 3600 gives 60:00.
        _duration.Text = FormattableString.Invariant($"{seconds / 60}:{seconds % 60:00}");
        _tag.SetActive(true);
    }
}

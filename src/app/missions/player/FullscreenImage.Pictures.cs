namespace Farwind.App;

// Picture screens and the badge. The backend places things by their centres, in percent of a 16:9 frame from its top-left corner.
public sealed partial class FullscreenImage
{
    /// <summary>Drawn where a mission names no badge.</summary>
    public const string NoBadge = "art/shell/trophy";

    // Without it, a screen that names no button would be a dead end.
    private static readonly MissionNextButton s_usualNextButton = new(92, 86, arrow: true);

    private int backgroundWidth;
    private int backgroundHeight;
    private int screenWidth;
    private Vector2? _authoredPictureSize;

    public required PicturePanel panelImage { get; init; }

    public required PicturePanel panelEnlargedBadge { get; init; }

    public required Artwork nextButtonArrow { get; init; }

    public required Artwork nextButtonArrowPressed { get; init; }

    public required Artwork nextButtonCheckmark { get; init; }

    public required Artwork nextButtonCheckmarkPressed { get; init; }

    private Button nextButton => (Button)panelImage.Feature.Parent!;

    private void MeasureFrame()
    {
        screenWidth = (int)panelImage.Root.Width;
        backgroundHeight = (int)panelImage.Root.Height;
        backgroundWidth = backgroundHeight * 16 / 9;
    }

    private void ShowPicture(Artwork? picture, MissionText? text)
    {
        int screen = imagesShown + imagesWithTextShown;
        Vector2 centre = mission.backgroundImageCoords[screen];
        MissionNextButton next = mission.nextButtonPositions[screen] as MissionNextButton ?? s_usualNextButton;

        // The new width is worked out from the present one, and would grow from screen to screen.
        panelImage.Picture.Size = _authoredPictureSize ??= panelImage.Picture.Size;
        panelImage.Picture.Artwork = picture;
        ArrangeUIElementAsPerSpecs(panelImage.Picture, centre.X, centre.Y, mission.backgroundImageHeights[screen]);
        ArrangeUIElementAsPerSpecs(nextButton, next);
        SetProperNextButtonSprites(next.arrow);

        // The typewriter takes its text at the moment it is shown.
        ArrangeTextAsPerSpecs(panelImage, text);
        panelImage.Root.SetActive(true);
    }

    private void EnlargeBadge()
    {
        Vector2 centre = mission.backgroundImageCoords[^1];
        panelEnlargedBadge.Root.SetActive(true);
        // A mission that names no badge still ends on a prize.
        panelEnlargedBadge.Feature.Artwork = mission.reward ?? Artwork.Load(NoBadge);
        panelEnlargedBadge.Picture.Artwork = mission.imageWithText[^1];
        ArrangeTextAsPerSpecs(panelEnlargedBadge, mission.textsOnImages[^1]);
        ArrangeUIElementAsPerSpecs(panelEnlargedBadge.Picture, centre.X, centre.Y, newHeight: 0);
        ArrangeUIElementAsPerSpecs(panelEnlargedBadge.Feature, mission.nextButtonPositions[^1] ?? s_usualNextButton);
        if (_photoNumber is null)
        {
            Album.CountRun();
        }
    }

    private void SetProperNextButtonSprites(bool arrow)
    {
        panelImage.Feature.Artwork = arrow ? nextButtonArrow : nextButtonCheckmark;
        nextButton.Swaps = nextButton.Swaps with { Pressed = arrow ? nextButtonArrowPressed : nextButtonCheckmarkPressed };
    }

    private void ArrangeTextAsPerSpecs(PicturePanel panel, MissionText? text)
    {
        panel.TextBox.SetActive(text is not null);
        if (text is not null)
        {
            panel.Text.Text = text.content ?? "";
            ArrangeUIElementAsPerSpecs(panel.TextBox, text);
            panel.TextBox.Size = new Vector2(text.width * backgroundWidth / 100, text.height * backgroundHeight / 100);
        }
    }

    private void ArrangeUIElementAsPerSpecs(Element element, MissionUIElement place) =>
        ArrangeUIElementAsPerSpecs(element, place.x, place.y, newHeight: 0);

    /// <param name="newHeight">Percent; below 1 the element keeps its size.</param>
    private void ArrangeUIElementAsPerSpecs(Element element, float x, float y, int newHeight)
    {
        int margin = (screenWidth - backgroundWidth) / 2;
        element.AnchorMin = element.AnchorMax = Vector2.UnitY;
        element.Pivot = new Vector2(0.5f);
        element.AnchoredPosition = new Vector2((x * backgroundWidth / 100) + margin, -y * backgroundHeight / 100);
        if (newHeight >= 1)
        {
            int newWidth = (int)(element.Width * newHeight / element.Height);
            element.Size = new Vector2(Math.Abs(backgroundWidth * newWidth / 100), Math.Abs(backgroundHeight * newHeight / 100));
        }
    }
}

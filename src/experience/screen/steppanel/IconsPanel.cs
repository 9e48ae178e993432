/*
 * Moves the strip of hint icons when the parts panel reports that it is hidden or shown, and
 * switches single icons on request. Init must run before the strip can follow the panel, as it
 * finds the panel and subscribes to it; destruction unsubscribes.
 */
namespace MEVRA;

/// <summary>The strip of hint icons, which keeps its place just below the parts panel.</summary>
public sealed class IconsPanel : Component
{
    private EopManager? _partsPanel;

    public required Element parentCanvasRect { get; init; }

    public float verticalOffset { get; init; } = 14;

    public required Element rotateIcon { get; init; }

    public required Element shooterIcon { get; init; }

    public required Element stickerIcon { get; init; }

    public void Init()
    {
        // Allows Init to run again: the handlers would otherwise be added twice, or stay on an
        // earlier panel.
        Unsubscribe();
        _partsPanel = MevraApplication.Require().MevraUI.Must().EopManager;
        _partsPanel.EOPHideEvent += EOPHideCallback;
        _partsPanel.EOPShowEvent += EOPShowCallback;
    }

    public void ToggleRotateIcon(bool state) => rotateIcon.SetActive(state);

    public void ToggleShooterIcon(bool state) => shooterIcon.SetActive(state);

    public void ToggleStickerIcon(bool state) => stickerIcon.SetActive(state);

    protected override void OnDestroyed() => Unsubscribe();

    private void Unsubscribe()
    {
        _partsPanel?.EOPHideEvent -= EOPHideCallback;
        _partsPanel?.EOPShowEvent -= EOPShowCallback;
    }

    private void EOPHideCallback() => PlaceBelow(0);

    /// <summary>
    /// Both values are fractions of the screen's height: 0.3 and 0.05 on a canvas 1000 high, with
    /// an offset of 32, put the strip at -382.
    /// </summary>
    private void EOPShowCallback() => PlaceBelow(_partsPanel!.GetEopViewportTargetHeight() + _partsPanel.GetEopViewportY());

    /// <param name="fromTop">A fraction of the screen's height.</param>
    private void PlaceBelow(float fromTop) => ((Element)Owner).At(
        _partsPanel!.GetEopViewportXExpanded() * parentCanvasRect.Width,
        -(verticalOffset + (fromTop * parentCanvasRect.Height)));
}

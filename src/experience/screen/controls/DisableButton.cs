/*
 * Swaps a button's fill, stroke, alpha and interactability between enabled and disabled. Until the
 * theme colour first arrives, requests are only remembered, and the last one is applied then.
 */
namespace MEVRA;

/// <summary>Gives a themed button its disabled look. It must start before <see cref="franchiseColor"/>, which it waits for.</summary>
public sealed class DisableButton : Component
{
    private Colour _enabledButtonFillColor;
    private Colour _enabledButtonStrokeColor;
    private bool _disabled;
    private bool _waitForFranchiseColorChange = true;
    private bool _stateWhenFranchiseColorIsChanged;

    public required Colour disabledButtonFillColor { get; init; }

    public required Colour disabledButtonStrokeColor { get; init; }

    public required Element fillImage { get; init; }

    public required Element strokeImage { get; init; }

    public required FranchisableImageColor franchiseColor { get; init; }

    public float disabledAlpha { get; init; } = 0.6f;

    public void DisableButtonInteraction(bool disable)
    {
        if (_waitForFranchiseColorChange)
        {
            _stateWhenFranchiseColorIsChanged = disable;
            return;
        }

        // Disabling twice would otherwise save the disabled stroke as the enabled one.
        if (disable == _disabled)
        {
            return;
        }

        // Taken at each disabling, before the colours are overwritten, so that enabling restores
        // the look the button had just then.
        if (disable)
        {
            (_enabledButtonFillColor, _enabledButtonStrokeColor) = (franchiseColor.GetUsedColor(), strokeImage.Colour);
        }

        _disabled = disable;
        Owner.Require<Button>().Interactable = !disable;
        fillImage.Colour = disable ? disabledButtonFillColor : _enabledButtonFillColor;
        strokeImage.Colour = disable ? disabledButtonStrokeColor : _enabledButtonStrokeColor;
        Owner.Require<PanelGroup>().Alpha = disable ? disabledAlpha : 1;
    }

    protected override void OnStarted() => franchiseColor.ImageChangedEvent += OnImageChangedEvent;

    private void OnImageChangedEvent()
    {
        // Only the first change matters here, so later theme changes do not reach this handler.
        franchiseColor.ImageChangedEvent -= OnImageChangedEvent;
        // Must be cleared before the call below, which would otherwise just store the request
        // again. If nothing was requested, that call returns without touching the button.
        _waitForFranchiseColorChange = false;
        DisableButtonInteraction(_stateWhenFranchiseColorIsChanged);
    }
}

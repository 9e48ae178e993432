/*
 * Keeps whether the menu is open and passes each change on to the button's picture, its highlight,
 * the animator and the audio manager. Presses come in through ToggleOnOff, and ShowState is the
 * one place that writes the state. The on/off values of the switches stay with the ToggleButtons.
 */
namespace MEVRA;

/// <summary>The menu button that opens the three switches.</summary>
public sealed class MoreButtons : Component
{
    /// <summary>
    /// This name and the next must match the conditions in MenuLayout's graph.
    /// </summary>
    private static readonly int s_menuTrigger = Animator.Id("Menu");
    private static readonly int s_menuStatus = Animator.Id("MenuOpen");

    private bool _state;

    public required Button moreButton { get; init; }

    public required Picture moreButtonImage { get; init; }

    public required Artwork menuOpenSprite { get; init; }

    public required Artwork menuClosedSprite { get; init; }

    /// <summary>Shown around the button while the menu is closed.</summary>
    public required Element moreButtonsHighlightImage { get; init; }

    public required Animator animator { get; init; }

    public required ToggleButton ghostViewButton { get; init; }

    public required ToggleButton soundButton { get; init; }

    public required ToggleButton alwaysShowEOPButton { get; init; }

    /// <param name="toggle">True opens or closes the menu; false only closes it.</param>
    public void ToggleOnOff(bool toggle)
    {
        if (toggle || _state)
        {
            ShowState(!_state);
            // Comes after ShowState, so that the flag carries the new state; the graph needs
            // trigger and flag together to change.
            animator.PulseTrigger(s_menuTrigger);
            animator.SetFlag(s_menuStatus, _state);
            MevraApplication.Require().AudioManager.ToggleHidden(_state);
        }
    }

    public void ToggleButtons(bool state)
    {
        ghostViewButton.SetActive(state);
        soundButton.SetActive(state);
        alwaysShowEOPButton.SetActive(state);
    }

    /// <summary>
    /// Returns the field, the picture and the highlight to closed without sending the animator
    /// anything.
    /// </summary>
    protected override void OnEnabled() => ShowState(false);

    private void ShowState(bool open)
    {
        _state = open;
        moreButtonImage.Artwork = open ? menuOpenSprite : menuClosedSprite;
        moreButtonsHighlightImage.SetActive(!open);
    }
}

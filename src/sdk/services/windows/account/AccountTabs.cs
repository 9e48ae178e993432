/*
 * A click on either tab goes to its login window, which swaps the fragments.
 */
namespace Corvel;

public sealed class FriendsUiTab : UiTab
{
    protected override void OnButtonClicked() => LoginWindow.Must().ShowFriendsFragment();
}

public sealed class BadgesUiTab : UiTab
{
    protected override void OnButtonClicked() => LoginWindow.Must().ShowBadgesFragment();
}

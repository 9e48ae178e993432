namespace Corvel;

public sealed class FriendsUiTab : UiTab
{
    protected override void OnButtonClicked() => LoginWindow.ShowFriendsFragment();
}

public sealed class BadgesUiTab : UiTab
{
    protected override void OnButtonClicked() => LoginWindow.ShowBadgesFragment();
}

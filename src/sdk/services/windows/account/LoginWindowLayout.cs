/*
 * Builds the element tree of the account window and hands its parts to a new LoginWindow. Build
 * makes the popups, fragments and edit panel first, since later pieces refer to them, then the
 * signed-in, signed-out and offline content, and last the page that holds them all. The signed-in
 * and offline parts start inactive; LoginWindow decides what shows once it opens. Parts that the
 * window needs are caught in out variables as the tree is written, so an element and its variable
 * have to be changed together.
 */
namespace Corvel;

/// <summary>The template of the account window.</summary>
internal static class LoginWindowLayout
{
    /// <summary>
    /// The pages to the right start at 520 + 32 = 552. The nickname and the edit button are sized
    /// from this too, at 456 and 440, which keeps them inside the card.
    /// </summary>
    private const float ProfileWidth = 520;
    private const float Gap = 32;
    /// <summary>
    /// The card under the tabs starts at 104 + 32 = 136 from the top of the pages.
    /// </summary>
    private const float TabHeight = 104;

    public static LoginWindow Build()
    {
        // The friends fragment takes both popups when it is built, so they have to exist before
        // it. Their owners join the page itself further down, not the fragment, and so do not
        // depend on the signed-in panel being active.
        AddFriendPopup addPopup = FriendPopupLayout.Add();
        RemoveFriendPopup removePopup = FriendPopupLayout.Remove();
        FriendsFragment friends = FriendsLayout.Fragment(addPopup, removePopup);
        BadgesFragment badges = BadgesLayout.Fragment();
        EditProfilePanel editPanel = EditPanel();

        Element signedIn = new Element("signed in")
        {
            new Panel(SdkTheme.Card)
            {
                new Column(gap: 48)
                {
                    // The picture and the label start empty; LoginWindow.OnProfileUpdate fills
                    // them from the profile.
                    AccountTheme.Avatar(384, out Picture avatar),
                    new Label("", SdkTheme.Title) { Wraps = false }.Named("nickname").Fitted().Sized(ProfileWidth - 64, 96).As(out Label nickname),
                    SdkPieces.Button("edit profile", "Account/Edit profile", SdkTheme.Secondary, Icons.Edit).Wide(ProfileWidth - 80)
                        .As(out TextButton edit),
                },
            }.DockLeft(ProfileWidth),
            new Element("pages")
            {
                new Row(gap: Gap)
                {
                    // The tab object is created in the argument, because Tab needs its style and
                    // LoginWindow needs the object itself.
                    Tab("friends tab", "Friends/Title", Icons.Friends, new FriendsUiTab().As(out FriendsUiTab friendsTab)),
                    Tab("badges tab", "Badges/Title", Icons.Trophy, new BadgesUiTab().As(out BadgesUiTab badgesTab)),
                }.DockTop(TabHeight),
                new Panel(SdkTheme.Card) { friends.Owner, badges.Owner }.Fill(top: TabHeight + Gap),
            }.Fill(left: ProfileWidth + Gap),
        }.Fill().Inactive();

        // The description and the notice are both 240 high, so the buttons keep their place when
        // one replaces the other. Inside the notice, 216 for the warning, 24 for the gap and 368
        // for the text make 608, which is the card's 720 less its padding of 56 on both sides.
        Element signedOut = SignedOut(out Label description, out Row notice, out Label failed, out Label ended, out Button login, out Button register);
        Panel offline = Offline();
        Element title = SdkPieces.Title("Account/Title");
        Element page = SdkPieces.Page("LoginWindow", SdkArt.NightBehindCards, title, out Button back, signedOut, signedIn, offline)
            .Containing(
            new IconButton("settings", Icons.Gear, style: SdkTheme.Secondary).Pin(Anchor.TopRight, SdkPieces.Margin, 40)
                .As(out IconButton settings),
            addPopup.Owner,
            removePopup.Owner,
            editPanel.Owner);

        // The window's parts are required members, so a new one that is not set here stops the
        // build instead of being null at run time.
        return page.Attach(new LoginWindow
        {
            NotLoggedInPanel = signedOut,
            LoggedInPanel = signedIn,
            NoConnectivityPanel = offline,
            EditProfileButton = edit,
            EditProfilePanel = editPanel,
            BackButton = back,
            SettingsButton = settings,
            LoginButton = login,
            RegisterButton = register,
            LoginDescription = description,
            SignInFailedNotice = notice,
            SignInFailedText = failed,
            SessionEndedText = ended,
            AvatarImage = avatar,
            AvatarName = nickname,
            FriendsTab = friendsTab,
            BadgesTab = badgesTab,
            FriendsFragment = friends,
            BadgesFragment = badges,
        });
    }

    /// <summary>
    /// Makes the button that carries a tab. It starts in the tab's unselected style, and its width
    /// comes from the room in the row, not from a fixed size, so a tab can fill the row when the
    /// other is hidden.
    /// </summary>
    private static TextButton Tab(string name, string term, Artwork icon, UiTab tab)
    {
        TextButton button = SdkPieces.Button(name, term, tab.NotSelectedStyle, icon).Wide(0).Flexible();
        // With the tab on the button, LoginWindow can hide the whole button through the tab's
        // Owner.
        button.Add(tab);
        return button;
    }

    // The middle stays free for the loading indicator. A failed sign-in, or a session that the services ended, takes the
    // description's place.
    private static Element SignedOut(
        out Label description, out Row notice, out Label failed, out Label ended, out Button login, out Button register) => new Element("signed out")
    {
        Astronaut(scale: 1.4f).At(-440, 0),
        new Picture("art/space/alien").Sized(184, 240).Pin(Anchor.BottomLeft, 40, 200).Turned(-8),
        new Panel(SdkTheme.Card)
        {
            new Column(gap: 40, padding: 56, stretch: true)
            {
                (description = SdkPieces.Text("Account/Description", SdkTheme.Heading).Named("description").Fitted().High(240)),
                (notice = new Row(gap: 24)
                {
                    new Picture(SdkArt.Warning).Sized(216, 144),
                    (failed = Notice("sign-in failed", "Account/Failed")),
                    (ended = Notice("session ended", "Account/Signed out").Inactive()),
                }.Named("failure").High(240).Inactive()),
                (login = SdkPieces.Button("log in", "Account/Log in", SdkTheme.Primary, Icons.User).High(128)),
                (register = SdkPieces.Button("register", "Account/Register", SdkTheme.Secondary, Icons.Plus).High(128)),
            }.Fill(),
        }.Sized(720, 704).At(488, 0),
    }.Fill();

    /// <summary>
    /// Both notices have one size because they take turns in the same place; the window shows one
    /// at a time.
    /// </summary>
    private static Label Notice(string name, string term) => SdkPieces.Text(term, AccountTheme.Failure).Named(name).Fitted().Sized(368, 240);

    /// <summary>
    /// One factor for both sides keeps the picture's proportions: 1.4 gives 532 by 672, and 0.85
    /// gives 323 by 408.
    /// </summary>
    private static Picture Astronaut(float scale) => new Picture("art/space/astronaut-waving").Sized(380 * scale, 480 * scale);

    private static Panel Offline()
    {
        Column notice = AccountTheme.Notice("notice", SdkArt.Warning, "Account/Offline", height: 400);
        // The window switches the surrounding panel and knows nothing of this column, so the
        // column has to be active from the start.
        notice.SetActive(true);

        // A little larger than what it covers, whose buttons grow under the pointer.
        return new Panel(SdkTheme.Card) { notice }.Named("offline").Fill(-8).Inactive();
    }

    /// <summary>
    /// The arguments are evaluated before Attach, so the buttons and the figure are set by the time
    /// the panel takes them. The figure is the astronaut itself, which the panel dims while it
    /// waits.
    /// </summary>
    private static EditProfilePanel EditPanel() => FriendPopupLayout.Frame(
        "EditProfilePanel",
        SdkPieces.Button("edit", "Account/Edit profile", SdkTheme.Primary, Icons.Edit).As(out TextButton edit),
        out Button close,
        out Button cancel,
        new Row { Astronaut(scale: 0.85f).As(out Picture figure) },
        SdkPieces.Text("Account/Title", SdkTheme.Heading))
        .Attach(new EditProfilePanel { CloseButton = close, CancelButton = cancel, EditProfileButton = edit, Figure = figure });
}

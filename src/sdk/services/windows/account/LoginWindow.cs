/*
 * Switches between signed-out, signed-in and offline content as the account and connectivity
 * services report changes. Init must run first, since both OnCreated and Open need the
 * configuration it stores. Open subscribes to the services and then draws their present state;
 * Close and OnDestroyed unsubscribe. Login and Register share RunFlow, which shows the indicator
 * and reports failure, while a successful sign-in reaches the panels through
 * OnAuthenticationChanged. That handler also selects the first tab, by the same Select method that
 * the tabs' clicks use.
 */
namespace Corvel;

/// <summary>The account window: the way in while signed out; the user's picture, friends and badges while signed in.</summary>
public sealed class LoginWindow : UiStackableElement
{
    private readonly BusyIndicator _loadingScreen = new();
    private readonly ITOVOIDService _tovoIdService = TovoRoot.Require().tovoidService;
    private readonly IProfileService _profileService = TovoRoot.Require().profileService;
    private readonly IConnectivityService _connectivityService = TovoRoot.Require().networkManager.ConnectivityService;
    /// <summary>
    /// Null until Init; Must is called on it wherever it is first needed in a method.
    /// </summary>
    private UiConfiguration? _uiConfiguration;

    /// <summary>Counts the flows started here; only the latest may say that signing in did not work.</summary>
    private int _latestFlow;

    public required Element NotLoggedInPanel { get; init; }
    public required Element LoggedInPanel { get; init; }
    public required Element NoConnectivityPanel { get; init; }
    public required Button EditProfileButton { get; init; }
    public required EditProfilePanel EditProfilePanel { get; init; }
    public required Button BackButton { get; init; }
    public required Button SettingsButton { get; init; }
    public required Button LoginButton { get; init; }
    public required Button RegisterButton { get; init; }
    public required Label LoginDescription { get; init; }
    /// <summary>Takes the description's place with one of the two texts below.</summary>
    public required Element SignInFailedNotice { get; init; }
    public required Element SignInFailedText { get; init; }
    public required Element SessionEndedText { get; init; }
    public required Picture AvatarImage { get; init; }
    public required Label AvatarName { get; init; }
    public required FriendsUiTab FriendsTab { get; init; }
    public required BadgesUiTab BadgesTab { get; init; }
    public required FriendsFragment FriendsFragment { get; init; }
    public required BadgesFragment BadgesFragment { get; init; }

    public void Init(UIManager uiManager, UiConfiguration uiConfiguration)
    {
        SetContext(uiManager);
        _uiConfiguration = uiConfiguration;
        uiManager.CanvasSafeAreaHelper.Adopt(Owner);
        FriendsFragment.Init(uiManager);
        BadgesFragment.Init(uiManager);
    }

    public override void Open()
    {
        base.Open();
        // A notice left from an earlier visit gives way to the description.
        ShowSignInFailed(false);
        SettingsButton.SetActive(_uiConfiguration.Must().useSettingsElement);

        // A window that was hidden rather than closed is still subscribed.
        Unsubscribe();
        _tovoIdService.OnAuthenticationChanged += OnAuthenticationChanged;
        _tovoIdService.OnSignedOutByRefusal += OnSignedOutByRefusal;
        _connectivityService.ConnectivityChanged += OnConnectivityChanged;
        _profileService.OnProfileUpdateEvent += OnProfileUpdate;
        // The events tell of later changes, so the handlers are called by hand to draw the state
        // as it is now.
        OnAuthenticationChanged();
        OnConnectivityChanged(_connectivityService.IsConnected);
        _connectivityService.CheckConnectivity().Done();
    }

    public override void Close()
    {
        base.Close();
        Unsubscribe();
    }

    public void OpenUserSearch(string searchText)
    {
        // Set before Open, because for a signed-in user Open may select the friends fragment
        // straight away, and the search text has to be there by then.
        FriendsFragment.SetDefaultSearch(searchText);
        Open();
    }

    public void Login() => RunFlow(_tovoIdService.Login);

    public void Register() => RunFlow(_tovoIdService.Register);

    public void OpenSettings() => UiManager.Must().OpenSettingsWindow();

    public void OpenEditProfilePanel()
    {
        // The panel gets its context here, just before it opens, as Init passes the manager to the
        // two fragments but not to this panel.
        EditProfilePanel.SetContext(UiManager.Must());
        EditProfilePanel.Open();
    }

    public void ShowFriendsFragment()
    {
        // A click on the tab already in view does nothing; without this check it would open the
        // fragment again.
        if (!FriendsFragment.Owner.ActiveInHierarchy)
        {
            Select(FriendsFragment);
        }
    }

    public void ShowBadgesFragment()
    {
        // Opening the badges again would clear the list and request it anew, so a fragment in view
        // is left alone.
        if (!BadgesFragment.Owner.ActiveInHierarchy)
        {
            Select(BadgesFragment);
        }
    }

    public void HideFriendsFragment()
    {
        FriendsTab.SetSelected(false);
        FriendsFragment.Close();
    }

    public void HideBadgesFragment()
    {
        BadgesTab.SetSelected(false);
        BadgesFragment.Close();
    }

    protected override void OnCreated()
    {
        LoginButton.Clicked.Add(Login);
        RegisterButton.Clicked.Add(Register);
        BackButton.Clicked.Add(Back);
        SettingsButton.Clicked.Add(OpenSettings);
        EditProfileButton.Clicked.Add(OpenEditProfilePanel);
        // Tabs that the configuration turns off are hidden but still initialised, so Select can
        // set their state without a special case.
        FriendsTab.Owner.SetActive(_uiConfiguration.Must().useFriendsListElement);
        FriendsTab.Init(this);
        BadgesTab.Owner.SetActive(_uiConfiguration.useRewardsElement);
        BadgesTab.Init(this);
    }

    protected override void OnDestroyed() => Unsubscribe();

    /// <summary>
    /// Removing a handler that is not subscribed does nothing, so this may run before the first
    /// subscription and more than once. A handler added to Open needs its counterpart here, or
    /// reopening would make it run twice.
    /// </summary>
    private void Unsubscribe()
    {
        _tovoIdService.OnAuthenticationChanged -= OnAuthenticationChanged;
        _tovoIdService.OnSignedOutByRefusal -= OnSignedOutByRefusal;
        _connectivityService.ConnectivityChanged -= OnConnectivityChanged;
        _profileService.OnProfileUpdateEvent -= OnProfileUpdate;
    }

    // The buttons stay usable meanwhile: a user who has closed the browser starts again with them.
    private void RunFlow(Func<bool, Promise> flow)
    {
        // If a second attempt starts while the first is pending, the first holds 1 and _latestFlow
        // is 2. A late failure of the first then passes false below, and no failure is announced
        // while the second is still running.
        int started = ++_latestFlow;
        ShowSignInFailed(false);
        Action hideIndicator = _loadingScreen.Show(Owner);
        // Finally stands ahead of Catch, so the indicator goes away after success and failure
        // alike. The function it calls ignores the request if a later attempt has taken the
        // indicator over.
        Promise.Resolved().Then(() => flow(false)).Finally(hideIndicator).Catch(error =>
        {
            DebugLog.Debug($"The sign-in ended: {error.Message}");
            // A user who is signed in by now, whatever became of this flow, is not told that
            // signing in failed.
            ShowSignInFailed(started == _latestFlow && !_tovoIdService.IsAuthenticated);
        });
    }

    private void ShowSignInFailed(bool hasFailed) => ShowNotice(hasFailed ? SignInFailedText : null);

    /// <summary>Until the next attempt: the user, who was signed in, was not the one who ended the session.</summary>
    private void OnSignedOutByRefusal() => ShowNotice(SessionEndedText);

    /// <param name="text">Null shows the description.</param>
    private void ShowNotice(Element? text)
    {
        SignInFailedNotice.SetActive(text is not null);
        // Null equals neither text, so both are hidden and the description shows; otherwise one
        // text shows and the description is hidden.
        SignInFailedText.SetActive(text == SignInFailedText);
        SessionEndedText.SetActive(text == SessionEndedText);
        LoginDescription.SetActive(text is null);
    }

    /// <summary>
    /// Closes the other fragment before opening the wanted one, so the two do not share the card.
    /// It does not check whether the fragment is already open, so a change of authentication while
    /// signed in opens it afresh.
    /// </summary>
    private void Select(UiFragment fragment)
    {
        if (fragment == FriendsFragment)
        {
            HideBadgesFragment();
            FriendsTab.SetSelected(true);
        }
        else
        {
            HideFriendsFragment();
            BadgesTab.SetSelected(true);
        }

        fragment.Open();
    }

    private void OnAuthenticationChanged()
    {
        NotLoggedInPanel.SetActive(!_tovoIdService.IsAuthenticated);
        LoggedInPanel.SetActive(_tovoIdService.IsAuthenticated);
        // Signed out, the profile and the tabs are left untouched, as their panel has just been
        // hidden.
        if (!_tovoIdService.IsAuthenticated)
        {
            return;
        }

        OnProfileUpdate();
        // Friends come first when both elements are enabled. With neither enabled no fragment is
        // opened, and the profile stands alone.
        if (_uiConfiguration.Must().useFriendsListElement || _uiConfiguration.useRewardsElement)
        {
            Select(_uiConfiguration.useFriendsListElement ? FriendsFragment : BadgesFragment);
        }
    }

    private void OnProfileUpdate()
    {
        // Without a profile the picture and the name are given null, so the previous user's do not
        // linger.
        AvatarImage.Texture = _profileService.UserProfile?.Avatar;
        AvatarName.ShowServiceText(_profileService.UserProfile?.DisplayName);
    }

    private void OnConnectivityChanged(bool isConnected) => NoConnectivityPanel.SetActive(!isConnected);
}

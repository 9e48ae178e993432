/*
 * Ties the browser step, token exchange, session, profile and the provider's level into the
 * account flows. Login and Register go through Authorize, which stores the tokens, downloads the
 * profile and answers whether the level suffices. Upgrade instead renews the held tokens after its
 * page and checks the level again. Starting a new page abandons a browser step still waiting.
 * SignOut is the common way back to the signed-out state, also after a refusal.
 */
namespace Corvel;

/// <summary>OpenID Connect sign-in by authorisation code and PKCE. A variant supplies the browser and the way back from it.</summary>
public abstract partial class TOVOIDService : ITOVOIDService
{
    private const int VerifiedLevel = (int)AuthorizationLevel.EmailVerified;

    private readonly SignInContext _context;
    private Action? _onInitialized;
    private bool _isInitialized;

    protected TOVOIDService(SignInContext context)
    {
        // Set first, because WhenStoredRead runs RestoreSession at once, still inside this
        // constructor, when the session is already known.
        _context = context;
        context.Provider.ReceivedUnauthorized += OnSessionRefused;
        context.Session.WhenStoredRead(RestoreSession);
    }

    public event Action? OnAuthenticationChanged;

    public event Action? OnSignedOutByRefusal;

    public event Action? OnInitialized
    {
        add
        {
            if (_isInitialized)
            {
                value?.Invoke();
            }
            else
            {
                _onInitialized += value;
            }
        }
        remove => _onInitialized -= value;
    }

    public bool IsAuthenticated
    {
        get;
        private set
        {
            if (field != value)
            {
                field = value;
                OnAuthenticationChanged?.Invoke();
            }
        }
    }

    private int Level => _context.Provider.AuthorizationLevel;

    private bool IsLevelAccepted => Level == VerifiedLevel || _context.Settings.allowGuestAccount;

    private OpenIDConfiguration OpenId => _context.Configuration.openIDConfiguration ?? throw NotConfigured();

    private UrlConfiguration AccountPages => _context.Configuration.urlConfiguration ?? throw NotConfigured();

    public Promise Login(bool adult) => IfConfigured(() =>
    {
        _context.Tracking?.TrackNavigation("corvelservices:login");
        return Authorize(register: false, adult).Then(isAccepted =>
        {
            DebugLog.Debug($"auth level = {Level}");
            return isAccepted ? Promise.Resolved() : OfferUpgrade();
        });
    });

    public Promise Register(bool adult) => IfConfigured(() =>
    {
        _context.Tracking?.TrackNavigation("corvelservices:signup");
        return Authorize(register: true, adult).Then(isAccepted => isAccepted ? Promise.Resolved() : LevelRefused());
    });

    public Promise EditProfile() => IfConfigured(() =>
    {
        var flow = new SignInFlow(BeginFlow());
        string url = AccountPages.EditAccountPage + GenerateAuthorizationQuery(flow, register: false, adult: false);
        var expected = new ExpectedReply(flow.State, CarriesCode: false, OpenId.Issuer?.OriginalString);
        // The reply is not read: even the empty text, given when no reply came, leads to a fresh
        // profile download.
        return OpenBrowser(url, flow.RedirectUri, expected).Then(_ => DownloadProfile());
    });

    public Promise Upgrade(bool adult) => IfConfigured(() =>
    {
        // Only PlayAccount or a lower level goes on to the page. A higher one resolves if the user
        // is signed in and at least verified, and is rejected otherwise.
        if (Level > (int)AuthorizationLevel.PlayAccount)
        {
            return IsAuthenticated && Level >= VerifiedLevel
                ? Promise.Resolved()
                : Promise.Rejected(
                    new TOVOIDAuthenticationException("Current user not logged in and therefore cannot have a play account"));
        }

        string redirectUri = BeginFlow();
        return RequestOneTimeToken()
            .Then(token => OpenBrowser(
                AccountPages.UpgradeAccountPage + GenerateUpgradeQuery(redirectUri, token, adult), redirectUri, ExpectedReply.Redirect))
            .Then(_ => RefreshOrSignOut())
            .Then(DownloadProfile)
            .Then(() =>
            {
                DebugLog.Debug($"AUTH LEVEL = {Level}");
                // Stricter than IsLevelAccepted: allowGuestAccount does not count, so an account
                // still at play level is refused even where guests may sign in.
                if (Level != VerifiedLevel)
                {
                    return LevelRefused();
                }

                IsAuthenticated = true;
                return Promise.Resolved();
            });
    });

    /// <summary>Ends the session here at once; the provider is asked to end it too, without waiting for its answer.</summary>
    public Promise Logout() => IfConfigured(() =>
    {
        // Revoke puts the refresh token into its request before it returns. After SignOut the
        // session holds none, and Revoke would resolve without asking the provider.
        _context.Session.Revoke().Done();
        SignOut();
        return Promise.Resolved();
    });

    private static InvalidOperationException NotConfigured() => new("TOVOID is not configured");

    private static Promise LevelRefused() => Promise.Rejected(new InvalidOperationException(""));

    /// <summary>
    /// The flow is not even started when this rejects, so nothing is opened or cleared; Logout in
    /// offline mode keeps the session.
    /// </summary>
    private Promise IfConfigured(Func<Promise> flow) =>
        _context.Services.useLoginService && !_context.Core.OfflineMode ? flow() : Promise.Rejected(NotConfigured());

    private Promise OfferUpgrade() => TovoRoot.Require().DialogPanel!
        .Show("Upgrade required", "Your account needs to be upgraded.", "Upgrade", "Logout")
        .Then(upgrades => upgrades ? Upgrade(adult: false) : Logout());

    private Promise DownloadProfile() => _context.Profiles.Download().Then(_context.Provider.UpdateAuthentication);

    /// <summary>Downloads the profile of a user who has just signed in, which must be the user that the ID token names.</summary>
    private Promise DownloadProfile(string subject) => _context.Profiles.Download().Then(profile =>
    {
        // SignOut empties the session before the throw, so ForgetRefusedSignIn, which catches the
        // error, no longer finds these tokens held and only passes it on.
        if (profile.UserID != subject)
        {
            SignOut();
            throw new TOVOIDAuthenticationException("The profile is of another user");
        }

        _context.Provider.UpdateAuthentication(profile);
    });

    /// <summary>
    /// A failed renewal clears only the session itself; SignOut also drops the profile, the level
    /// and IsAuthenticated. The error still goes on, which ends the upgrade.
    /// </summary>
    private Promise RefreshOrSignOut() => _context.Session.Refresh().Catch(error =>
    {
        SignOut();
        return Promise.Rejected(error);
    });

    private void OnSessionRefused()
    {
        // Read before SignOut resets it, so a refusal while nobody counts as signed in clears the
        // state without raising OnSignedOutByRefusal.
        bool wasSignedIn = IsAuthenticated;
        SignOut();
        if (wasSignedIn)
        {
            OnSignedOutByRefusal?.Invoke();
        }
    }

    private void SignOut()
    {
        // IsAuthenticated changes last, so that handlers of its event find the session, profile
        // and level already cleared.
        _context.Session.Clear();
        _context.Profiles.Clear();
        _context.Provider.UpdateAuthentication(null);
        IsAuthenticated = false;
    }

    /// <summary>
    /// Signs the user in as the stored session was, once it has been read: at the start, or after a start that had to go on before
    /// it could be read.
    /// </summary>
    private void RestoreSession(bool isTakenUp)
    {
        // A failed download does not itself clear the session here; IsAuthenticated just stays as
        // it was. With nothing taken up, initialisation completes without a download.
        Promise restored = isTakenUp && _context.Session.HasActiveSession()
            ? DownloadProfile().Then(
                () => IsAuthenticated = IsLevelAccepted,
                error => FailureWords.Report("The stored sign-in could not be checked", error, $"Could not fetch user profile: {error}"))
            : Promise.Resolved();
        restored.Done(() =>
        {
            // Set before the handlers run: one added by them is then called at once instead of
            // joining the list that is dropped below.
            _isInitialized = true;
            _onInitialized?.Invoke();
            _onInitialized = null;
        });
    }
}

namespace Tovo.Example;

/// <summary>The lists are the user's own, so a list chosen while nobody is signed in loads once someone is.</summary>
public sealed partial class FriendsExample
{
    private const string SignedOutNote = "Friends/Sign in first";
    private const string SignedInNote = "Friends/Choose a list";

    /// <summary>The sign-in under way, which a list chosen meanwhile waits for rather than open another page.</summary>
    private Promise? _signingIn;

    /// <summary>Loads the chosen list once a user is signed in, however that comes about.</summary>
    private Action? _afterSignIn;

    /// <summary>Says, beside the lists, whether to sign in first.</summary>
    public required Label Note { get; init; }

    private static ITOVOIDService Account => TovoRoot.Require().tovoidService;

    protected override void OnEnabled()
    {
        Account.OnAuthenticationChanged += OnAuthenticationChanged;
        ShowSignInState();
    }

    protected override void OnDisabled() => Account.OnAuthenticationChanged -= OnAuthenticationChanged;

    /// <summary>
    /// Opens the sign-in page once what was stored has been read and signs nobody in, which under another program's lock may be long
    /// after the start; unless a list chosen meanwhile has opened it already.
    /// </summary>
    private void SignInAtStart() => Account.OnInitialized += () =>
    {
        if (!IsDestroyed && !Account.IsAuthenticated && _signingIn is not { State: PromiseState.Pending })
        {
            _signingIn = Account.Login(adult: false);
        }
    };

    /// <summary>Asks for the chosen list now for a signed-in user, and otherwise once the sign-in ends.</summary>
    private void AfterSignIn(int asked, Action ask, Action again)
    {
        if (Account.IsAuthenticated)
        {
            ask();
            return;
        }

        _afterSignIn = ask;
        if (_signingIn is not { State: PromiseState.Pending })
        {
            _signingIn = Account.Login(adult: false);
        }

        _signingIn.Done(
            LoadAfterSignIn,
            _ =>
            {
                if (asked == _asked && !Account.IsAuthenticated)
                {
                    ShowFailure("Account/Failed", again);
                    _afterSignIn = again;
                }
            });
    }

    /// <summary>A request that fails because the session was refused and ended says so, and the list loads after a new sign-in.</summary>
    private void ShowLoadFailure(string failedTerm, Action again)
    {
        if (Account.IsAuthenticated)
        {
            ShowFailure(failedTerm, again);
        }
        else
        {
            ShowFailure("Account/Signed out", again);
            _afterSignIn = again;
        }
    }

    private void OnAuthenticationChanged()
    {
        ShowSignInState();
        if (Account.IsAuthenticated)
        {
            LoadAfterSignIn();
        }
    }

    private void LoadAfterSignIn()
    {
        Action? load = _afterSignIn;
        _afterSignIn = null;
        load?.Invoke();
    }

    private void ShowSignInState() => Note.Require<Localize>().SetTerm(Account.IsAuthenticated ? SignedInNote : SignedOutNote);
}

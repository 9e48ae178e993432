namespace Tovo.Example;

/// <summary>Drives the SDK's start button, its windows and the account operations.</summary>
public sealed class UiExample : Component
{
    private AlertPopup? _alert;

    /// <summary>Counts the sign-ins begun here, so that one replaced by a newer press says nothing.</summary>
    private int _latestAttempt;

    private static ICorvelUIService Ui => TovoRoot.Require().corvelUIService;

    private static ITOVOIDService Account => TovoRoot.Require().tovoidService;

    public void ShowButton() => Ui.ShowButton();

    public void HideButton() => Ui.HideButton();

    public void DestroyButton() => Ui.DestroyButton();

    public void ShowWindow()
    {
        if (Ui.UI_DISABLED)
        {
            DebugLog.Info("No UI windows are being used.");
            return;
        }

        Ui.ShowWindow();
    }

    public void HideWindow() => Ui.HideWindow();

    public void DestroyWindow() => Ui.DestroyWindow();

    public void ShowParentalGate() => Ui.ShowParentalGate(LogGateResult);

    public void ShowAlert() => _alert.Must().Show("Test title", "test message");

    public void Login() => TellIfFailed(Account.Login(adult: false));

    public void Register() => TellIfFailed(Account.Register(adult: false));

    public void Logout() => Account.Logout();

    /// <summary>The attempt resolves whether or not it worked, so the account's state tells a refusal, which is said over the window.</summary>
    public void CreateGuestAccount() => Account.CreateGuestAccount().Done(
        () =>
        {
            Ui.ShowWindow();
            if (!Account.IsAuthenticated)
            {
                ShowFailed();
            }
        },
        Ignore);

    public void ShowLegalPage() => Ui.ShowParentalGate(result =>
    {
        if (result == Result.IsParent)
        {
            Ui.OpenPolicyPanel();
        }
    });

    protected override void OnStarted()
    {
        ResourcesManager resources = TovoRoot.Require().resourcesManager;
        resources.ParentalGatePage.Create();
        _alert = resources.AlertPopup.Create();

        // An alert blocks the app until code closes it, which here would be never; Escape presses the button.
        var close = new IconButton("close alert", Icons.Close, _alert.Close, SdkTheme.Secondary);
        _alert.Owner.Add(close.Pin(Anchor.TopRight, SdkPieces.Margin, 40));
        _alert.Owner.Add(new BackKey(close));
    }

    /// <summary>Only the latest attempt from here speaks, and not once someone is signed in after all.</summary>
    private void TellIfFailed(Promise attempt)
    {
        int started = ++_latestAttempt;
        attempt.Done(() => { }, error =>
        {
            DebugLog.Debug($"The sign-in ended: {error.Message}");
            if (started == _latestAttempt && !Account.IsAuthenticated && !IsDestroyed)
            {
                ShowFailed();
            }
        });
    }

    private void ShowFailed()
    {
        LocalizationManager texts = LocalizationManager.Require();
        _alert.Must().Show(texts.GetText("Account/Title"), texts.GetText("Account/Failed"));
    }
}

/*
 * Gives the app one place from which to drive the start button and the SDK's windows. The button
 * is created by ShowButton, and calls that show a window go through EnsureManager, which creates a
 * UIManager if none is alive. Calls that hide or destroy do nothing when their target is not
 * alive. The manager reports opening and closing through callbacks, which raise the two events
 * here.
 */
namespace Corvel;

/// <summary>Owns the start button and the window manager, and makes each on first need.</summary>
public sealed class CorvelUIService(
    UiConfiguration uiConfiguration, UiTemplates uiTemplates, Template<StartButton> startButtonTemplate, CoreConfiguration coreConfiguration)
    : ICorvelUIService
{
    private StartButton? _startButton;
    private UIManager? _uiManager;

    public event Action? WindowOpen;

    public event Action? WindowClosed;

    public bool UI_DISABLED => !(uiConfiguration.useFriendsListElement || uiConfiguration.useLoginElement
        || uiConfiguration.useRewardsElement || uiConfiguration.useSettingsElement || uiConfiguration.useTrackingService);

    public void ShowButton()
    {
        if (!_startButton.IsAlive())
        {
            _startButton = startButtonTemplate.Create();
            // Handlers already on the new button are dropped, so that a click runs only the one
            // added next.
            _startButton.Button.Clicked.RemoveAll();
            _startButton.Button.Clicked.Add(OnStartButtonClick);
            _startButton.Init(coreConfiguration);
        }

        _startButton.Show();
    }

    public void HideButton() => _startButton.IfAlive()?.Hide();

    public void DestroyButton()
    {
        _startButton.IfAlive()?.Owner.Root.Destroy();
        _startButton = null;
    }

    public Button? GetStartButton() => _startButton.IfAlive()?.Button;

    public void SetButtonIdle(bool value) => _startButton.IfAlive()?.SetButtonIdle(value);

    /// <summary>
    /// Methods are passed, not the events' present subscribers, so a handler added while the window
    /// is open still hears it close.
    /// </summary>
    public void ShowWindow() => EnsureManager().Show(FireWindowOpenEvent, FireWindowClosedEvent);

    public void HideWindow() => _uiManager.IfAlive()?.Close();

    public void DestroyWindow()
    {
        // The field is cleared before Close, because Close runs the closed callback: a subscriber
        // that shows a window from there gets a new manager, not the one about to be destroyed.
        UIManager? manager = _uiManager.IfAlive();
        _uiManager = null;
        manager?.Close();
        manager?.Owner.Destroy();
    }

    public void OpenFriendsWindow(string searchText) =>
        EnsureManager().OpenFriendsFragment(FireWindowOpenEvent, FireWindowClosedEvent, searchText);

    public void OpenPolicyPanel() => EnsureManager().OpenPolicyPanel(FireWindowOpenEvent, FireWindowClosedEvent);

    /// <summary>
    /// No window callbacks are passed on, so showing the gate does not raise WindowOpen.
    /// </summary>
    public void ShowParentalGate(Action<Result>? resultCallback) => EnsureManager().ShowParentalGate(resultCallback);

    public void ShowProductRegistrationWindow(Action<ProductValidationModel>? onRegisterCompleted, Action? onRegisterFailed) =>
        EnsureManager().ShowProductRegistrationWindow(onRegisterCompleted, onRegisterFailed);

    public void ShowProductRegistrationWindowChina(string appGUID, Action<ProductInfoModel>? onRegisterCompleted, Action? onRegisterFailed) =>
        EnsureManager().ShowProductRegistrationWindowChina(appGUID, onRegisterCompleted, onRegisterFailed);

    /// <summary>
    /// Being alive is checked on every call, so a manager that has been destroyed is replaced. Init
    /// must run before the manager is used, since it creates the login and settings windows that
    /// the show calls open.
    /// </summary>
    private UIManager EnsureManager()
    {
        if (!_uiManager.IsAlive())
        {
            _uiManager = uiTemplates.uiManager.Create();
            _uiManager.Init(uiConfiguration, uiTemplates);
        }

        return _uiManager;
    }

    private void OnStartButtonClick() => ShowWindow();

    private void FireWindowOpenEvent() => WindowOpen?.Invoke();

    private void FireWindowClosedEvent() => WindowClosed?.Invoke();
}

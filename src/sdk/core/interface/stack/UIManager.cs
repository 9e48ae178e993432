namespace Corvel;

/// <summary>The root of the SDK's windows. It keeps the stack of open ones, gives the back key to the top one and closes with the last.</summary>
public sealed class UIManager : Component
{
    private readonly Stack<UiStackableElement> _uiStack = new();
    private Action? _onCloseCallback;
    private UiTemplates? _uiTemplates;
    private LoginWindow? _loginWindow;
    private SettingsWindow? _settingsWindow;
    private ParentalGateWindow? _parentalGateWindow;
    private ProductRegistrationWindow? _productRegistrationWindow;
    private ProductRegistrationWindowChina? _productRegistrationWindowChina;

    public required CanvasSafeAreaHelper CanvasSafeAreaHelper { get; init; }

    /// <summary>Before the app's own screens, which would hide the manager on the same key press and strand the top window.</summary>
    public override int Priority => -100;

    public void Init(UiConfiguration uiConfiguration, UiTemplates uiTemplates)
    {
        _uiTemplates = uiTemplates;
        if (uiConfiguration.useLoginElement)
        {
            _loginWindow = uiTemplates.loginWindow.Create(Owner);
            _loginWindow.Init(this, uiConfiguration);
        }

        if (uiConfiguration.useSettingsElement)
        {
            _settingsWindow = uiTemplates.settingsWindow.Create(Owner);
            _settingsWindow.Init(this);
        }
    }

    public void Show(Action? onOpenCallback, Action? onCloseCallback) => Present(
        onOpenCallback, onCloseCallback, _loginWindow is not null ? OpenLoginWindow : _settingsWindow is not null ? OpenSettingsWindow : Close);

    public void OpenFriendsFragment(Action? onOpenCallback, Action? onCloseCallback, string searchText) =>
        Present(onOpenCallback, onCloseCallback, _loginWindow is { } window ? () => window.OpenUserSearch(searchText) : Close);

    public void OpenPolicyPanel(Action? onOpenCallback, Action? onCloseCallback) =>
        Present(onOpenCallback, onCloseCallback, _settingsWindow is { } window ? window.OpenPolicyPanel : Close);

    public void ShowParentalGate(Action<Result>? resultCallback)
    {
        Owner.SetActive(true);
        if (_parentalGateWindow is null)
        {
            _parentalGateWindow = _uiTemplates.Must().parentalGateWindow.Create(Owner);
            _parentalGateWindow.Init(this);
        }

        _parentalGateWindow.Show(resultCallback);
    }

    public void ShowProductRegistrationWindow(Action<ProductValidationModel>? onRegisterSuccess, Action? onRegisterFailed)
    {
        Owner.SetActive(true);
        if (_productRegistrationWindow is null)
        {
            _productRegistrationWindow = _uiTemplates.Must().productRegistrationWindow.Create(Owner);
            _productRegistrationWindow.SetContext(this);
            _productRegistrationWindow.onRegisterComplete = onRegisterSuccess;
            _productRegistrationWindow.onRegisterFailed = onRegisterFailed;
        }

        _productRegistrationWindow.Open();
    }

    public void ShowProductRegistrationWindowChina(string appGUID, Action<ProductInfoModel>? onRegisterSuccess, Action? onRegisterFailed)
    {
        Owner.SetActive(true);
        if (_productRegistrationWindowChina is null)
        {
            _productRegistrationWindowChina = _uiTemplates.Must().productRegistrationWindowChina.Create(Owner);
            _productRegistrationWindowChina.SetContext(this);
            _productRegistrationWindowChina.appGUID = appGUID;
            _productRegistrationWindowChina.onRegisterComplete = onRegisterSuccess;
            _productRegistrationWindowChina.onRegisterFailed = onRegisterFailed;
        }

        _productRegistrationWindowChina.Open();
    }

    public void OpenLoginWindow() => _loginWindow?.Open();

    public void OpenSettingsWindow() => _settingsWindow?.Open();

    /// <summary>Hides everything and leaves the stack as it is.</summary>
    public void Close()
    {
        _onCloseCallback?.Invoke();
        Owner.SetActive(false);
    }

    public void AddStackableElement(UiStackableElement element)
    {
        _uiStack.Push(element);

        // Windows are made in whatever order they are first needed; the one on top of the stack must also be drawn on top.
        Owner.Children.FirstOrDefault(element.Owner.IsUnder)?.SiblingIndex = Owner.Children.Count - 1;
    }

    /// <summary>Pops the top entry, whichever it is.</summary>
    public void RemoveStackableElement()
    {
        _uiStack.TryPop(out _);
        if (_uiStack.TryPeek(out UiStackableElement? top))
        {
            top.Refocus();
        }
        else
        {
            Close();
        }
    }

    protected override void OnCreated() => Owner.MakePersistent();

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Back) && !BackKey.IsTaken && _uiStack.TryPeek(out UiStackableElement? top))
        {
            // The press is spent: the page under the windows must not go back as well.
            BackKey.Take();
            top.Back();
        }
    }

    private void Present(Action? onOpenCallback, Action? onCloseCallback, Action open)
    {
        _onCloseCallback = onCloseCallback;
        onOpenCallback?.Invoke();
        Owner.SetActive(true);
        open();
    }
}

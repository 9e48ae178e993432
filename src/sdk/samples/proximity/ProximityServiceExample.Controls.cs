/*
 * Wires the proximity page's buttons to their handlers and keeps the page in step with the
 * screen's orientation and the account window. Button handlers are added once on creation, while
 * the screen and window events are taken on enable and given back on disable. When the account
 * window opens during a code loop, the loop ends and a flag makes the window's closing go through
 * GetToken again.
 */
namespace Tovo.Example;

public sealed partial class ProximityServiceExample
{
    public required ProximityServiceManager CameraView { get; init; }

    public required Picture QrCodeImage { get; init; }

    public required SceneObject NewFriendPopup { get; init; }

    public required SceneObject FailedPopup { get; init; }

    public required SceneObject CodePopup { get; init; }

    public required Label FailedText { get; init; }

    public required Label CodeText { get; init; }

    public required ProximityFriendsPopup FriendsPopup { get; init; }

    public required Element MainPanel { get; init; }

    public required Button OpenCameraButton { get; init; }

    public required Button StopCameraButton { get; init; }

    public required Button ScanCodeButton { get; init; }

    public required Button StopScanningButton { get; init; }

    public required Button GetTokenButton { get; init; }

    public required Button VerifyTokenButton { get; init; }

    public required Button ShowUiButton { get; init; }

    public required Button ConnectionsButton { get; init; }

    /// <summary>
    /// Looked up on first read and then kept, so OnDisabled unsubscribes from the same object that
    /// OnEnabled subscribed to.
    /// </summary>
    private ScreenService Screens => field ??= TovoRoot.Require().screenService;

    private ICorvelUIService Windows => field ??= TovoRoot.Require().corvelUIService;

    /// <summary>Whether the account window covers a page whose code loop it ended, which starts again once the window closes.</summary>
    private bool _resumeWhenUncovered;

    protected override void OnCreated()
    {
        OpenCameraButton.Clicked.Add(OpenCamera);
        StopCameraButton.Clicked.Add(CloseCamera);
        ScanCodeButton.Clicked.Add(StartScanning);
        // Hidden from the start, as OpenCamera begins the scan itself. The handlers change only
        // whether this button is interactable.
        ScanCodeButton.SetActive(false);
        StopScanningButton.Clicked.Add(StopScanning);
        GetTokenButton.Clicked.Add(GetToken);
        VerifyTokenButton.Clicked.Add(VerifyToken);
        // Taking the method as a handler reads Windows at once, so TovoRoot must be available by
        // the time this component is created.
        ShowUiButton.Clicked.Add(Windows.ShowWindow);
        ConnectionsButton.Clicked.Add(GetConnections);
    }

    protected override void OnEnabled()
    {
        Screens.OnOrientationChangedEvent += OnOrientationChanged;
        Windows.WindowOpen += OnCovered;
        Windows.WindowClosed += OnUncovered;
    }

    /// <summary>
    /// Applies the current orientation once, since a page that starts in landscape would otherwise
    /// keep its built layout until the first change.
    /// </summary>
    protected override void OnStarted() => OnOrientationChanged();

    protected override void OnDisabled()
    {
        Screens.OnOrientationChangedEvent -= OnOrientationChanged;
        Windows.WindowOpen -= OnCovered;
        Windows.WindowClosed -= OnUncovered;
        // Forgets a loop that was cut short, so that a window closing after the page is enabled
        // again does not start one nobody asked for.
        _resumeWhenUncovered = false;
        EndCodeLoop();
    }

    /// <summary>A covered page counts as hidden: nobody sees its code, so it neither asks for one nor waits for a friend.</summary>
    private void OnCovered()
    {
        // Without a running loop the flag stays false, and closing the window then asks for no
        // token.
        if (_codeRequests is not null)
        {
            EndCodeLoop();
            _resumeWhenUncovered = true;
        }
    }

    private void OnUncovered()
    {
        if (_resumeWhenUncovered)
        {
            _resumeWhenUncovered = false;
            GetToken();
        }
    }

    private void OnOrientationChanged()
    {
        if (Screens.IsLandscape())
        {
            ReplaceLayout<ColumnGroup, RowGroup>();
        }
        else
        {
            ReplaceLayout<RowGroup, ColumnGroup>();
        }
    }

    /// <summary>
    /// Does nothing unless the panel has the old kind of group, so a repeated call for the same
    /// orientation is harmless: in landscape with a RowGroup already there, the search for a
    /// ColumnGroup finds null.
    /// </summary>
    private void ReplaceLayout<TOld, TNew>()
        where TOld : LineGroup
        where TNew : LineGroup, new()
    {
        if (MainPanel.Get<TOld>() is { } old)
        {
            // The old group goes before the new one is added, so the panel never has both
            // arranging its children. The gap carries over; stretching is always turned on.
            old.DestroyNow();
            MainPanel.Add(new TNew { Gap = old.Gap, Stretch = true });
        }
    }
}

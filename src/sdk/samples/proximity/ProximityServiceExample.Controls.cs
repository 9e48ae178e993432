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

    private ScreenService Screens => field ??= TovoRoot.Require().screenService;

    protected override void OnCreated()
    {
        OpenCameraButton.Clicked.Add(OpenCamera);
        StopCameraButton.Clicked.Add(CloseCamera);
        ScanCodeButton.Clicked.Add(StartScanning);
        ScanCodeButton.SetActive(false);
        StopScanningButton.Clicked.Add(StopScanning);
        GetTokenButton.Clicked.Add(GetToken);
        VerifyTokenButton.Clicked.Add(VerifyToken);
        ShowUiButton.Clicked.Add(TovoRoot.Require().corvelUIService.ShowWindow);
        ConnectionsButton.Clicked.Add(GetConnections);
    }

    protected override void OnEnabled() => Screens.OnOrientationChangedEvent += OnOrientationChanged;

    protected override void OnStarted() => OnOrientationChanged();

    protected override void OnDisabled()
    {
        Screens.OnOrientationChangedEvent -= OnOrientationChanged;
        EndCodeLoop();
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

    private void ReplaceLayout<TOld, TNew>()
        where TOld : LineGroup
        where TNew : LineGroup, new()
    {
        if (MainPanel.Get<TOld>() is { } old)
        {
            old.DestroyNow();
            MainPanel.Add(new TNew { Gap = old.Gap, Stretch = true });
        }
    }
}

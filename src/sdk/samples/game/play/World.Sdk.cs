namespace Wrenbo;

public sealed partial class World
{
    private TovoRoot _root = null!;

    public required ExtraMenus ExtraMenus { get; init; }

    public required SceneObject LoginPopup { get; init; }

    public required SceneObject ScreenshotPopup { get; init; }

    private ICorvelUIService Ui => _root.corvelUIService;

    private bool IsSignedIn => _root.tovoidService.IsAuthenticated;

    public void SubmitScore()
    {
        if (!_root.resourcesManager.ServicesConfiguration.useLoginService || !IsSignedIn || HostPlatform.IsTv)
        {
            Restart(onTop: true);
        }
        else if (_root.profileService.UserProfile is not { AccountLevel: >= AuthorizationLevel.EmailVerified })
        {
            DebugLog.Error("You need to login or activate your account first.");
            Restart(onTop: true);
        }
        else
        {
            _root.leaderboardService.SubmitScore(score, ScoreType.Regional)
                .Then(entry => DebugLog.Info(entry is null ? "No new score!" : DescribeSubmission(entry)), error => DebugLog.Info(error.Message))
                .Done(() => Restart(onTop: false));
        }
    }

    protected override void OnDestroyed()
    {
        Ui.WindowClosed -= SetUpControllerNavigation;
        _root.tovoidService.OnAuthenticationChanged -= DownloadSettings;
    }

    private void SetUpSdk()
    {
        Ui.ShowButton();
        Ui.WindowClosed += SetUpControllerNavigation;
        ExtraMenus.Init(_root.resourcesManager.ParentalGatePage, () => Run(UploadScreenshot()), this);
        ExtraMenus.Show();
        _root.soundService.ProcessState();
        SetUpSettings();
        SetUpControllerNavigation();
    }

    private void SetUpControllerNavigation()
    {
        if (!HostPlatform.IsTv)
        {
            return;
        }

        ControllerNavigation.Instance?.SetDefaultSelectable(StartGameButton);
        if (Ui.GetStartButton() is { } sdkButton)
        {
            StartGameButton.Navigation = StartGameButton.Navigation with { Down = sdkButton };
            sdkButton.Navigation = sdkButton.Navigation with { Up = StartGameButton };
        }
    }

    private IEnumerable<Wait> UploadScreenshot()
    {
        yield return Wait.EndOfFrame;
        _root.galleryService.UploadPicture("Wrenbo", "WrenboTag", "WrenboDescription", Gpu.CaptureScreen().EncodePng(), succeeded =>
        {
            if (succeeded)
            {
                ScreenshotPopup.IfAlive()?.SetActive(true);
            }
        });
    }
}

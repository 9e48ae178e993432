/*
 * Connects the game to the SDK's services: the menus, score submission, screenshots and controller
 * navigation. SetUpSdk starts it all and subscribes to the services, and OnDestroyed takes the
 * subscriptions back. The members that go through Root need _root to be set first.
 */
namespace Wrenbo;

public sealed partial class World
{
    private TovoRoot? _root;

    public required ExtraMenus ExtraMenus { get; init; }

    public required SceneObject LoginPopup { get; init; }

    public required SceneObject ScreenshotPopup { get; init; }

    private TovoRoot Root => _root.Must();

    private ICorvelUIService Ui => Root.corvelUIService;

    private bool IsSignedIn => Root.tovoidService.IsAuthenticated;

    public void SubmitScore()
    {
        // Without the login service, without a signed-in player or on a TV, the score is not sent
        // and the game just restarts.
        if (!Root.resourcesManager.ServicesConfiguration.useLoginService || !IsSignedIn || HostPlatform.IsTv)
        {
            // The two paths that send nothing restart with onTop true; a finished submission
            // restarts with false.
            Restart(onTop: true);
        }
        else if (Root.profileService.UserProfile is not { AccountLevel: >= AuthorizationLevel.EmailVerified })
        {
            DebugLog.Error("You need to login or activate your account first.");
            Restart(onTop: true);
        }
        else
        {
            Root.leaderboardService.SubmitScore(score, ScoreType.Regional)
                .Then(entry => DebugLog.Info(entry is null ? "No new score!" : DescribeSubmission(entry)), error => FailureWords.Report("The score could not be sent", error, error.Message))
                .Done(() => Restart(onTop: false));
        }
    }

    protected override void OnDestroyed()
    {
        // Null when the world goes before its root was set. Otherwise the services could still
        // call a destroyed world.
        _root?.corvelUIService.WindowClosed -= SetUpControllerNavigation;
        _root?.tovoidService.OnAuthenticationChanged -= DownloadSettings;
    }

    private void SetUpSdk()
    {
        Ui.ShowButton();
        Ui.WindowClosed += SetUpControllerNavigation;
        // Has to come before SetUpSettings, which raises OnSettingsDownloaded at once; ExtraMenus
        // subscribes to it in here.
        ExtraMenus.Init(Root.resourcesManager.ParentalGatePage, () => Run(UploadScreenshot()), this);
        ExtraMenus.Show();
        Root.soundService.ProcessState();
        SetUpSettings();
        SetUpControllerNavigation();
    }

    /// <summary>
    /// Also runs each time an SDK window closes, to select the start button and link it again.
    /// </summary>
    private void SetUpControllerNavigation()
    {
        if (!HostPlatform.IsTv)
        {
            return;
        }

        ControllerNavigation.Instance?.SetDefaultSelectable(StartGameButton);
        if (Ui.GetStartButton() is { } sdkButton)
        {
            // Links the two buttons both ways, down to the SDK's button and up again; the copies
            // keep the other directions as they were.
            StartGameButton.Navigation = StartGameButton.Navigation with { Down = sdkButton };
            sdkButton.Navigation = sdkButton.Navigation with { Up = StartGameButton };
        }
    }

    private IEnumerable<Wait> UploadScreenshot()
    {
        yield return Wait.EndOfFrame;
        Root.galleryService.UploadPicture("Wrenbo", "WrenboTag", "WrenboDescription", Gpu.CaptureScreen().EncodePng(), succeeded =>
        {
            if (succeeded)
            {
                // The answer may come after the popup has been destroyed, so it is checked first.
                ScreenshotPopup.IfAlive()?.SetActive(true);
            }
        });
    }
}

/*
 * Handles both sides of an in-person connection and the list of friends made that way. On the
 * scanning side, OpenCamera starts a scan, OnResults stores each new token and VerifyToken sends
 * it, ending in a success or failure popup. Requests to the service wait for sign-in through
 * WhenSignedIn, where a sign-in failure is ignored.
 */
namespace Tovo.Example;

/// <summary>Connects two users in person: one shows a token as a QR picture, the other scans it.</summary>
public sealed partial class ProximityServiceExample : Component
{
    private const float PopupSeconds = 3;

    /// <summary>
    /// Null until the first scan, and VerifyToken does nothing until then. It outlives the scan, so
    /// the verify button can send the same token again.
    /// </summary>
    private TokenModel? _model;
    private string? _lastScanned;

    private static IProximityService Service => TovoRoot.Require().proximityService;

    private static void WhenSignedIn(Action work) => TovoRoot.Require().tovoidService.WhenSignedIn(work, Ignore);

    private void OpenCamera()
    {
        OpenCameraButton.Interactable = false;
        CameraView.OpenCamera();
        StartScanning();
    }

    private void CloseCamera()
    {
        OpenCameraButton.Interactable = true;
        CameraView.CloseCamera();
        StopScanning();
    }

    private void StartScanning()
    {
        ScanCodeButton.Interactable = false;
        // Forgetting the last text lets a new scan accept the same code again.
        _lastScanned = null;
        CameraView.ScanCode(OnResults);
    }

    private void StopScanning() => ScanCodeButton.Interactable = true;

    private void OnResults(ZXing.Result result)
    {
        // The camera keeps reading the code that it faces. Each repeat would open another login page, or report a used token.
        if (result.Text == _lastScanned)
        {
            return;
        }

        // Only the latest text is remembered: reading A, A, B, A handles the first A, skips the
        // second, then handles B and A.
        _lastScanned = result.Text;
        ScanCodeButton.Interactable = true;
        _model = new TokenModel { token = result.Text };
        CodeText.Text = result.Text;
        ShowPopup(CodePopup);
        VerifyToken();
    }

    private void GetToken()
    {
        // The loop begins before sign-in, and its number is captured, so AskForCode gets the loop
        // that this call started however long sign-in takes.
        int loop = StartCodeLoop();
        WhenSignedIn(() => AskForCode(loop));
    }

    private void VerifyToken()
    {
        // Copies the token now, so a later scan that replaces _model cannot change what is
        // verified after sign-in.
        if (_model is { token: var token })
        {
            WhenSignedIn(() => Service.VerifyToken(token).Done(() => ShowPopup(NewFriendPopup), OnVerificationFailed));
        }
    }

    private void OnVerificationFailed(Exception error)
    {
        if (error is CoreNetworkException failure)
        {
            // Expiry is tested before an existing friendship, and other network failures get the
            // general words.
            FailedText.Text = Service.IsTokenExpired(failure) ? "Token is expired, ask your friend to refresh the QR code"
                : Service.IsAlreadyFriend(failure) ? "You are already friends"
                : "Oops , something whent wrong";
        }

        FailureWords.Report("The connection did not work", error);
        ShowPopup(FailedPopup);
    }

    private void GetConnections() => WhenSignedIn(() => GetConnectionsPage(null));

    /// <summary>
    /// Walks the pages by calling itself with the key each page gives for the next. A null key asks
    /// for the first page, and a null NextBatch ends the walk. A failure ends it too, without a
    /// message, after the pages already shown.
    /// </summary>
    private void GetConnectionsPage(string? key) => Service.GetConnections(key).Done(
        page =>
        {
            FriendsPopup.Show([.. page.Friends.Where(friend => friend.ProximityConnected)]);
            if (page.NextBatch is not null)
            {
                GetConnectionsPage(page.NextBatch);
            }
        },
        Ignore);

    private void ShowPopup(SceneObject popup)
    {
        popup.SetActive(true);
        // Each popup gets its own timer, so the scanned code can still be up when the popup for
        // the reply appears.
        CallAfter(PopupSeconds, () => popup.SetActive(false));
    }
}

/*
 * Takes the user from the camera to a registered set. Open starts the camera and a timer that
 * brings up a hint after 15 seconds; OnDecodedResult stops both and sends the code through
 * RedeemCode. An accepted reply shows the confirmation for 1.5 seconds, then calls
 * onRegisterComplete and closes, while a refused one goes through RegistrationFailed. The
 * callbacks are read only at that moment, so SetCallbacks must have run by then.
 */
namespace Corvel;

/// <summary>The parts of a scan window's layout.</summary>
public sealed record ScanWindowParts(
    ProximityServiceManager ScanPage, Label InstructionsText, Canvas ScanConfirmationPopup, Button CloseButton);

/// <summary>Registers a set by the QR code on its box. It sits on a canvas of its own.</summary>
/// <typeparam name="TProduct">The registration service's reply.</typeparam>
public abstract class ScanWindow<TProduct>(ScanWindowParts parts) : UiStackableElement
    where TProduct : class
{
    public Action<TProduct>? onRegisterComplete;
    public Action? onRegisterFailed;

    private const float SCAN_WAIT_TIME = 15;
    private const float CONFIRMATION_DISPLAY_TIME = 1.5f;
    private const string TEXT_SCAN = "Scan a TOVO QR code to discover\nunique set content";
    private const string TEXT_HINT = "Be sure to aim your camera at the QR code found on your TOVO box!";
    private const string TEXT_COMPLETE = "Scan complete, registering new product.";

    private readonly ScreenService _screenService = TovoRoot.Require().screenService;

    /// <summary>The request whose reply the window is waiting for. Any other is ignored.</summary>
    private Promise<TProduct?>? _redeeming;

    private ScreenSettings? _formerRotation;

    public override void SetContext(UIManager uiManager)
    {
        base.SetContext(uiManager);
        uiManager.CanvasSafeAreaHelper.Adopt(Owner);
    }

    public override void Open()
    {
        base.Open();
        // Clears what an earlier opening may have left: an awaited reply, a running hint timer or
        // confirmation, and the confirmation pop-up itself.
        _redeeming = null;
        StopSequences();
        parts.ScanConfirmationPopup.SetActive(false);
        parts.InstructionsText.Text = TEXT_SCAN;
        parts.ScanPage.ScanCode(OnDecodedResult);
        parts.ScanPage.OpenCamera();
        Run(WaitForScan());

        // Keeps the first snapshot. If Open ran twice with no OnDisabled between, a plain
        // assignment would store the portrait-only setting as the one to restore.
        _formerRotation ??= ScreenSettings.Of(_screenService);
        ScreenSettings.PortraitOnly.ApplyTo(_screenService);
    }

    public void SetCallbacks(Action<TProduct>? onRegistered, Action? onFailed) =>
        (onRegisterComplete, onRegisterFailed) = (onRegistered, onFailed);

    public void SetSortingOrder(int order)
    {
        Owner.Require<Canvas>().SortOrder = order;
        // One above the window, so that the confirmation is drawn over it: 10 for the window gives
        // 11 here.
        parts.ScanConfirmationPopup.SortOrder = order + 1;
    }

    public void RegistrationFailed()
    {
        DebugLog.Guard(onRegisterFailed);
        Close();
    }

    protected abstract Promise<TProduct?> RedeemCode(string code);

    protected abstract bool IsAccepted(TProduct product);

    protected override void OnCreated() => parts.CloseButton.Clicked.Add(Close);

    protected override void OnDisabled()
    {
        _redeeming = null;
        _formerRotation?.ApplyTo(_screenService);
        _formerRotation = null;
    }

    private IEnumerable<Wait> WaitForScan()
    {
        yield return Wait.Seconds(SCAN_WAIT_TIME);
        parts.InstructionsText.Text = TEXT_HINT;
    }

    private void OnDecodedResult(ZXing.Result result)
    {
        // Ends WaitForScan, which could otherwise replace the completion text with the hint.
        StopSequences();
        parts.InstructionsText.Text = TEXT_COMPLETE;
        parts.ScanPage.CloseCamera();

        // Stored before Done is called, so that the check below also holds for a reply that is
        // there at once. After the window is disabled _redeeming is null, and after a newer scan
        // it is another promise; either way this reply is dropped.
        Promise<TProduct?> request = _redeeming = RedeemCode(result.Text);
        request.Done(product =>
        {
            if (request != _redeeming)
            {
                return;
            }

            if (product is not null && IsAccepted(product))
            {
                Run(ShowConfirmation(product));
            }
            else
            {
                RegistrationFailed();
            }
        });
    }

    private IEnumerable<Wait> ShowConfirmation(TProduct product)
    {
        parts.ScanConfirmationPopup.SetActive(true);
        yield return Wait.Seconds(CONFIRMATION_DISPLAY_TIME);
        DebugLog.Guard(onRegisterComplete, product);
        Close();
    }
}

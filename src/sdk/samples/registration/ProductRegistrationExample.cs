/*
 * Sends the typed text to one of two services and logs what comes back. Each action first checks
 * HasInput, then Send picks the service by the toggle, and Show passes the reply to the matching
 * ProductLog writer. The actions read _codeOrNumber rather than the field, so OnValueEntered must
 * run whenever the text changes. Redeeming also needs an adult sign-in first.
 */
namespace Tovo.Example;

/// <summary>Validates and redeems typed codes, through the main or the regional service, and logs the replies.</summary>
public sealed class ProductRegistrationExample : Component
{
    /// <summary>
    /// Goes only to the regional service: with a redeemed code here, and to its scan window in
    /// ProductRegistrationUIExample.
    /// </summary>
    internal const string AppId = "appGUID";

    private string _codeOrNumber = "";

    public required InputField InputField { get; init; }

    public required Toggle IsChinaToggle { get; init; }

    public required Button RedeemCodeButton { get; init; }

    private static IProductRegistrationService Main => TovoRoot.Require().productRegistrationService;

    private static IProductRegistrationChinaService Regional => TovoRoot.Require().productRegistrationChinaService;

    public void OnValueEntered() => _codeOrNumber = InputField.Text;

    public void ValidateCode()
    {
        if (HasInput("code"))
        {
            Send(Main.ValidateCode, Regional.ValidateCode, error => FailureWords.Report("The code could not be checked", error, $"Validate Code exception : {error.Message}"));
        }
    }

    public void ValidateNumber()
    {
        if (HasInput("number"))
        {
            Send(Main.ValidateProductNumber, Regional.ValidateProductNumber, error => FailureWords.Report("The number could not be checked", error, $"Validate Number exception : {error.Message}"));
        }
    }

    public void RedeemCode()
    {
        if (HasInput("number"))
        {
            // Send runs only after sign-in and reads the toggle and the text then, so a change
            // made meanwhile counts. The lambda around the regional call adds AppId to fit the
            // one-argument shape that Send expects.
            TovoRoot.Require().tovoidService.WhenSignedIn(
                () => Send(Main.RedeemCode, code => Regional.RedeemCode(code, AppId), Ignore), Ignore, adult: true);
        }
    }

    protected override void OnStarted() => RedeemCodeButton.Clicked.Add(RedeemCode);

    /// <summary>
    /// A null reply arrives as a success, not through the failure handler, so it has to be caught
    /// here before a writer reads its fields.
    /// </summary>
    private static void Show<T>(T? model, Action<T> write)
    {
        // The service has said why it has no reply.
        if (model is null)
        {
            DebugLog.Debug("Model is null");
        }
        else
        {
            write(model);
        }
    }

    private bool HasInput(string kind)
    {
        if (_codeOrNumber.Length == 0)
        {
            DebugLog.Error($"Enter a {kind} first.");
        }

        return _codeOrNumber.Length > 0;
    }

    /// <summary>
    /// The services answer with different models, so each branch pairs its call with its own writer
    /// and only the failure handler is shared.
    /// </summary>
    private void Send(
        Func<string, Promise<ProductValidationModel?>> main, Func<string, Promise<ProductInfoModel?>> regional, Action<Exception> failed)
    {
        if (IsChinaToggle.IsOn)
        {
            regional(_codeOrNumber).Done(model => Show(model, ProductLog.ShowProductInfoModel), failed);
        }
        else
        {
            main(_codeOrNumber).Done(model => Show(model, ProductLog.ShowValidationModelData), failed);
        }
    }
}

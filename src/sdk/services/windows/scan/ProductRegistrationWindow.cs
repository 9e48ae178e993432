/*
 * Supplies two concrete scan windows, which tell ScanWindow how to redeem a decoded code and which
 * reply counts as accepted; the base class does the rest. The second also sends an installation
 * id, so its three-argument SetCallbacks must run before a code is scanned.
 */
namespace Corvel;

/// <summary>Registers a set to the signed-in user.</summary>
public sealed class ProductRegistrationWindow(ScanWindowParts parts) : ScanWindow<ProductValidationModel>(parts)
{
    protected override Promise<ProductValidationModel?> RedeemCode(string code) =>
        TovoRoot.Require().productRegistrationService.RedeemCode(code);

    /// <summary>
    /// A reply without ProductInfo compares null with Status.Ok, which is false, and so counts as
    /// refused.
    /// </summary>
    protected override bool IsAccepted(ProductValidationModel product) => product.ProductInfo?.status == Status.Ok;
}

/// <summary>Registers a set to this installation, at the regional service.</summary>
public sealed class ProductRegistrationWindowChina(ScanWindowParts parts) : ScanWindow<ProductInfoModel>(parts)
{
    public string appGUID = "";

    public void SetCallbacks(string appInstallId, Action<ProductInfoModel>? onRegistered, Action? onFailed)
    {
        appGUID = appInstallId;
        SetCallbacks(onRegistered, onFailed);
    }

    protected override Promise<ProductInfoModel?> RedeemCode(string code) =>
        TovoRoot.Require().productRegistrationChinaService.RedeemCode(code, appGUID);

    protected override bool IsAccepted(ProductInfoModel product) => product.status == Status.Ok;
}

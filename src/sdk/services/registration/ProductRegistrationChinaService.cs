namespace Corvel;

/// <summary>Product registration for the Chinese market, which needs no account. A failed call resolves with null.</summary>
public interface IProductRegistrationChinaService
{
    Promise<ProductInfoModel?> ValidateCode(string code);

    Promise<ProductInfoModel?> ValidateProductNumber(string productNumber);

    /// <param name="appGUID">The id of this installation of the app.</param>
    Promise<ProductInfoModel?> RedeemCode(string code, string appGUID);
}

public sealed class ProductRegistrationChinaService(INetworkManager networkManager) : IProductRegistrationChinaService
{
    private readonly RegistrationClient<ProductInfoModel> _client =
        new(networkManager, ServiceSettings.Current.ProductRegistrationChina, () => new() { status = Status.InvalidCodeOrNumber });

    public Promise<ProductInfoModel?> ValidateCode(string code) => _client.Validate("validate", "code", code);

    public Promise<ProductInfoModel?> ValidateProductNumber(string productNumber) =>
        _client.Validate("validate/byProductNumber", "ProductNumber", productNumber);

    public Promise<ProductInfoModel?> RedeemCode(string code, string appGUID) =>
        _client.Redeem(code, ("tovo-app-install-id", appGUID), authenticate: false);
}

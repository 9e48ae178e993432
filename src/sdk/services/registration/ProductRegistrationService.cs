namespace Corvel;

/// <summary>Checks and registers building sets. A refusal shows in the product's status; a failed call resolves with null.</summary>
public interface IProductRegistrationService
{
    Promise<ProductValidationModel?> ValidateCode(string code);

    Promise<ProductValidationModel?> ValidateProductNumber(string productNumber);

    /// <summary>Registers the set to the signed-in user.</summary>
    Promise<ProductValidationModel?> RedeemCode(string code);
}

public sealed class ProductRegistrationService(INetworkManager networkManager, ISession session) : IProductRegistrationService
{
    private readonly RegistrationClient<ProductValidationModel> _client = new(
        networkManager,
        ServiceSettings.Current.ProductRegistration,
        () => new() { ProductInfo = new() { status = Status.InvalidCodeOrNumber } });

    public Promise<ProductValidationModel?> ValidateCode(string code) => _client.Validate("validate", "code", code);

    public Promise<ProductValidationModel?> ValidateProductNumber(string productNumber) =>
        _client.Validate("validateProductNumber", "ProductNumber", productNumber);

    public Promise<ProductValidationModel?> RedeemCode(string code) =>
        _client.Redeem(code, ("csrfToken", session.AccessToken), authenticate: true);
}

namespace Corvel;

/// <summary>The requests that the main and the regional registration service have in common.</summary>
/// <param name="refused">Makes the reply that stands for an unknown code or number.</param>
internal sealed class RegistrationClient<TReply>(INetworkManager networkManager, string host, Func<TReply> refused)
    where TReply : class
{
    public Promise<TReply?> Validate(string path, string parameter, string typedValue)
    {
        var query = new Dictionary<string, string> { ["Culture"] = Requests.Culture, [parameter] = Uri.EscapeDataString(typedValue) };
        return networkManager.HTTPService.Get(Address(path), query, Requests.JsonHeaders(Requests.JsonPatchType), cache: true)
            .Then(Read)
            .OrNull(error => FailureWords.Report("The code or number could not be checked", error, $"Validate product number exception : {error.Message}"));
    }

    public Promise<TReply?> Redeem(string code, (string Name, string Value) header, bool authenticate) => networkManager.HTTPService
        .Post(
            Address("redeem"),
            Requests.ToJson(new { Code = code, Requests.Culture }),
            headers: Requests.JsonHeaders(Requests.JsonPatchType).With(header.Name, header.Value),
            authenticate: authenticate,
            requiredAuthorizationLevel: authenticate ? Requests.UserLevel : 0)
        .Then(Read)
        .OrNull(error => FailureWords.Report("The code could not be redeemed", error));

    private Uri Address(string path) => new($"{host}/api/v1/registrations/{path}");

    private TReply Read(HTTPResponse response) => response.Status == 200 ? response.Read<TReply>() : refused();
}

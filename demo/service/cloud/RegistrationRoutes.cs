namespace Farwind.Demo.Service;

/// <param name="Owner">A user id, or an app install id at the regional service.</param>
internal sealed record Registration(string Id, string Owner, string Code, DateTime Time);

/// <summary>The main and the regional product registration. Both refuse an unknown code or number with 204.</summary>
internal sealed class RegistrationRoutes(Database database)
{
    private readonly Table<Registration> _registrations = database.Table<Registration>();

    public void Map(IEndpointRouteBuilder routes)
    {
        RouteGroupBuilder main = routes.MapGroup("/registration/api/v1/registrations");
        main.MapGet("/validate", (string code) => Validation(BoxCodes.WithCode(code)));
        main.MapGet("/validateProductNumber", (string productNumber) => Validation(BoxCodes.WithNumber(productNumber)));
        main.MapPost("/redeem", (Caller caller, Redemption redemption) => Validation(Register(caller.Id, redemption.Code), caller.Id));

        RouteGroupBuilder regional = routes.MapGroup("/registration-cn/api/v1/registrations");
        regional.MapGet("/validate", (string code) => Product(BoxCodes.WithCode(code)));
        regional.MapGet("/validate/byProductNumber", (string productNumber) => Product(BoxCodes.WithNumber(productNumber)));
        regional.MapPost("/redeem", (HttpRequest request, Redemption redemption) =>
            request.Headers["tovo-app-install-id"] is [{ Length: > 0 } install] ? Product(
                Register(install, redemption.Code)) : Results.BadRequest());
    }

    private static IResult Product(BoxedSet? set) => set is null ? Results.NoContent() : Results.Json(set);

    private IResult Validation(BoxedSet? set, string? owner = null)
    {
        if (set is null)
        {
            return Results.NoContent();
        }

        Registration? registration = _registrations.Find($"{owner}/{set.Code}");
        return Results.Json(new
        {
            registration?.Id,
            RegistrationTime = registration?.Time,
            IsValid = true,
            IsRegistered = registration is not null,
            Verified = true,
            ProductInfo = set,
        });
    }

    private BoxedSet? Register(string owner, string code)
    {
        BoxedSet? set = BoxCodes.WithCode(code);
        if (set is not null && _registrations.Find($"{owner}/{code}") is null)
        {
            _registrations.Put($"{owner}/{code}", new Registration(Guid.NewGuid().ToString(), owner, code, DateTime.UtcNow));
        }

        return set;
    }

    internal sealed record Redemption(string Code);
}

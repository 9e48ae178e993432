namespace Farwind.Demo.Service;

/// <summary>The public site, which the app probes to learn whether it is online.</summary>
internal static class SiteRoutes
{
    public static void Map(IEndpointRouteBuilder routes) =>
        routes.MapMethods("/", ["GET", "HEAD"], () => Results.Text("The Farwind demo service is running."));
}

namespace Farwind.Demo.Service;

/// <summary>The public site, which the app probes to learn whether it is online, and where the browser ends up after a sign-in.</summary>
internal static class SiteRoutes
{
    public static void Map(IEndpointRouteBuilder routes) =>
        routes.MapMethods("/", ["GET", "HEAD"], () => Pages.Page("Farwind", "<p>You can close this page and go back to the app.</p>"));
}

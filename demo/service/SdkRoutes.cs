/*
 * Registers the SDK's route groups on one route builder and hands the same database to all but the
 * avatar routes.
 */
namespace Farwind.Demo.Service;

/// <summary>Every route group that the app's SDK calls.</summary>
internal static class SdkRoutes
{
    public static void Map(IEndpointRouteBuilder routes, Database database, string dataFolder)
    {
        // The document and token routes share this one key object. Its path lies in the data
        // folder, so each data folder has a key file of its own.
        var key = new SigningKey(Path.Combine(dataFolder, "signing-key.pem"));
        new DocumentRoutes(database, key).Map(routes);
        new TokenRoutes(database, key).Map(routes);
        new AccountPageRoutes(database).Map(routes);
        AvatarRoutes.Map(routes);
        new FriendRoutes(database).Map(routes);
        new SearchRoutes(database).Map(routes);
        new ProximityRoutes(database).Map(routes);
        new ScoreRoutes(database).Map(routes);
        new ProjectRoutes(database).Map(routes);
        new GalleryRoutes(database).Map(routes);
        new StateRoutes(database).Map(routes);
        new TrackingRoutes(database).Map(routes);
        new RegistrationRoutes(database).Map(routes);
        new RewardRoutes(database).Map(routes);
    }
}

/*
 * Lets callers list, request, accept, reject and remove friendships, which are kept through
 * Friendships. A request is stored as a friendship not yet accepted, and only the user it is
 * addressed to can answer it. Requests and answers run inside database.Exclusively, so that the
 * lookup and the write that depends on it form one step.
 */
namespace Farwind.Demo.Service;

/// <summary>Friend lists and friend requests.</summary>
internal sealed class FriendRoutes(Database database)
{
    private readonly Friendships _friendships = new(database);

    public void Map(IEndpointRouteBuilder routes)
    {
        RouteGroupBuilder friends = routes.MapGroup("/friends/api/v1/friends");
        friends.MapGet("/accepted", (Caller caller, int? pageSize) => List(caller, pageSize, friendship => friendship.IsAccepted));
        friends.MapGet("/pending", (Caller caller, int? pageSize) => List(caller, pageSize, friendship => Awaits(friendship, caller)));
        friends.MapPost("/{id}", (Caller caller, string id) => database.Exclusively(() => Request(caller, id)));
        friends.MapPut("/{id}/accept", (Caller caller, string id) => database.Exclusively(() => Answer(caller, id, accept: true)));
        friends.MapPut("/{id}/reject", (Caller caller, string id) => database.Exclusively(() => Answer(caller, id, accept: false)));
        friends.MapDelete(
            "/{id}", (Caller caller, string id) => _friendships.Remove(caller.Id, id) ? Results.NoContent() : Results.NotFound());
    }

    private static bool Awaits(Friendship friendship, Caller caller) => !friendship.IsAccepted && friendship.To == caller.Id;

    private IResult List(Caller caller, int? pageSize, Func<Friendship, bool> isListed)
    {
        // The reply repeats the requested size, not the number of items found. Zero or a negative
        // size gives an empty list.
        int size = pageSize ?? 100;
        IEnumerable<object> items = _friendships.Of(caller.Id).Where(isListed).Take(size).Select(friendship => _friendships.Describe(friendship, caller.Id));
        return Results.Json(new { Items = items.ToList(), PageSize = size });
    }

    private IResult Request(Caller caller, string id)
    {
        if (id == caller.Id)
        {
            return Results.BadRequest();
        }

        if (database.Table<Account>().Find(id) is null)
        {
            return Results.NotFound();
        }

        // If A asks B, the request is stored; if A asks again, nothing changes and the reply is
        // still 204. If B then asks A, the stored request awaits B and is accepted. This relies on
        // Between finding the friendship whichever of the two asked.
        if (_friendships.Between(caller.Id, id) is not { } existing)
        {
            _friendships.Put(new Friendship(caller.Id, id, IsAccepted: false, DateTime.UtcNow));
            return Results.NoContent();
        }

        // Two users who ask each other agree.
        return Awaits(existing, caller) ? Answer(caller, id, accept: true) : Results.NoContent();
    }

    private IResult Answer(Caller caller, string id, bool accept)
    {
        // Senders get 404 for their own requests, as does anyone answering a friendship already
        // accepted.
        if (_friendships.Between(caller.Id, id) is not { } request || !Awaits(request, caller))
        {
            return Results.NotFound();
        }

        if (accept)
        {
            _friendships.Put(request with { IsAccepted = true, Updated = DateTime.UtcNow });
        }
        else
        {
            // Rejecting leaves no trace, so either user may ask again.
            _friendships.Remove(caller.Id, id);
        }

        return Results.NoContent();
    }
}

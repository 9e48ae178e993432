using System.Collections.Concurrent;
using System.Globalization;

namespace Farwind.Demo.Service;

/// <summary>Connects two users who meet in person: one shows a short-lived token, the other has it verified.</summary>
internal sealed class ProximityRoutes(Database database)
{
    private const int PageSize = 20;

    private static readonly TimeSpan s_tokenLifetime = TimeSpan.FromMinutes(2);

    private readonly Friendships _friendships = new(database);
    private readonly ConcurrentDictionary<string, Invitation> _invitations = new();

    private static IResult Expired => Error("Token is expired or does not exist", StatusCodes.Status404NotFound);

    public void Map(IEndpointRouteBuilder routes)
    {
        RouteGroupBuilder proximity = routes.MapGroup("/proximity/api/v1");
        proximity.MapGet("/token", Invite);
        proximity.MapGet("/token-qr/{token}", Draw);
        proximity.MapGet("/token/status/{token}", AwaitVerification);
        proximity.MapPost("/token/verify/{token}", (Caller caller, string token) => database.Exclusively(() => Verify(caller, token)));
        proximity.MapGet("/connection/list", List);
        proximity.MapDelete("/connection/{id}", Disconnect);
    }

    private static IResult Error(string message, int status) => Results.Json(new { error = new { message } }, statusCode: status);

    private Invitation? Find(string token) =>
        _invitations.GetValueOrDefault(token) is { IsOpen: true } found && found.Left > TimeSpan.Zero ? found : null;

    private IResult Invite(Caller caller)
    {
        foreach (KeyValuePair<string, Invitation> stale in _invitations.Where(pair => pair.Value.Left == TimeSpan.Zero))
        {
            _invitations.TryRemove(stale);
        }

        // A holder shows one code at a time: the one before connects nobody, even where the end of its wait never arrived here.
        foreach (Invitation earlier in _invitations.Values.Where(invitation => invitation.UserId == caller.Id))
        {
            earlier.End();
        }

        string token = Secrets.New();
        Invitation invitation = _invitations[token] = new Invitation(caller.Id, DateTimeOffset.UtcNow + s_tokenLifetime);
        return Results.Json(new { token, expires = invitation.Expires.ToUnixTimeSeconds() });
    }

    private IResult Draw(Caller caller, string token) =>
        Find(token)?.UserId == caller.Id ? Results.Json(new { token = Convert.ToBase64String(QrPicture.Png(token)) }) : Expired;

    /// <summary>
    /// Holds the reply: the app takes any success as a new friend, and asks again at once after any failure. A holder who stops
    /// waiting, by a new code, a hidden page or a dropped connection, would not hear of a friend who used the code: it ends with the wait.
    /// </summary>
    private async Task<IResult> AwaitVerification(Caller caller, string token, HttpContext context, HeldRequests held)
    {
        if (Find(token) is not { } invitation || invitation.UserId != caller.Id || !invitation.BeginWait())
        {
            return Expired;
        }

        await held.Hold(context, Task.WhenAny(invitation.Verified.Task, invitation.Ended.Task), invitation.Left, ended: invitation.EndWait)
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return invitation.Verified.Task.IsCompleted ? Results.Json(new { status = "verified" }) : Expired;
    }

    private IResult Verify(Caller caller, string token)
    {
        if (Find(token) is not { Verified.Task.IsCompleted: false } invitation)
        {
            return Expired;
        }

        if (invitation.UserId == caller.Id)
        {
            return Error("A user cannot verify their own token", StatusCodes.Status400BadRequest);
        }

        if (_friendships.Between(caller.Id, invitation.UserId)?.ConnectionId is not null)
        {
            return Error("Users are already connected", StatusCodes.Status409Conflict);
        }

        return invitation.Use(() => _friendships.Put(
            new Friendship(invitation.UserId, caller.Id, IsAccepted: true, DateTime.UtcNow, Guid.NewGuid().ToString())))
            ? Results.NoContent()
            : Expired;
    }

    private IResult List(Caller caller, int? nextBatch)
    {
        var connections = _friendships.Of(caller.Id).Where(friendship => friendship.ConnectionId is not null).ToList();
        int first = nextBatch ?? 0;
        return Results.Json(new
        {
            friends = connections.Skip(first).Take(PageSize).Select(connection => _friendships.Describe(connection, caller.Id)),
            nextBatch = first < connections.Count - PageSize ? (first + PageSize).ToString(CultureInfo.InvariantCulture) : null,
        });
    }

    private IResult Disconnect(Caller caller, string id) =>
        _friendships.Of(caller.Id).FirstOrDefault(friendship => friendship.ConnectionId == id) is { } connection
        && _friendships.Remove(connection.From, connection.To)
            ? Results.NoContent()
            : Error("Connection does not exist", StatusCodes.Status404NotFound);

    /// <summary>A token from its issue to its use, its lapse, its holder's next token, or the end of its holder's last wait for it.</summary>
    private sealed record Invitation(string UserId, DateTimeOffset Expires)
    {
        private readonly Lock _gate = new();
        private int _waits;
        private bool _abandoned;

        public TaskCompletionSource Verified { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>Ends when the holder asks for another token, which ends the waits for this one.</summary>
        public TaskCompletionSource Ended { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public TimeSpan Left => TimeSpan.FromTicks(Math.Max(0, (Expires - DateTimeOffset.UtcNow).Ticks));

        public bool IsOpen
        {
            get
            {
                lock (_gate)
                {
                    return !_abandoned;
                }
            }
        }

        public bool BeginWait()
        {
            lock (_gate)
            {
                _waits += _abandoned ? 0 : 1;
                return !_abandoned;
            }
        }

        public void End()
        {
            lock (_gate)
            {
                _abandoned |= !Verified.Task.IsCompleted;
            }

            Ended.TrySetResult();
        }

        public void EndWait()
        {
            lock (_gate)
            {
                _abandoned |= --_waits == 0 && !Verified.Task.IsCompleted;
            }
        }

        /// <summary>Connects the two users once, and only while the token is open; a wait that ends meanwhile waits for this.</summary>
        public bool Use(Action connect)
        {
            lock (_gate)
            {
                if (_abandoned || Verified.Task.IsCompleted)
                {
                    return false;
                }

                connect();
                Verified.SetResult();
                return true;
            }
        }
    }
}

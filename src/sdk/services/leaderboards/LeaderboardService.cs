/*
 * Reads and submits the high scores of the running experience. Regional and global scores are
 * plain GET requests that differ only in the culture parameter, while ranges among friends first
 * load the friends list and then post its ids. A submission posts the score with a hash in a
 * header, and then reads back the user's entry. Results are trimmed to the count asked for, where
 * there is one.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Corvel;

/// <summary>The client of the leaderboard service.</summary>
public sealed class LeaderboardService(
    ConfigurationManager configurationManager, IFriendsListService friendsListService, ITOVOIDService tovoidService,
    IProfileService profileService, INetworkManager networkManager) : ILeaderboardService
{
    /// <summary>
    /// Subtracted from the current time when a score is stamped: one registered at 12:00:10 is sent
    /// as 11:59:40.
    /// </summary>
    private static readonly TimeSpan s_submissionBackdating = TimeSpan.FromSeconds(30);

    private string Game => configurationManager.applicationConfiguration.Experience;

    /// <summary>Read inside a promise: a profile whose id is not a GUID rejects the call.</summary>
    private string UserId => profileService.UserProfile!.UserID;

    private string HighScores => configurationManager.applicationConfiguration.GetLeaderboards() is { } settings
        ? $"{settings.ServiceEndpoint}api/v1/highscores"
        : throw new ConfigurationParsingException("Could not find required fields for Leaderboards");

    public Promise<IReadOnlyList<Score>> GetRange(ScoreType scoreType, int from, int count) => scoreType == ScoreType.Friends
        ? tovoidService.IfSignedIn(() => GetAmongFriends("/friends", Requests.UserLevel, Requests.Culture, from, count))
        : Get(FormattableString.Invariant($"/?from={from}&count={count}&Game={Game}"), scoreType, cache: true)
            .Then(ReadScores)
            .Then(scores => UpTo(count, scores));

    /// <summary>
    /// The entry is fetched only after the score was accepted, and it is the user's best, not
    /// necessarily this one: submitting 50 with a best of 80 returns the 80.
    /// </summary>
    public Promise<Score?> SubmitScore(int score, ScoreType scoreType) =>
        tovoidService.IfSignedIn(() => RegisterScore(score).Then(_ => GetMyHighscore(scoreType)));

    /// <summary>
    /// The cache is off so that a score submitted just before shows up. Status 204 means that the
    /// user has no score, and its empty body must not be read. Attempt turns an unparsable user id
    /// into a rejection.
    /// </summary>
    public Promise<Score?> GetMyHighscore(ScoreType scoreType) => tovoidService.IfSignedIn(() =>
        Requests.Attempt(() => Get($"/{Guid.Parse(UserId)}?game={Game}", scoreType, cache: false))
            .Then(response => response.Status == 204 ? null : response.Read<Score>()));

    /// <summary>
    /// Among friends the given id is not used, since GetAmongFriends sends the signed-in user's
    /// own. The zero count there means no limit.
    /// </summary>
    public Promise<IReadOnlyList<Score>> GetCloseRange(Guid userId, ScoreType scoreType) => tovoidService.IfSignedIn(() =>
        scoreType == ScoreType.Friends
            ? GetAmongFriends("/closerange/friends", requiredLevel: 0, culture: null, from: 0, count: 0)
            : Get($"/closerange/{userId}?Game={Game}", scoreType, cache: true).Then(ReadScores));

    /// <summary>
    /// The empty promise comes first so that the id is parsed inside Then, where a bad one rejects
    /// the call and does not throw at the caller.
    /// </summary>
    public Promise<IReadOnlyList<Score>> GetCloseRange(ScoreType scoreType) =>
        tovoidService.IfSignedIn(() => Promise.Resolved().Then(() => GetCloseRange(Guid.Parse(UserId), scoreType)));

    private static Promise<IReadOnlyList<Score>> ReadScores(HTTPResponse response) => response.ReadSoon<IReadOnlyList<Score>>();

    /// <summary>A page holds no more than was asked for, whatever the service sends.</summary>
    private static IReadOnlyList<Score> UpTo(int count, IReadOnlyList<Score> scores) => scores.Count > count ? [.. scores.Take(count)] : scores;

    private static string BuildHash(HighScoreRequest request)
    {
        // The time is parsed back from the text that is sent, which has no fractions of a second,
        // so the hash and the body agree on the same second. The order of the fields and the
        // separators are part of what is hashed.
        long created = DateTime.Parse(request.Created, CultureInfo.InvariantCulture).ToEpoch();
        string signed = FormattableString.Invariant($"{ServiceSettings.Current.ScoreSecret}|{request.Game}|{request.Score}|{created}");
        return Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(signed)));
    }

    private Promise<HTTPResponse> Get(string pathAndQuery, ScoreType scoreType, bool cache)
    {
        // This begins with an ampersand, so the path passed in must already contain a query.
        // Friends and global add nothing, so GetMyHighscore sends the same request for both.
        string region = scoreType == ScoreType.Regional ? $"&culture={Requests.Culture}" : "";
        return networkManager.HTTPService.Get(new Uri(HighScores + pathAndQuery + region), headers: Requests.JsonHeaders(), cache: cache);
    }

    private Promise<HTTPResponse> RegisterScore(int score)
    {
        // The hash and the body must come from this one object, because a second one could carry a
        // different time.
        var request = new HighScoreRequest(
            Game, score, Requests.Culture, (DateTime.UtcNow - s_submissionBackdating).ToString(CultureInfo.InvariantCulture));
        return networkManager.PostAsUser(
            HighScores, Requests.JsonHeaders().With("x-tovo-highscore", BuildHash(request)), Requests.ToJson(request));
    }

    private Promise<IReadOnlyList<Score>> GetAmongFriends(string path, int requiredLevel, string? culture, int from, int count) =>
        friendsListService.GetFriends().Then(friends =>
        {
            // Null means that the list could not be loaded. That rejects the call, so it is not
            // mistaken for a user without friends.
            List<FriendModel> items = friends?.Items ?? throw new InvalidOperationException("The friends list is not available");
            string[] ids = [.. items.Select(friend => friend.UserId)];
            // Without friends there is nobody to compare with, so the result is empty and no
            // request is sent.
            if (ids.Length == 0)
            {
                return Promise.Resolved<IReadOnlyList<Score>>([]);
            }

            string body = Requests.ToJson(new FriendsHighscoreRequest(Game, culture, UserId, ids, from, count));
            // A count of zero skips the trimming, as UpTo would otherwise cut the list to nothing.
            return networkManager.HTTPService
                .Post(new Uri(HighScores + path), body, null, null, Requests.JsonHeaders(), authenticate: true, requiredLevel)
                .Then(ReadScores)
                .Then(scores => count > 0 ? UpTo(count, scores) : scores);
        });
}

/*
 * Fills an empty database with demo accounts, friendships, scores, badge events and two projects,
 * through the same tables and keys that the routes use. Fill has the signature of the seed action
 * that Database runs inside its opening transaction when no record exists, so either all of it is
 * kept or none.
 */
using System.IO.Compression;

namespace Farwind.Demo.Service;

/// <summary>What a new service starts with, so that every list in the app has something to show.</summary>
internal static class Seed
{
    public static void Fill(Database database)
    {
        DateTime now = DateTime.UtcNow;
        foreach (Account account in DemoUsers.All)
        {
            database.Table<Account>().Put(account.Id, account);
        }

        var friendships = new Friendships(database);
        // The three cover each state a list can show: friends, friends who met in person and so
        // have a connection id, and a request still pending from Orbit to Nova.
        friendships.Put(new Friendship(DemoUsers.Comet.Id, DemoUsers.Nova.Id, IsAccepted: true, now));
        friendships.Put(new Friendship(DemoUsers.Nova.Id, DemoUsers.Luna.Id, IsAccepted: true, now, Guid.NewGuid().ToString()));
        friendships.Put(new Friendship(DemoUsers.Orbit.Id, DemoUsers.Nova.Id, IsAccepted: false, now));

        (Account Player, long Score, string Culture)[] scores =
        [
            (DemoUsers.Stardust, 42, "de-DE"), (DemoUsers.Comet, 27, "en-US"), (DemoUsers.Starling, 18, "fr-FR"),
            (DemoUsers.Luna, 11, "en-US"), (DemoUsers.Orbit, 4, "en-US"),
        ];
        foreach ((Account? player, long score, string? culture) in scores)
        {
            var entry = new HighScore(AppSettings.Experience, player.Id, culture, score, now);
            database.Table<HighScore>().Put(entry.Key, entry);
        }

        // What gets stored is the event that belongs to each badge, not the badge. Append makes a
        // new key each time, so a second run would add duplicates where Put would overwrite.
        foreach (Badge? badge in Badges.All.Where(badge => badge.Name is "rocket" or "moon" or "star" or "rover" or "comet" or "planet"))
        {
            database.Table<GameEvent>().Append(new GameEvent(DemoUsers.Nova.Id, badge.Experience, badge.Action, now));
        }

        AddProject(database, DemoUsers.NovasProjectId, DemoUsers.Nova, "moon-base", "Moon base", []);
        AddProject(database, DemoUsers.CometsProjectId, DemoUsers.Comet, "dust-buggy", "Dust buggy", [DemoUsers.Nova.Id]);
    }

    private static void AddProject(Database database, string id, Account owner, string fileName, string name, string[] sharedWith)
    {
        using var file = new MemoryStream();
        // The block must close before file.ToArray below: disposing the archive writes the zip's
        // directory, without which the bytes are no readable archive. It also closes the stream,
        // from which ToArray can still copy.
        using (var archive = new ZipArchive(file, ZipArchiveMode.Create))
        {
            using var writer = new StreamWriter(archive.CreateEntry("project.json").Open());
            writer.Write($$"""{"name":"{{name}}"}""");
        }

        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var info = new ProjectInfo(id, name, fileName, owner.Id, "space", name, fileName + ".tnl", now, now);
        database.Table<Project>().Put(id, new Project(info, AppSettings.Experience.ToLowerInvariant(), file.ToArray(), sharedWith));
    }
}

/*
 * Keeps a realistic data folder in memory and damages copies of it on disk. The first use of Files
 * runs a child app through two errands and reads all that it stored; later uses share that result.
 * CopyTo has to come first, since MutateFile needs the subfolders and MutateRecord needs the
 * database in place. Both draw from sorted names, so a seed does not depend on the order in which
 * files or rows are listed.
 */
using System.Text;
using Farwind.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Farwind.Soak;

/// <summary>A data folder as a mission and a visit leave it, and ways of damaging a copy.</summary>
internal static class StoredData
{
    public const string PhotoName = "mission_2_0.png";

    /// <summary>By their paths within the folder.</summary>
    public static IReadOnlyDictionary<string, byte[]> Files => field ??= Make();

    public static void CopyTo(string folder)
    {
        foreach ((string name, byte[] bytes) in Files)
        {
            string path = Path.Combine(folder, name);
            // Names can contain subfolders, which a new folder does not have yet.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

    /// <summary>
    /// The first part of the path is the kind. With a/1, a/2 and b.png, b.png is drawn half the
    /// time and each of the others a quarter.
    /// </summary>
    public static void MutateFile(string folder, Mutator mutator)
    {
        // By kind first, or the many cached archives would take nearly all the damage.
        string name = mutator.Pick([.. mutator.Pick([.. Files.Keys.Order().GroupBy(path => path.Split(Path.DirectorySeparatorChar)[0])])]);
        // Starts from the stored bytes and not from the copy, so it replaces any earlier damage to
        // the same file.
        File.WriteAllBytes(Path.Combine(folder, name), mutator.Mutate(Files[name]));
    }

    /// <summary>Changes the value of one setting; half the time it is the building progress.</summary>
    public static void MutateRecord(string folder, Mutator mutator)
    {
        // Without pooling, disposing the connection really closes the file, which others open or
        // delete afterwards.
        using var database = new SqliteConnection($"Data Source={Path.Combine(folder, KeyValueStore.FileName)};Pooling=false");
        database.Open();
        using SqliteCommand command = database.CreateCommand();
        command.CommandText = "SELECT key, value FROM settings WHERE key LIKE $pattern ORDER BY key";
        command.Parameters.AddWithValue("$pattern", mutator.Pick(["%", $"{MEVRA.BiProgressTracker.MEVRA_BIPROGRESS_KEY}%"]));
        List<(string, object)> rows = [];
        // The reader must be closed before the command gets its new text, which would throw while
        // one is open.
        using (SqliteDataReader reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                rows.Add((reader.GetString(0), reader.GetValue(1)));
            }
        }

        (string key, object value) = mutator.Pick(rows);
        command.CommandText = "UPDATE settings SET value = $value WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // Text is damaged as a file would be, so JSON mostly stays JSON, and broken UTF-8 is
        // decoded to replacement characters. Other values may change their type as well.
        command.Parameters.AddWithValue("$value", value is string text
            ? Encoding.UTF8.GetString(mutator.Mutate(Encoding.UTF8.GetBytes(text)))
            : mutator.Pick<object>([-1L, 7L, (long)int.MaxValue, (long)int.MinValue, long.MaxValue, 0.5, "x", new byte[3], DBNull.Value]));
        command.ExecuteNonQuery();
    }

    private static Dictionary<string, byte[]> Make()
    {
        string folder = Directory.CreateTempSubdirectory("farwind-stored-").FullName;
        // The child is disposed before its files are read, so that it no longer writes to them.
        using (var child = new Child(dataFolder: folder))
        {
            foreach (Errand errand in (Errand[])[Errand.Mission, Errand.SmallVisit])
            {
                child.Expect(Outcome.Done, errand.Run(child), errand.Name);
                child.GoHome();
            }
        }

        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes);
        Directory.Delete(folder, recursive: true);
        return files;
    }
}

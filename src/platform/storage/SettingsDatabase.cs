using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Farwind.Platform.Storage;

/// <summary>
/// The settings file itself. Only one thread uses it at a time, never the frame thread while a run goes on, and the connection lasts one
/// attempt. A new file is made whole under another name and then moved into place, so that a kill leaves it whole or absent.
/// </summary>
/// <param name="busySeconds">How long a statement waits for another connection's lock; never zero, which would wait for ever.</param>
internal sealed class SettingsDatabase(string path, int busySeconds)
{
    private const int SqlError = 1;
    private const int Busy = 5;
    private const int Locked = 6;
    private const int ReadOnly = 8;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    // One folder's new file is made by one store at a time, as two stores of one process may share it.
    private static readonly Lock s_making = new();

    private SqliteConnection? _connection;
    private bool _isPrepared;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>
    /// Told the file's path on the calling thread each time the file is about to be touched, so that a test can see which threads do,
    /// and hold them there.
    /// </summary>
    internal static Action<string>? Touching { get; set; }

    /// <summary>Whether SQLite's error means that another connection holds the file, which passes.</summary>
    public static bool IsLock(Exception error) => error is SqliteException { SqliteErrorCode: Busy or Locked };

    /// <summary>Reads every row, making the file first if there is none.</summary>
    /// <param name="values">What the run holds: a new file starts with it.</param>
    /// <param name="mayWrite">Asked just before the file is made or set aside.</param>
    /// <param name="isMadeAnew">Whether the file was made from <paramref name="values"/>, as nothing could be read.</param>
    /// <exception cref="SqliteException">Also when another connection holds it.</exception>
    /// <exception cref="OperationCanceledException"><paramref name="mayWrite"/> said no, and nothing was written.</exception>
    public Dictionary<string, object> Read(IReadOnlyDictionary<string, object> values, Func<bool> mayWrite, out bool isMadeAnew)
    {
        Touching?.Invoke(Path);
        isMadeAnew = !File.Exists(Path) && MakeAnewUnlessThere(values, mayWrite);
        if (isMadeAnew)
        {
            return [];
        }

        Dictionary<string, object> rows;
        bool isWhole;
        try
        {
            (rows, isWhole) = ReadRows();
        }
        catch (SqliteException error) when (IsUnreadable(error))
        {
            StartAfresh(values, mayWrite);
            isMadeAnew = true;
            return [];
        }

        if (!isWhole)
        {
            // What could be read moves to the new file, and what the run changed is written over it as over any other.
            StartAfresh(rows, mayWrite);
        }

        return rows;
    }

    /// <summary>
    /// Writes changes in one transaction. A file deleted under the run is made again from <paramref name="values"/>, the run's whole
    /// view, as the connection would otherwise go on writing into a file that no longer has a name.
    /// </summary>
    /// <param name="changes">Keys with their new values; null deletes.</param>
    /// <param name="isClear">Every row goes first.</param>
    /// <param name="mayWrite">Asked once the file is held for the change, just before anything is changed.</param>
    /// <exception cref="OperationCanceledException"><paramref name="mayWrite"/> said no, and nothing was written.</exception>
    public void Write(
        IReadOnlyDictionary<string, object> values, bool isClear, IReadOnlyList<KeyValuePair<string, object?>> changes, Func<bool> mayWrite)
    {
        Touching?.Invoke(Path);
        if (!File.Exists(Path))
        {
            DebugLog.Warning($"The stored settings have been deleted from {Path}, and are written again");

            Close();
            if (MakeAnewUnlessThere(values, mayWrite))
            {
                return;
            }
        }

        try
        {
            WriteChanges(isClear, changes, mayWrite);
        }
        catch (SqliteException error) when (IsUnreadable(error) || (error.SqliteErrorCode == ReadOnly && CanWriteFile()))
        {
            // A file that the disk would let us write and SQLite will not, such as one of a newer format, is set aside like a
            // damaged one. What it held was read before, and is in the values given.
            StartAfresh(values, mayWrite);
        }
    }

    /// <summary>
    /// Whether another program holds the file so that it cannot be read, or written, at once. SQLite's own call answers a lock
    /// without waiting, where a connection of ours waits for it. A missing file is held by nobody: it is made.
    /// </summary>
    public bool IsHeld(bool forWriting)
    {
        Touching?.Invoke(Path);
        if (!File.Exists(Path))
        {
            return false;
        }

        Batteries_V2.Init();

        // The handle comes back, and has to be closed, whether the file opened or not.
        int opened = raw.sqlite3_open_v2(Path, out sqlite3 probe, forWriting ? raw.SQLITE_OPEN_READWRITE : raw.SQLITE_OPEN_READONLY, null);
        using (probe)
        {
            int answer = opened != raw.SQLITE_OK ? opened
                : forWriting ? raw.sqlite3_exec(probe, "BEGIN IMMEDIATE; ROLLBACK")
                : raw.sqlite3_exec(probe, "SELECT count(*) FROM sqlite_master");
            return answer is Busy or Locked;
        }
    }

    /// <summary>Moves what the log holds into the file, without waiting for readers.</summary>
    public void Checkpoint()
    {
        Touching?.Invoke(Path);
        if (_connection is { } connection)
        {
            Execute(connection, "PRAGMA wal_checkpoint(PASSIVE)");
        }
    }

    /// <summary>Closes the connection until the next call, which opens it afresh.</summary>
    public void Close()
    {
        _connection?.Dispose();
        _connection = null;
        _isPrepared = false;
    }

    private bool CanWriteFile()
    {
        try
        {
            using var file = new FileStream(Path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool IsUnreadable(SqliteException error) => error.SqliteErrorCode is SqlError or Corrupt or NotADatabase;

    private static void Insert(SqliteConnection connection, string key, object value) =>
        // SQLite has no NaN: it is stored as null.
        Execute(connection, "INSERT OR REPLACE INTO settings VALUES ($key, $value)", key, value is double.NaN ? DBNull.Value : value);

    private static void Execute(SqliteConnection connection, string sql, string? key = null, object? value = null)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$key", key ?? "");
        command.Parameters.AddWithValue("$value", value ?? DBNull.Value);
        command.ExecuteNonQuery();
    }

    private void WriteChanges(bool isClear, IReadOnlyList<KeyValuePair<string, object?>> changes, Func<bool> mayWrite)
    {
        SqliteConnection connection = Prepare();
        using SqliteTransaction transaction = connection.BeginTransaction(deferred: false);
        Claim(mayWrite);
        if (isClear)
        {
            Execute(connection, "DELETE FROM settings");
        }

        foreach ((string key, object? value) in changes)
        {
            if (value is null)
            {
                Execute(connection, "DELETE FROM settings WHERE key = $key", key);
            }
            else
            {
                Insert(connection, key, value);
            }
        }

        transaction.Commit();
    }

    private SqliteConnection Connect(string path)
    {
        var options = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = busySeconds };
        var connection = new SqliteConnection(options.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <returns>The rows, and whether the file is whole: one may read well and yet be too damaged to take another change.</returns>
    private (Dictionary<string, object> Rows, bool IsWhole) ReadRows()
    {
        SqliteConnection connection = _connection ??= Connect(Path);
        var rows = new Dictionary<string, object>();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM settings WHERE typeof(key) = 'text'";
        using (SqliteDataReader reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                rows[reader.GetString(0)] = reader.IsDBNull(1) ? double.NaN : reader.GetValue(1);
            }
        }

        command.CommandText = "PRAGMA integrity_check(1)";
        return (rows, command.ExecuteScalar() is "ok");
    }

    /// <summary>Makes the connection ready to write, once: this is the first thing that needs the file to take a change.</summary>
    private SqliteConnection Prepare()
    {
        SqliteConnection connection = _connection ??= Connect(Path);
        if (!_isPrepared)
        {
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            Execute(connection, "DELETE FROM settings WHERE typeof(key) <> 'text'");
            _isPrepared = true;
        }

        return connection;
    }

    /// <summary>Makes the file unless another store of this process has just made it, which then holds what is to be read or written.</summary>
    private bool MakeAnewUnlessThere(IReadOnlyDictionary<string, object> values, Func<bool> mayWrite)
    {
        lock (s_making)
        {
            if (File.Exists(Path))
            {
                return false;
            }

            Claim(mayWrite);
            MakeAnew(values);
            return true;
        }
    }

    private void MakeAnew(IReadOnlyDictionary<string, object> values)
    {
        string folder = System.IO.Path.GetDirectoryName(Path)!;
        AppRun.ClaimFolder();
        Directory.CreateDirectory(folder);
        string temporary = Path + ".new";

        // What a kill left half made.
        foreach (string leftover in (string[])[temporary, temporary + "-journal", Path + "-wal", Path + "-shm"])
        {
            File.Delete(leftover);
        }

        using (SqliteConnection building = Connect(temporary))
        {
            if (!OperatingSystem.IsWindows())
            {
                // The sign-in session is among the settings.
                File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }

            using SqliteTransaction transaction = building.BeginTransaction();
            Execute(building, "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY, value) WITHOUT ROWID");
            foreach ((string key, object value) in values)
            {
                Insert(building, key, value);
            }

            transaction.Commit();
        }

        File.Move(temporary, Path);
    }

    private static void Claim(Func<bool> mayWrite)
    {
        if (!mayWrite())
        {
            throw new OperationCanceledException("The attempt was given up before it wrote.");
        }
    }

    private void StartAfresh(IReadOnlyDictionary<string, object> values, Func<bool> mayWrite)
    {
        Close();
        lock (s_making)
        {
            Claim(mayWrite);
            SetAside();
            MakeAnew(values);
        }
    }

    private void SetAside()
    {
        string target = $"{Path}.unreadable-{DateTime.UtcNow.Ticks}";
        if (File.Exists(Path))
        {
            File.Move(Path, target);
        }

        // A log that holds something goes with the file, which needs it. Its index is made again by whatever opens the file next, and
        // a log that holds nothing is not needed either; both are left behind by another program that still has the file open.
        var log = new FileInfo(Path + "-wal");
        if (log.Exists && log.Length > 0)
        {
            log.MoveTo(target + "-wal");
        }
        else
        {
            log.Delete();
        }

        File.Delete(Path + "-shm");

        DebugLog.Warning($"The stored settings were unreadable and have been set aside as {target}");
    }
}

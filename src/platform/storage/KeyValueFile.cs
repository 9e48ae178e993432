using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Farwind.Platform.Storage;

/// <summary>
/// A table of longs, doubles and strings in SQLite. Reads come from memory; each change is committed by itself, so two running copies
/// never overwrite each other's keys. A change that cannot be written lives on in memory, and is tried again with the next. So is a file
/// that could not be opened, or one deleted under the run: the next change opens or makes it again.
/// </summary>
internal sealed class KeyValueFile : IDisposable
{
    private const int SqlError = 1;
    private const int ReadOnly = 8;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const int BusySeconds = 5;

    private readonly Dictionary<string, object> _values = [];
    private readonly HashSet<string> _unsaved = [];
    private readonly string _path;
    private readonly int _busySeconds;
    private SqliteConnection? _connection;

    // Every stored key is to go, also those that a file which could not be read still holds.
    private bool _isClearPending;

    // Nothing has been read from the file in this run yet, as when another program held it locked at the start.
    private bool _isUnread = true;
    private int _probedAt = -1;

    /// <param name="busySeconds">How long a statement waits for a lock that another process holds.</param>
    public KeyValueFile(string path, int busySeconds = BusySeconds)
    {
        _path = Path.GetFullPath(path);
        _busySeconds = busySeconds;
        TryOpen();
    }

    public bool IsOpen => _connection is not null;

    /// <summary>
    /// From memory. While the file has not been read in this run, a read first looks, at most once a frame and without waiting, whether
    /// it can be now: what was stored then comes back before this run's defaults are saved over it.
    /// </summary>
    public object? Get(string key)
    {
        if (_isUnread && _connection is null && _probedAt != Clock.Frame)
        {
            _probedAt = Clock.Frame;
            if (CanReadAtOnce())
            {
                TryOpen();
            }
        }

        return _values.GetValueOrDefault(key);
    }

    public void Set(string key, object value)
    {
        _values[key] = value;
        _unsaved.Add(key);
        WriteUnsaved();
    }

    public void Delete(string key)
    {
        _values.Remove(key);
        _unsaved.Add(key);
        WriteUnsaved();
    }

    public void DeleteAll()
    {
        _values.Clear();
        _unsaved.Clear();
        _isClearPending = true;
        WriteUnsaved();
    }

    public void Flush()
    {
        WriteUnsaved();
        Write("PRAGMA wal_checkpoint(PASSIVE)");
    }

    /// <summary>Opens the file if it is not open, and makes it again if it has been deleted.</summary>
    /// <returns>Whether it is open now.</returns>
    public bool TryOpen()
    {
        if (_connection is not null)
        {
            if (File.Exists(_path))
            {
                return true;
            }

            // The connection would go on writing into a file that no longer has a name, and is gone at the end of the run.
            DebugLog.Warning($"The stored settings have been deleted from {_path}, and are written again");
            Close();
            _unsaved.UnionWith(_values.Keys);
        }

        try
        {
            OpenOrStartAfresh();
            return true;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            Close();
            DebugLog.Error($"Settings cannot be kept in {_path}: {error.Message}");
            SaveFailures.Report();
            return false;
        }
    }

    /// <summary>A file that could not be opened is not tried again here, as the run ends.</summary>
    public void Dispose()
    {
        if (IsOpen)
        {
            WriteUnsaved();
        }

        Close();
    }

    private void Close()
    {
        _connection?.Dispose();
        _connection = null;
    }

    private void OpenOrStartAfresh()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        try
        {
            Open();
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqlError or ReadOnly or Corrupt or NotADatabase)
        {
            Close();
            SetAside();
            Open();

            // What could still be read moves to the new file.
            _unsaved.UnionWith(_values.Keys);
            WriteUnsaved();
        }
    }

    private void Open()
    {
        bool isNew = !File.Exists(_path);
        var options = new SqliteConnectionStringBuilder { DataSource = _path, Pooling = false, DefaultTimeout = _busySeconds };
        _connection = new SqliteConnection(options.ToString());
        _connection.Open();
        if (isNew && !OperatingSystem.IsWindows())
        {
            // The sign-in session is among the settings.
            File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        using SqliteCommand command = _connection.CreateCommand();
        command.CommandText = """
            PRAGMA synchronous = NORMAL;
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY, value) WITHOUT ROWID;
            """;
        command.ExecuteNonQuery();
        command.CommandText = "SELECT key, value FROM settings WHERE typeof(key) = 'text'";
        using (SqliteDataReader rows = command.ExecuteReader())
        {
            // What this run has changed since it last read the file stands.
            while (!_isClearPending && rows.Read())
            {
                if (!_unsaved.Contains(rows.GetString(0)))
                {
                    _values[rows.GetString(0)] = rows.IsDBNull(1) ? double.NaN : rows.GetValue(1);
                }
            }
        }

        _isUnread = false;

        // A file may read well and yet be too damaged to take another change.
        command.CommandText = "PRAGMA integrity_check(1)";
        if (command.ExecuteScalar() is not "ok")
        {
            throw new SqliteException("The file is damaged.", Corrupt);
        }

        command.CommandText = "DELETE FROM settings WHERE typeof(key) <> 'text'";
        command.ExecuteNonQuery();
    }

    /// <summary>SQLite's own call answers a lock at once, where a connection of ours waits for it.</summary>
    private bool CanReadAtOnce()
    {
        if (!File.Exists(_path) || raw.sqlite3_open_v2(_path, out sqlite3 probe, raw.SQLITE_OPEN_READONLY, null) != raw.SQLITE_OK)
        {
            return false;
        }

        using (probe)
        {
            return raw.sqlite3_exec(probe, "SELECT count(*) FROM sqlite_master") == raw.SQLITE_OK;
        }
    }

    private void SetAside()
    {
        string target = $"{_path}.unreadable-{DateTime.UtcNow.Ticks}";
        foreach (string suffix in (string[])["", "-wal", "-shm"])
        {
            if (File.Exists(_path + suffix))
            {
                File.Move(_path + suffix, target + suffix);
            }
        }

        DebugLog.Warning($"The stored settings were unreadable and have been set aside as {target}");
    }

    private void WriteUnsaved()
    {
        if (!TryOpen() || (_isClearPending && !Write("DELETE FROM settings")))
        {
            return;
        }

        _isClearPending = false;
        foreach (string key in _unsaved.ToList())
        {
            // SQLite has no NaN: it is stored as null.
            bool isWritten = _values.TryGetValue(key, out object? value)
                ? Write("INSERT OR REPLACE INTO settings VALUES ($key, $value)", key, value is double.NaN ? DBNull.Value : value)
                : Write("DELETE FROM settings WHERE key = $key", key);
            if (!isWritten)
            {
                return;
            }

            _unsaved.Remove(key);
        }
    }

    private bool Write(string sql, string? key = null, object? value = null)
    {
        if (_connection is null)
        {
            return false;
        }

        try
        {
            using SqliteCommand command = _connection.CreateCommand();
            command.CommandText = sql;
            command.Parameters.AddWithValue("$key", key ?? "");
            command.Parameters.AddWithValue("$value", value ?? DBNull.Value);
            command.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException error)
        {
            DebugLog.Error($"A setting could not be saved: {error.Message}");
            SaveFailures.Report();
            return false;
        }
    }
}

using Microsoft.Data.Sqlite;

namespace Farwind.Platform.Storage;

/// <summary>
/// A table of longs, doubles and strings in SQLite. Reads come from memory; each change is committed by itself, so two running copies
/// never overwrite each other's keys. When the file cannot be used the values live on in memory.
/// </summary>
internal sealed class KeyValueFile : IDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const int BusySeconds = 5;

    private readonly Dictionary<string, object> _values = [];
    private readonly string _path;
    private SqliteConnection? _connection;

    public KeyValueFile(string path)
    {
        _path = Path.GetFullPath(path);
        try
        {
            OpenOrStartAfresh();
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            Dispose();
            DebugLog.Error($"Settings cannot be kept in {_path}: {error.Message}");
        }
    }

    public object? Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, object value)
    {
        _values[key] = value;

        // SQLite has no NaN: it is stored as null.
        Write("INSERT OR REPLACE INTO settings VALUES ($key, $value)", key, value is double.NaN ? DBNull.Value : value);
    }

    public void Delete(string key)
    {
        _values.Remove(key);
        Write("DELETE FROM settings WHERE key = $key", key);
    }

    public void DeleteAll()
    {
        _values.Clear();
        Write("DELETE FROM settings");
    }

    public void Flush() => Write("PRAGMA wal_checkpoint(PASSIVE)");

    public void Dispose()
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
        catch (SqliteException error) when (error.SqliteErrorCode is Corrupt or NotADatabase)
        {
            Dispose();
            _values.Clear();
            SetAside();
            Open();
        }
    }

    private void Open()
    {
        bool isNew = !File.Exists(_path);
        var options = new SqliteConnectionStringBuilder { DataSource = _path, Pooling = false, DefaultTimeout = BusySeconds };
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
        command.CommandText = "SELECT key, value FROM settings";
        using SqliteDataReader rows = command.ExecuteReader();
        while (rows.Read())
        {
            _values[rows.GetString(0)] = rows.IsDBNull(1) ? double.NaN : rows.GetValue(1);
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

    private void Write(string sql, string? key = null, object? value = null)
    {
        if (_connection is null)
        {
            return;
        }

        try
        {
            using SqliteCommand command = _connection.CreateCommand();
            command.CommandText = sql;
            command.Parameters.AddWithValue("$key", key ?? "");
            command.Parameters.AddWithValue("$value", value ?? DBNull.Value);
            command.ExecuteNonQuery();
        }
        catch (SqliteException error)
        {
            DebugLog.Error($"A setting could not be saved: {error.Message}");
        }
    }
}

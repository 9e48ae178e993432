using Microsoft.Data.Sqlite;

namespace Farwind.Demo.Service;

/// <summary>The service's state: JSON records in one SQLite file, opened at first use.</summary>
internal sealed class Database(string path, Action<Database> seed) : IDisposable
{
    private readonly Lock _gate = new();
    private SqliteConnection? _connection;
    private bool _isDisposed;

    /// <summary>The records of one type. They are stored under the type's name.</summary>
    public Table<T> Table<T>() where T : class => new(this);

    /// <summary>Runs a read and the writes that depend on it with no other request in between.</summary>
    public T Exclusively<T>(Func<T> work)
    {
        lock (_gate)
        {
            return work();
        }
    }

    /// <summary>Runs a statement whose parameters are <c>$0</c>, <c>$1</c>... and returns the first column of its rows.</summary>
    public List<string> Run(string statement, params string[] values)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_isDisposed, this);
            using SqliteCommand command = (_connection ?? Open()).CreateCommand();
            command.CommandText = statement;
            command.Parameters.AddRange(values.Select((value, index) => new SqliteParameter($"${index}", value)));

            using SqliteDataReader reader = command.ExecuteReader();
            var rows = new List<string>();
            while (reader.Read())
            {
                rows.Add(reader.GetString(0));
            }

            return rows;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _isDisposed = true;
            _connection?.Dispose();
        }
    }

    private SqliteConnection Open()
    {
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _connection.Open();
        Run("PRAGMA journal_mode = WAL");
        Run("PRAGMA synchronous = NORMAL");
        Run("BEGIN IMMEDIATE");
        Run("CREATE TABLE IF NOT EXISTS records (kind TEXT NOT NULL, key TEXT NOT NULL, json TEXT NOT NULL, UNIQUE (kind, key))");
        if (Run("SELECT key FROM records LIMIT 1").Count == 0)
        {
            seed(this);
        }

        Run("COMMIT");
        return _connection;
    }
}

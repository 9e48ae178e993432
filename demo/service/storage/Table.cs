using System.Text.Json;

namespace Farwind.Demo.Service;

/// <summary>The stored records of one type, by key.</summary>
internal sealed class Table<T>(Database database) where T : class
{
    private static readonly string s_kind = typeof(T).Name;

    public T? Find(string key) => Read("SELECT json FROM records WHERE kind = $0 AND key = $1", s_kind, key).FirstOrDefault();

    /// <summary>Every record, oldest first.</summary>
    public List<T> All() => Read("SELECT json FROM records WHERE kind = $0 ORDER BY rowid", s_kind);

    public T Put(string key, T record)
    {
        database.Run(
            "INSERT INTO records VALUES ($0, $1, $2) ON CONFLICT DO UPDATE SET json = $2", s_kind, key, JsonSerializer.Serialize(record));
        return record;
    }

    public void Append(T record) => Put(Guid.NewGuid().ToString(), record);

    /// <summary>Removes a record and returns it; of two callers only one gets it.</summary>
    public T? Take(string key) => Read("DELETE FROM records WHERE kind = $0 AND key = $1 RETURNING json", s_kind, key).FirstOrDefault();

    public void Clear() => database.Run("DELETE FROM records WHERE kind = $0", s_kind);

    private List<T> Read(string statement, params string[] values) =>
        database.Run(statement, values).ConvertAll(json => JsonSerializer.Deserialize<T>(json)!);
}

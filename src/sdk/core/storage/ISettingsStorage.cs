namespace TOVO.Core.IO;

/// <summary>The SDK's typed settings. A missing key reads as the default.</summary>
public interface ISettingsStorage
{
    /// <summary>Whether what was stored has been read. Until then a key reads as what the run set, or as the default.</summary>
    bool IsRead { get; }

    /// <summary>
    /// Runs <paramref name="then"/> on the frame thread once what was stored has been read, at once if it has: for an owner of a stored
    /// value that had to start without it.
    /// </summary>
    void WhenRead(Action then);

    void DeleteAll();

    void DeleteKey(string key);

    float GetFloat(string key, float defaultValue = 0);

    int GetInt(string key, int defaultValue = 0);

    string GetString(string key, string defaultValue = "");

    bool HasKey(string key);

    void Save();

    void SetFloat(string key, float value);

    void SetInt(string key, int value);

    /// <summary>Null is stored as the empty text.</summary>
    void SetString(string key, string? value);
}

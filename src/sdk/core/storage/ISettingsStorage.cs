namespace TOVO.Core.IO;

/// <summary>The SDK's typed settings. A missing key reads as the default.</summary>
public interface ISettingsStorage
{
    /// <summary>The value stored under the key as a number, for an owner that takes up what was stored and writes only its choices.</summary>
    StoredValue<int> Number(string key);

    /// <summary>The value stored under the key as a text, for an owner that takes up what was stored and writes only its choices.</summary>
    StoredValue<string> Text(string key);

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

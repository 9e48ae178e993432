namespace TOVO.Core.IO;

/// <summary>The SDK's typed settings. A missing key reads as the default.</summary>
public interface ISettingsStorage
{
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

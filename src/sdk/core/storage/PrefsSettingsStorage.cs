namespace TOVO.Core.IO;

/// <summary>The SDK's settings in the platform's key-value store.</summary>
public sealed class PrefsSettingsStorage : ISettingsStorage
{
    public StoredValue<int> Number(string key) => StoredValue.Number(key);

    public StoredValue<string> Text(string key) => StoredValue.Text(key);

    public void DeleteAll() => KeyValueStore.DeleteAll();

    public void DeleteKey(string key) => KeyValueStore.DeleteKey(key);

    public float GetFloat(string key, float defaultValue = 0) => KeyValueStore.GetFloat(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => KeyValueStore.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => KeyValueStore.GetString(key, defaultValue);

    public bool HasKey(string key) => KeyValueStore.HasKey(key);

    public void Save() => KeyValueStore.Save();

    public void SetFloat(string key, float value) => KeyValueStore.SetFloat(key, value);

    public void SetInt(string key, int value) => KeyValueStore.SetInt(key, value);

    public void SetString(string key, string? value) => KeyValueStore.SetString(key, value);
}

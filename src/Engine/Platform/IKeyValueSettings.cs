namespace Engine.Platform;

/// <summary>
/// Typed key/value settings. A key holds one value of one type; reading it as another type, or a missing key,
/// gives the default. Every change is kept at once; <see cref="Save"/> retries a write that failed.
/// </summary>
public interface IKeyValueSettings
{
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void Save();
}

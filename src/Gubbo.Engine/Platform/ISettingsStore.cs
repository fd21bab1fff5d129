namespace Gubbo.Engine.Platform;

/// <summary>
/// A flat table of string keys, each holding one int, float or string. An absent key reads 0, 0.0 or "";
/// a key holding another type than asked for is logged and read as absent.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key, int fallback = 0);
    float GetFloat(string key, float fallback = 0f);
    string GetString(string key, string fallback = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);

    /// <summary>Makes every value written so far durable.</summary>
    void Commit();
}

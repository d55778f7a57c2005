namespace BabyDays.Platform.Prefs;

/// <summary>
/// Key-value store for progress and settings that survive a restart. A missing key, or a key
/// stored with another type than the one read, yields the caller's default.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    /// <summary>Stores the value, replacing whatever the key held, whatever its type.</summary>
    void SetInt(string key, int value);

    /// <inheritdoc cref="SetInt"/>
    void SetFloat(string key, float value);

    /// <inheritdoc cref="SetInt"/>
    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Kept for callers that flush by habit; every set is already stored when it returns.</summary>
    void Save();
}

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

    /// <summary>Adds every stored key to <paramref name="keys"/>, in no particular order; a caller's list, so a viewer that looks often allocates nothing.</summary>
    void CopyKeysTo(List<string> keys);

    /// <summary>The key's value as text, whatever its type; empty when the key is missing.</summary>
    string Describe(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>
    /// Writes that could not reach the disk are tried again now. Otherwise nothing to do: every
    /// set is stored when it returns (safe from a crash or a kill; the desktop store syncs it to the
    /// disk off the calling thread soon after).
    /// </summary>
    void Save();

    /// <summary>
    /// Runs <paramref name="writes"/> and stores what they set as one change: after a crash or a
    /// kill the store holds all of it or none of it. Reads inside see the new values at once. When
    /// <paramref name="writes"/> throws, what it set before is still stored, then the exception goes on.
    /// </summary>
    void RunInTransaction(Action writes);

    /// <summary>
    /// Null while everything set is stored. Otherwise why the latest values are held only in
    /// memory (the disk is full, the file was made read-only): reads still give them, and each
    /// later write or <see cref="Save"/> tries again to store them.
    /// </summary>
    string? SaveProblem { get; }
}

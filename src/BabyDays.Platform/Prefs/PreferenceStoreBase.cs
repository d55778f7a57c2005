/*
 * Turns typed calls into one tagged value and passes it to storage steps that a subclass supplies.
 * Calls that take a key check it first, so a null, over-long or malformed key throws before
 * storage is touched. Save, RunInTransaction and SaveProblem start out as for a store with nothing
 * to flush; a subclass that can fail to store overrides them.
 */
namespace BabyDays.Platform.Prefs;

/// <summary>
/// The typed face every store shares: key checks and the int/float/string wrappers over one
/// tagged value, so a read of another type than was stored yields the caller's default.
/// </summary>
public abstract class PreferenceStoreBase : IPreferenceStore
{
    public int GetInt(string key, int defaultValue = 0) => Read(key).AsInt(defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Read(key).AsFloat(defaultValue);

    public string GetString(string key, string defaultValue = "") => Read(key).AsString(defaultValue);

    public void SetInt(string key, int value) => Write(key, PreferenceValue.FromInt(value));

    public void SetFloat(string key, float value) => Write(key, PreferenceValue.FromFloat(value));

    /// <summary>
    /// The argument is built first, so a value that FromString rejects throws before the key is
    /// checked.
    /// </summary>
    public void SetString(string key, string value) => Write(key, PreferenceValue.FromString(value));

    public bool HasKey(string key)
    {
        PreferenceLimits.CheckKey(key);
        return Contains(key);
    }

    public void DeleteKey(string key)
    {
        PreferenceLimits.CheckKey(key);
        Remove(key);
    }

    public void DeleteAll() => RemoveAll();

    /// <inheritdoc/>
    public abstract void CopyKeysTo(List<string> keys);

    /// <inheritdoc/>
    public string Describe(string key) => Read(key).Describe();

    /// <inheritdoc/>
    public virtual void Save()
    {
    }

    /// <inheritdoc/>
    public virtual void RunInTransaction(Action writes) => writes();

    /// <inheritdoc/>
    public virtual string? SaveProblem => null;

    /// <summary>
    /// Must return the default value for a missing key: Read converts the result without asking
    /// Contains.
    /// </summary>
    private protected abstract PreferenceValue ReadValue(string key);

    private protected abstract void WriteValue(string key, PreferenceValue value);

    private protected abstract bool Contains(string key);

    private protected abstract void Remove(string key);

    private protected abstract void RemoveAll();

    /// <summary>
    /// After SetInt("a", 3), GetFloat("a", 1f) finds an Int value here and AsFloat gives back 1f.
    /// </summary>
    private PreferenceValue Read(string key)
    {
        PreferenceLimits.CheckKey(key);
        return ReadValue(key);
    }

    private void Write(string key, PreferenceValue value)
    {
        PreferenceLimits.CheckKey(key);
        WriteValue(key, value);
    }
}

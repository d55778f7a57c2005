namespace BabyDays.Platform.Prefs;

/// <summary>A preference store that lives only as long as the process: tests and headless runs.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) => Read(key).AsInt(defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Read(key).AsFloat(defaultValue);

    public string GetString(string key, string defaultValue = "") => Read(key).AsString(defaultValue);

    public void SetInt(string key, int value) => Write(key, PreferenceValue.FromInt(value));

    public void SetFloat(string key, float value) => Write(key, PreferenceValue.FromFloat(value));

    public void SetString(string key, string value) => Write(key, PreferenceValue.FromString(value));

    public bool HasKey(string key)
    {
        PreferenceLimits.CheckKey(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        PreferenceLimits.CheckKey(key);
        _values.Remove(key);
    }

    public void DeleteAll() => _values.Clear();

    public void Save()
    {
    }

    private PreferenceValue Read(string key)
    {
        PreferenceLimits.CheckKey(key);
        return _values.GetValueOrDefault(key);
    }

    private void Write(string key, PreferenceValue value)
    {
        PreferenceLimits.CheckKey(key);
        _values[key] = value;
    }
}

/*
 * Holds the values in one ordinal dictionary and supplies just the raw storage steps; the base
 * class has already checked the key when a keyed override runs.
 */
namespace BabyDays.Platform.Prefs;

/// <summary>A preference store that lives only as long as the process: tests and headless runs.</summary>
public sealed class MemoryPreferenceStore : PreferenceStoreBase
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    public override void CopyKeysTo(List<string> keys) => keys.AddRange(_values.Keys);

    /// <summary>
    /// A missing key gives the default value, of kind None, so no separate lookup is needed.
    /// </summary>
    private protected override PreferenceValue ReadValue(string key) => _values.GetValueOrDefault(key);

    private protected override void WriteValue(string key, PreferenceValue value) => _values[key] = value;

    private protected override bool Contains(string key) => _values.ContainsKey(key);

    private protected override void Remove(string key) => _values.Remove(key);

    private protected override void RemoveAll() => _values.Clear();
}

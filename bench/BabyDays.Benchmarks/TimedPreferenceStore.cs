using System.Diagnostics;
using BabyDays.Platform.Prefs;

namespace BabyDays.Benchmarks;

/// <summary>
/// Passes every call on to the game's store and times, on the calling thread, what may touch the
/// disk: each set and deletion, each save, and each transaction's commit (from the end of its
/// writes to its return, so the game's own work inside it is not counted).
/// </summary>
internal sealed class TimedPreferenceStore(IPreferenceStore i_Store) : IPreferenceStore
{
    private readonly List<(string Call, long Ticks)> m_Calls = new(1 << 16);
    private int m_TransactionDepth;

    /// <summary>Each timed call ("SetInt CoinsAmount", "commit") and its length in stopwatch ticks, in call order.</summary>
    public IReadOnlyList<(string Call, long Ticks)> Calls => m_Calls;

    public string? SaveProblem => i_Store.SaveProblem;

    public int GetInt(string key, int defaultValue = 0) => i_Store.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => i_Store.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => i_Store.GetString(key, defaultValue);

    public bool HasKey(string key) => i_Store.HasKey(key);

    public void CopyKeysTo(List<string> keys) => i_Store.CopyKeysTo(keys);

    public string Describe(string key) => i_Store.Describe(key);

    public void SetInt(string key, int value) => Timed($"SetInt {key}", () => i_Store.SetInt(key, value));

    public void SetFloat(string key, float value) => Timed($"SetFloat {key}", () => i_Store.SetFloat(key, value));

    public void SetString(string key, string value) => Timed($"SetString {key}", () => i_Store.SetString(key, value));

    public void DeleteKey(string key) => Timed($"DeleteKey {key}", () => i_Store.DeleteKey(key));

    public void DeleteAll() => Timed("DeleteAll", i_Store.DeleteAll);

    public void Save() => Timed("Save", i_Store.Save);

    public void RunInTransaction(Action writes)
    {
        long writesEnded = 0;
        m_TransactionDepth++;
        try
        {
            i_Store.RunInTransaction(() =>
            {
                writes();
                writesEnded = Stopwatch.GetTimestamp();
            });
        }
        finally
        {
            m_TransactionDepth--;
            // An inner transaction commits nothing: the outer one stores it all.
            if (m_TransactionDepth == 0 && writesEnded != 0)
            {
                m_Calls.Add(("commit", Stopwatch.GetTimestamp() - writesEnded));
            }
        }
    }

    private void Timed(string name, Action call)
    {
        long start = Stopwatch.GetTimestamp();
        call();
        m_Calls.Add((name, Stopwatch.GetTimestamp() - start));
    }
}

using BabyDays.Platform.Prefs;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>One durable set on the desktop store, on a real file in the temp folder.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class PreferenceStoreBenchmarks
{
    private string _folder = "";
    private SqlitePreferenceStore _store = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "babydays-bench-" + Guid.NewGuid().ToString("N"));
        _store = new SqlitePreferenceStore(_folder);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    // Alternating values, so every call really changes the row.
    [Benchmark]
    public void SetInt() => _store.SetInt("CoinsAmount", _value ^= 1);
}

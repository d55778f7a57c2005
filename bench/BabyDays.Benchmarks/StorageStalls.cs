using System.Diagnostics;
using BabyDays.Game.Hosting;
using BabyDays.Platform.Prefs;

namespace BabyDays.Benchmarks;

/// <summary>
/// How long the main thread waits on the save over whole bot-played days (the warm-up days and the
/// steady ones of <see cref="DayAllocation"/>), on a real file, with the store's sync thread at
/// work beside it: the median and the worst of every set and commit, and how many passed 1 ms.
/// The frames are not paced, so the writes come faster than in play.
/// Run: dotnet run -c Release --project bench/BabyDays.Benchmarks -- --storage-stalls
/// </summary>
internal static class StorageStalls
{
    private const double k_StallMilliseconds = 1.0;
    private const int k_SlowestShown = 5;

    public static int Run()
    {
        CompileTheStore();
        TimedPreferenceStore? timed = null;
        using (var meter = new DayAllocationMeter(i_Seed: 3, store => timed = new TimedPreferenceStore(store)))
        {
            meter.WarmUp();
            meter.PlaySteadyDays();
        }
        (string Call, double Milliseconds)[] calls = [.. timed!.Calls.Select(static call => (call.Call, call.Ticks * 1000.0 / Stopwatch.Frequency)).OrderBy(static call => call.Item2)];
        double[] milliseconds = [.. calls.Select(static call => call.Milliseconds)];
        int stalls = milliseconds.Count(static ms => ms > k_StallMilliseconds);
        Console.WriteLine($"{milliseconds.Length} sets and commits: median {Percentile(milliseconds, 0.5):F4} ms, 99th percentile {Percentile(milliseconds, 0.99):F4} ms, "
            + $"worst {milliseconds[^1]:F3} ms; {stalls} over {k_StallMilliseconds} ms");
        Console.WriteLine("slowest: " + string.Join(", ", calls.Reverse().Take(k_SlowestShown).Select(static call => $"{call.Call} {call.Milliseconds:F3} ms")));
        return stalls == 0 ? 0 : 1;
    }

    /// <summary>
    /// Runs the store's write paths once on a scratch file, so the first set of the days does not
    /// count the compiling of its code, which the players' build has done ahead of time.
    /// </summary>
    private static void CompileTheStore()
    {
        string folder = Path.Combine(Path.GetTempPath(), "babydays-stalls-" + Guid.NewGuid().ToString("N"));
        using (var store = new SqlitePreferenceStore(folder))
        {
            store.SetInt("Warm", 1);
            store.RunInTransaction(() => store.SetString("Warm", "up"));
            store.DeleteKey("Warm");
        }
        Directory.Delete(folder, recursive: true);
    }

    private static double Percentile(double[] i_Sorted, double i_Share) => i_Sorted[(int)Math.Min(i_Sorted.Length - 1, Math.Floor(i_Share * i_Sorted.Length))];
}

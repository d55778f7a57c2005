using BabyDays.Game.Hosting;

namespace BabyDays.Benchmarks;

/// <summary>
/// Bytes the main thread allocates over whole days played by the bots, events and all (coin
/// landings, durable writes, the day's change), in a player's build, the bots' own counted apart,
/// after the warm-up days that bring every minigame on once: the measured days together play
/// every minigame (see <see cref="DayAllocationMeter.PlaySteadyDays"/>). The target is nothing at all; the frames that
/// still allocate are listed, worst first, day by day.
/// Run: dotnet run -c Release --project bench/BabyDays.Benchmarks -- --day-allocation
/// </summary>
internal static class DayAllocation
{
    private const int k_WorstFramesShown = 10;

    public static int Run()
    {
        using var meter = new DayAllocationMeter(i_Seed: 3);
        AllocationTally warmUp = meter.WarmUp();
        Console.WriteLine($"warm-up, {warmUp.Days} days until every minigame had played: {warmUp.Bytes} B over {warmUp.Frames} frames");
        long total = 0;
        foreach (MeasuredDay day in meter.PlaySteadyDays())
        {
            AllocationTally tally = day.Tally;
            total += tally.Bytes;
            Console.WriteLine($"day {day.Level} ({string.Join(", ", day.MiniGames)}): {tally.Bytes} B over {tally.Frames} frames, "
                + $"{tally.BytesPerFrame:F1} B per frame; {tally.AllocatingFrames.Count} frames allocated; the bots' own plays {tally.BotBytes} B, counted apart");
            if (tally.Bytes > 0)
            {
                Console.WriteLine($"  most: {tally.Worst(k_WorstFramesShown)}");
            }
        }
        return total == 0 ? 0 : 1;
    }
}

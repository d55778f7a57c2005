using BabyDays.Game.Hosting;

namespace BabyDays.Benchmarks;

/// <summary>
/// Bytes the main thread allocates over a whole day played by the bots, events and all (coin
/// landings, durable writes, the day's change), in a player's build, after the warm-up days that
/// bring every minigame on once (see <see cref="DayAllocationMeter"/>). The target is nothing at
/// all; the frames that still allocate are listed, worst first.
/// Run: dotnet run -c Release --project bench/BabyDays.Benchmarks -- --day-allocation
/// </summary>
internal static class DayAllocation
{
    private const int k_WorstFramesShown = 10;

    public static int Run()
    {
        using var meter = new DayAllocationMeter(i_Seed: 3);
        AllocationTally warmUp = meter.WarmUp();
        int level = meter.CurrentLevel;
        AllocationTally steady = meter.PlayDay();
        Console.WriteLine($"warm-up, {warmUp.Days} days until every minigame had played: {warmUp.Bytes} B over {warmUp.Frames} frames");
        Console.WriteLine($"day {level}: {steady.Bytes} B over {steady.Frames} frames, {steady.BytesPerFrame:F1} B per frame; "
            + $"{steady.AllocatingFrames.Count} frames allocated");
        if (steady.Bytes > 0)
        {
            Console.WriteLine($"most: {steady.Worst(k_WorstFramesShown)}");
        }
        return steady.Bytes == 0 ? 0 : 1;
    }
}

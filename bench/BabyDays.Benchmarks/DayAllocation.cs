using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using VarnelSDKSlim;

namespace BabyDays.Benchmarks;

/// <summary>
/// Bytes the main thread allocates over a whole day played by the bots, events and all (coin
/// landings, durable writes, the day's change), counted after a first day has warmed everything
/// up. The target is nothing at all. Run: dotnet run -c Release --project bench/BabyDays.Benchmarks -- --day-allocation
/// </summary>
internal static class DayAllocation
{
    // The slowest day takes its bots well under two minutes of game time.
    private const int MaxFramesPerDay = 60 * 180;

    public static int Run()
    {
        using GameRunner game = GameRunner.Start(new GameRunnerOptions { Seed = 3, Autoplay = true });
        // The desktop's own haptics, not the runner's recorder, whose list grows as it records.
        HapticManager.Device = new ScreenNudgeHapticsDevice();
        PlayDay(game);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int frames = PlayDay(game);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"day {StorageManager.Instance.CurrentLevel}: {allocated} B over {frames} frames, {allocated / (double)frames:F1} B per frame");
        return allocated == 0 ? 0 : 1;
    }

    /// <summary>From the welcome screen to the next day's welcome screen; the frames it took.</summary>
    private static int PlayDay(GameRunner game)
    {
        int frames = 0;
        for (; GameManager.Instance.GameState != eGameState.Finished; frames++)
        {
            Step(game, frames);
        }
        for (; GameManager.Instance.GameState == eGameState.Finished; frames++)
        {
            Step(game, frames);
        }
        return frames;
    }

    private static void Step(GameRunner game, int frames)
    {
        if (frames > MaxFramesPerDay)
        {
            throw new InvalidOperationException("the bots did not finish the day");
        }
        game.Step();
    }
}

using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using VarnelSDKSlim;

namespace BabyDays.Benchmarks;

/// <summary>
/// Bytes the main thread allocates over a whole day played by the bots, events and all (coin
/// landings, durable writes, the day's change), in a player's build. The days before it are the
/// warm-up, counted apart: they last until every minigame has been played once, because each kind
/// makes its one-time things on its first start (a synthesised note on first tap, a painting
/// canvas, pool copies), and a day meeting a minigame for the first time would count those as
/// steady play. The development build's QA recorder keeps a growing record by design, so it is
/// left out with the rest of the developer tools. The target is nothing at all.
/// Run: dotnet run -c Release --project bench/BabyDays.Benchmarks -- --day-allocation
/// </summary>
internal static class DayAllocation
{
    // The slowest day takes its bots well under two minutes of game time.
    private const int MaxFramesPerDay = 60 * 180;

    // With three minigames a day drawn at random, every kind has come up well within this.
    private const int MaxWarmUpDays = 40;

    public static int Run()
    {
        using GameRunner game = GameRunner.Start(new GameRunnerOptions { Seed = 3, Autoplay = true, IsDevelopmentBuild = false });
        // The desktop's own haptics, not the runner's recorder, whose list grows as it records.
        HapticManager.Device = new ScreenNudgeHapticsDevice();
        var played = new HashSet<eMiniGames>();
        LevelManager.OnMiniGameStarted += game => played.Add(game);
        var warmUp = new DayCount();
        while (played.Count < Enum.GetValues<eMiniGames>().Length)
        {
            if (warmUp.Days == MaxWarmUpDays)
            {
                throw new InvalidOperationException($"after {MaxWarmUpDays} days the bots had played only {string.Join(", ", played)}");
            }
            warmUp.Add(PlayDay(game));
        }
        DayCount steady = PlayDay(game);
        Console.WriteLine($"warm-up, {warmUp.Days} days until every minigame had played: {warmUp.Bytes} B over {warmUp.Frames} frames");
        Console.WriteLine($"day {StorageManager.Instance.CurrentLevel}: {steady.Bytes} B over {steady.Frames} frames, "
            + $"{steady.Bytes / (double)steady.Frames:F1} B per frame; {steady.AllocatingFrames} frames allocated");
        return steady.Bytes == 0 ? 0 : 1;
    }

    /// <summary>From the welcome screen to the next day's welcome screen.</summary>
    private static DayCount PlayDay(GameRunner game)
    {
        var day = new DayCount { Days = 1 };
        while (GameManager.Instance.GameState != eGameState.Finished)
        {
            Step(game, ref day);
        }
        while (GameManager.Instance.GameState == eGameState.Finished)
        {
            Step(game, ref day);
        }
        return day;
    }

    private static void Step(GameRunner game, ref DayCount day)
    {
        if (day.Frames > MaxFramesPerDay)
        {
            throw new InvalidOperationException("the bots did not finish the day");
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        day.Frames++;
        day.Bytes += allocated;
        day.AllocatingFrames += allocated > 0 ? 1 : 0;
    }

    private struct DayCount
    {
        public int Days;
        public int Frames;
        public int AllocatingFrames;
        public long Bytes;

        public void Add(DayCount other)
        {
            Days += other.Days;
            Frames += other.Frames;
            AllocatingFrames += other.AllocatingFrames;
            Bytes += other.Bytes;
        }
    }
}

using System.Globalization;
using System.Numerics;
using BabyDays.Game;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.UI;
using VarnelSDKSlim;

// Usage: BabyDays.GameChild DATA_FOLDER LANDINGS
//   Starts the game on the folder and flies 90 coins to the counter. Once LANDINGS icons are down,
//   prints the stored balance and the icons still in the air, says "ready" and waits to be killed.
// Usage: BabyDays.GameChild DATA_FOLDER days
//   Starts the game on the folder, says "ready" and completes one day after another until killed.
// Usage: BabyDays.GameChild day-allocation
//   Warms up, plays the same seeded steady days twice and prints, for each day of the lesser run
//   frame by frame, a line "LEVEL|BYTES|ALLOCATING FRAMES|FRAMES|MINIGAMES|WORST FRAMES|BOT BYTES"; says
//   "ready" and exits. The days play on this process's main thread, outside the pool as the
//   window's is: a pool thread may run a waited-for background job itself and count its bytes.
if (args[0] == "day-allocation")
{
    foreach (MeasuredDay day in MeasuredDay.LeastOfEachFrame(PlaySteadyDays(), PlaySteadyDays()))
    {
        AllocationTally tally = day.Tally;
        Console.WriteLine(string.Join('|', day.Level, tally.Bytes, tally.AllocatingFrames.Count, tally.Frames, string.Join(", ", day.MiniGames), tally.Worst(10), tally.BotBytes));
    }
    Console.WriteLine("ready");
    return;
}

static IReadOnlyList<MeasuredDay> PlaySteadyDays()
{
    using var meter = new DayAllocationMeter(i_Seed: 3);
    meter.WarmUp();
    return meter.PlaySteadyDays();
}

using GameRunner game = GameRunner.Start(new GameRunnerOptions { DataDir = args[0], Seed = 7 });
game.Step();
if (args[1] == "days")
{
    Console.WriteLine("ready");
    Console.Out.Flush();
    while (true)
    {
        GameManager.Instance.SimulateLevelCompleted();
        game.Step();
    }
}
int target = int.Parse(args[1], CultureInfo.InvariantCulture);
int landings = 0;
StorageManagerBase.OnCollectableAmountChanged += (_, _, _) => landings++;
CollectableManager.Instance.SendCollectables(eCollectableType.Coin, 90, eCollectableSendAnimType.Level_Complete_No_Thanks, new Vector3(270f, 150f, 0f), true);
while (landings < target)
{
    game.Step();
}
Console.WriteLine(StorageManager.Instance.CoinsAmount.ToString(CultureInfo.InvariantCulture));
Console.WriteLine(PoolManager.Instance.ActiveObjects[ePoolType.CollectableUI].List.Count.ToString(CultureInfo.InvariantCulture));
Console.WriteLine("ready");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);

using System.Numerics;
using BabyDays.Game;
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.UI;
using BenchmarkDotNet.Attributes;
using VarnelSDKSlim;

namespace BabyDays.Benchmarks;

/// <summary>
/// One frame of the headless game scene while a reward's coins fly to the counter, beside the
/// same frame with nothing in the air. The coins' final leg is stretched so they are still flying
/// (from the pool, mid-tween) through every measured frame; landings are not measured here.
/// </summary>
[MemoryDiagnoser]
public class CoinFlightBenchmarks
{
    private const int Coins = 30;

    private GameRunner m_Game = null!;

    [Params(0, Coins)]
    public int CoinsInFlight { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        AnimationData.SendAnimData.LinearAnimData linear = config.HUD.AnimationData.Send(eCollectableSendAnimType.Default).LinearAnimMode;
        linear.ItemCost = 1;
        linear.MaxAmount = Coins;
        linear.DelayBetween = 0f;
        linear.FinalAnimData.Duration = 1_000_000f;
        m_Game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = config });
        m_Game.Step();
        if (CoinsInFlight > 0)
        {
            CollectableManager.Instance.SendCollectables(eCollectableType.Coin, CoinsInFlight, eCollectableSendAnimType.Default, new Vector3(540f, 300f, 0f), true);
        }
        // Past the launches and the first legs, into the long glide to the counter.
        m_Game.StepSeconds(1);
        if (PoolManager.Instance.ActiveObjects[ePoolType.CollectableUI].List.Count != CoinsInFlight)
        {
            throw new InvalidOperationException("the coins are not all in the air");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => m_Game.Dispose();

    [Benchmark(Description = "game frame with coins flying to the counter")]
    public void Frame() => m_Game.Step();
}

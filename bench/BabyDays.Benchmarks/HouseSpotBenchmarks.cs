using BabyDays.Game.Hosting;
using BabyDays.Platform.Services.Mediation;
using BenchmarkDotNet.Attributes;
using VarnelSDKSlim;

namespace BabyDays.Benchmarks;

/// <summary>
/// One frame of the whole game with the ads up: on the welcome screen while the ads service checks
/// availability, and with a rewarded house spot on screen.
/// </summary>
[MemoryDiagnoser]
public class HouseSpotBenchmarks
{
    public enum ePhase
    {
        AdsReady,
        SpotOnScreen,
    }

    private GameRunner m_Game = null!;

    [Params(ePhase.AdsReady, ePhase.SpotOnScreen)]
    public ePhase Phase;

    [GlobalSetup]
    public void Setup()
    {
        m_Game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        HouseNetwork network = (HouseNetwork)m_Game.Find<MAXMediation>().Sdk;
        for (int i = 0; i < 40 && !AdsManager.Instance.IsRewardVideoLoaded; i++)
        {
            network.Flush();
            m_Game.StepSeconds(0.25);
        }
        if (Phase == ePhase.SpotOnScreen)
        {
            AdsManager.Instance.ShowRewardVideo(null, null, RewardVideoPlacementIDs.Debug);
            network.Flush();
        }
        m_Game.StepSeconds(3);
    }

    [GlobalCleanup]
    public void Cleanup() => m_Game.Dispose();

    [Benchmark(Description = "house spot: one frame with the ads up, the game scene")]
    public void Frame() => m_Game.Step();
}

using System.Collections;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Platform.Tweening;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>One frame of the whole game scene mid-tickle, the bot rubbing the tummy towards a meter so large it never fills.</summary>
[MemoryDiagnoser]
public class TickleFrameBenchmarks
{
    private GameRunner m_Game = null!;
    private IEnumerator m_Bot = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameConfig config = MiniGameBench.Shipped();
        config.MiniGames.TickleGame.TargetTickleAmount = new AnimationCurve(new Keyframe(1f, 1e9f));
        m_Game = MiniGameBench.StartAt(2, eMiniGames.Tickle, config);
        m_Bot = MiniGameCatalog.For(eMiniGames.Tickle).CreateBot().Play(new AutoplayPointer(m_Game.Scene, m_Game.Runner.Input));
        // Past the press, the first giggles and the particles and trail filling up.
        for (int frame = 0; frame < 180; frame++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => m_Game.Dispose();

    [Benchmark(Description = "game frame mid-tickle, bot rubbing")]
    public void Frame()
    {
        m_Bot.MoveNext();
        m_Game.Step();
    }
}

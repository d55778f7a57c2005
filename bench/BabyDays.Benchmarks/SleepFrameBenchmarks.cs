using System.Collections;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Platform.Tweening;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>
/// One frame of the whole game scene mid-sleep, its bot playing: winding the mobile against a
/// countdown so long the stage never ends, or singing while one picture slides so slowly, and the
/// next waits so long, that the lullaby lasts the whole run.
/// </summary>
[MemoryDiagnoser]
public class SleepFrameBenchmarks
{
    private GameRunner m_Game = null!;
    private IEnumerator m_Bot = null!;

    [Params(false, true)]
    public bool Singing;

    [GlobalSetup]
    public void Setup()
    {
        GameConfig config = MiniGameBench.Shipped();
        SleepGameVariables sleep = config.MiniGames.SleepGame;
        if (!Singing)
        {
            sleep.TargetDuration = new AnimationCurve(new Keyframe(1f, 1e6f));
        }
        sleep.SlideTween.Duration = 1e5f;
        sleep.DelayNextImage = 1e6f;
        m_Game = MiniGameBench.StartAt(2, eMiniGames.Sleep, config);
        m_Bot = MiniGameCatalog.For(eMiniGames.Sleep).CreateBot().Play(new AutoplayPointer(m_Game.Scene, m_Game.Runner.Input));
        SleepGame game = m_Game.Find<SleepGame>();
        // Past the first strokes and the pools and lists settling; when singing, into the lullaby.
        for (int frame = 0; frame < 120 || (Singing && !game.IsSingStage); frame++)
        {
            Frame();
        }
        for (int frame = 0; Singing && frame < 180; frame++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => m_Game.Dispose();

    [Benchmark(Description = "game frame mid-sleep, bot playing")]
    public void Frame()
    {
        m_Bot.MoveNext();
        m_Game.Step();
    }
}

using System.Collections;
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Platform.Tweening;
using BenchmarkDotNet.Attributes;
using VarnelSDKSlim;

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
        GameConfig config = GameConfigFile.LoadPackaged();
        config.MiniGames.TickleGame.TargetTickleAmount = new AnimationCurve(new Keyframe(1f, 1e9f));
        m_Game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = config });
        // The desktop's own haptics, not the runner's recorder, whose list grows as it records.
        HapticManager.Device = new ScreenNudgeHapticsDevice();
        m_Bot = DayTwoStart.To(m_Game, eMiniGames.Tickle).Play(new AutoplayPointer(m_Game.Scene, m_Game.Runner.Input));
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

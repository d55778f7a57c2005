using System.Collections;
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using BabyDays.Platform.Tweening;
using BenchmarkDotNet.Attributes;
using VarnelSDKSlim;

namespace BabyDays.Benchmarks;

/// <summary>
/// One frame of the whole game scene mid-feeding, the bot holding the indicator in the green. The
/// milk runs down so slowly, and the zone never closes, that the feeding lasts the whole run.
/// With haptics, the feeding loop's haptic passes the shipped gate (one per 0.1 s at most); without,
/// the gate stays shut after the first, which leaves the minigame's own cost.
/// </summary>
[MemoryDiagnoser]
public class FeedingFrameBenchmarks
{
    private GameRunner m_Game = null!;
    private IEnumerator m_Bot = null!;

    [Params(true, false)]
    public bool Haptics;

    [GlobalSetup]
    public void Setup()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        config.MiniGames.FeedingGame.DrinkSpeed = 1e-6f;
        config.MiniGames.FeedingGame.GoodAreaCloseSpeed = new AnimationCurve(new Keyframe(1f, 0f));
        if (!Haptics)
        {
            config.Haptics.m_DelayBetweenHaptics = float.MaxValue;
        }
        m_Game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = config });
        // The desktop's own haptics, not the runner's recorder, whose list grows as it records.
        HapticManager.Device = new ScreenNudgeHapticsDevice();
        m_Game.StepSeconds(1);
        m_Game.Tap(Screen_Welcome.TapToStartName);
        FeedGameHUD hud = m_Game.Find<FeedGameHUD>();
        while (!hud.IsRunning)
        {
            LevelManager level = LevelManager.Instance;
            if (level.ActiveMiniGame != eMiniGames.Feeding && level.MiniGames[level.ActiveMiniGame].SceneObject.ActiveSelf)
            {
                level.NextStage(false);
            }
            m_Game.Step();
        }
        m_Bot = new FeedingAutoplay().Play(new AutoplayPointer(m_Game.Scene, m_Game.Runner.Input));
        // Past the first press and the pools and lists settling.
        for (int frame = 0; frame < 120; frame++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => m_Game.Dispose();

    [Benchmark(Description = "game frame mid-feeding, bot steering")]
    public void Frame()
    {
        m_Bot.MoveNext();
        m_Game.Step();
    }
}

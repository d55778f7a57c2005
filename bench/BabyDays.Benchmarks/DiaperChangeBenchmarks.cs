using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.UI;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>
/// One frame of the whole game, headless, in the middle of the diaper change: the finger sweeps
/// to and fro over the right flap, which turns on every sweep its way and, with an unreachable
/// target, never finishes, so every frame is the same steady play.
/// </summary>
[MemoryDiagnoser]
public class DiaperChangeBenchmarks
{
    private const float k_Sweep = 3f;

    private GameRunner m_Game = null!;
    private Vector2 m_Centre;
    private long m_Frame;

    [GlobalSetup]
    public void Setup()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        config.MiniGames.ChangeDiaperGame.TargetDrag = float.MaxValue;
        m_Game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = config });
        m_Game.StepSeconds(1);
        m_Game.Tap(Screen_Welcome.TapToStartName);
        m_Game.StepSeconds(1);
        m_Centre = new Vector2(m_Game.Scene.Screen.Width * 0.5f, m_Game.Scene.Screen.Height * 0.5f);
        m_Game.Press(m_Centre);
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => m_Game.Dispose();

    [Benchmark(Description = "game frame: dragging a diaper flap")]
    public void Frame()
    {
        // Twelve frames left, twelve right: half the physics steps turn the flap.
        float x = (m_Frame++ / 12 % 2 == 0 ? -1f : 1f) * k_Sweep * (m_Frame % 12);
        m_Game.MoveTo(m_Centre + new Vector2(x, 0f));
        m_Game.Step();
    }
}

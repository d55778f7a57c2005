using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Platform.Rendering;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>
/// One frame of the whole game scene mid-spin: the spinner picked and a finger dragging it up and
/// down without end. Its top speed is out of reach, so the minigame lasts the whole run; the haptics
/// gate and the whirr let one through now and then, as in play.
/// </summary>
[MemoryDiagnoser]
public class FidgetFrameBenchmarks
{
    private const float k_Swing = 240f;

    private GameRunner m_Game = null!;
    private Vector2 m_Centre;
    private int m_Frame;

    [GlobalSetup]
    public void Setup()
    {
        GameConfig config = MiniGameBench.Shipped();
        config.MiniGames.FidgetGames.SpeedLimit = float.MaxValue;
        m_Game = MiniGameBench.StartAt(4, eMiniGames.FidgetGames, config);
        FidgetGames stage = m_Game.Find<FidgetGames>();
        var spinner = (FidgetSpinner)Array.Find(stage.m_FidgetGames, static i_Toy => i_Toy is FidgetSpinner && i_Toy.SceneObject.ActiveSelf)!;
        Vector3 screen = Camera.FindMain(m_Game.Scene)!.WorldToScreenPoint(spinner.Transform.Position);
        m_Centre = new Vector2(screen.X, screen.Y);
        m_Game.Press(m_Centre);
        // Past the pick's tweens and the pools and lists settling.
        for (int frame = 0; frame < 120; frame++)
        {
            Frame();
        }
        if (!spinner.IsActive || spinner.Speed == 0f)
        {
            throw new InvalidOperationException("the finger is not spinning the spinner");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => m_Game.Dispose();

    [Benchmark(Description = "game frame mid-spin, finger dragging")]
    public void Frame()
    {
        m_Frame++;
        m_Game.MoveTo(m_Centre + new Vector2(0f, k_Swing * MathF.Sin(m_Frame * 0.15f)));
        m_Game.Step();
    }
}

using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>
/// One frame of the whole game scene mid-mending: the mouth's arrow up and a finger dragging up and
/// down over it. The drag amount grows so little per pixel that the mouth is never fixed, so every
/// frame runs the drag, the arrow's creep and the face's blend shapes.
/// </summary>
[MemoryDiagnoser]
public class FaceCryingFrameBenchmarks
{
    private const float k_Swing = 240f;

    private GameRunner m_Game = null!;
    private Vector2 m_Finger;
    private int m_Frame;

    [GlobalSetup]
    public void Setup()
    {
        GameConfig config = MiniGameBench.Shipped();
        config.MiniGames.FaceCryGame.DragLerpSpeed = 1e-4f;
        m_Game = MiniGameBench.StartAt(4, eMiniGames.FaceCryingGame, config);
        FaceCryingGameHUD hud = m_Game.Find<FaceCryingGameHUD>();
        while (!hud.IsTakingDrags)
        {
            m_Game.Step();
        }
        m_Finger = new Vector2(m_Game.Scene.Screen.Width * 0.5f, m_Game.Scene.Screen.Height * 0.4f);
        m_Game.Press(m_Finger);
        for (int frame = 0; frame < 120; frame++)
        {
            Frame();
        }
        if (hud.DragAmount == 0f)
        {
            throw new InvalidOperationException("the finger is not mending the mouth");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => m_Game.Dispose();

    [Benchmark(Description = "game frame mid-mending, finger dragging")]
    public void Frame()
    {
        m_Frame++;
        // Upward most of the time, so the amount stays above 0 and the face keeps taking it; back down every ten seconds.
        m_Game.MoveTo(m_Finger + new Vector2(0f, k_Swing * MathF.Sin(m_Frame * 0.15f) + m_Frame % 600 * 2f));
        m_Game.Step();
    }
}

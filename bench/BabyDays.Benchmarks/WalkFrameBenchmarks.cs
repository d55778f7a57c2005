using System.Collections;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>
/// One frame of the whole game scene mid-walk, the bot's finger on the screen steering. The
/// stroller creeps so slowly that it never reaches the first gate, so the walk lasts the whole
/// run: what is measured is the rolling, steering, turning, the cameras riding along and the
/// physics step of the stroller's trigger among the path's gates and pickups. The bot soon sits
/// on its target and rests its finger; the weaving finger slides to and fro every frame instead,
/// so every physics step steers and turns.
/// </summary>
[MemoryDiagnoser]
public class WalkFrameBenchmarks
{
    private GameRunner m_Game = null!;
    private IEnumerator m_Bot = null!;
    private int m_Frame;

    [Params(false, true)]
    public bool Weave;

    [GlobalSetup]
    public void Setup()
    {
        GameConfig config = MiniGameBench.Shipped();
        config.MiniGames.TakeWalkGame.MovementSpeed = 1e-6f;
        m_Game = MiniGameBench.StartAt(2, eMiniGames.Walk, config);
        m_Bot = new WalkAutoplay().Play(new AutoplayPointer(m_Game.Scene, m_Game.Runner.Input));
        // Past the cover, the first press and the lists settling.
        for (int frame = 0; frame < 180; frame++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => m_Game.Dispose();

    [Benchmark(Description = "game frame mid-walk")]
    public void Frame()
    {
        m_Bot.MoveNext();
        if (Weave && m_Game.Runner.Input.PointerDown)
        {
            // Twenty frames right, twenty back: the stroller sways across the middle of the path.
            float slide = (m_Frame++ / 20 % 2 == 0) ? 8f : -8f;
            m_Game.MoveTo(m_Game.Runner.Input.PointerPosition + new System.Numerics.Vector2(slide, 0f));
        }
        m_Game.Step();
    }
}

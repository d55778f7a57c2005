using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Platform.Host;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>
/// One frame of the whole game scene mid-tidying: a toy held and carried round and round over the
/// floor off the carpet, so each frame casts the drag ray and moves the toy, and nothing ends.
/// </summary>
[MemoryDiagnoser]
public class CleaningFrameBenchmarks
{
    private const int k_FramesPerLap = 240;
    private const float k_LapRadius = 0.25f;

    // Bare floor in front of the rug, off the carpet.
    private static readonly Vector3 s_LapCentre = new(1.45f, 0f, 1.0f);

    private GameRunner m_Game = null!;
    private ScriptedInput m_Input = null!;
    private AutoplayPointer m_Pointer = null!;
    private int m_Frame;

    [GlobalSetup]
    public void Setup()
    {
        m_Game = MiniGameBench.StartAt(3, eMiniGames.Cleaning, MiniGameBench.Shipped());
        m_Input = m_Game.Runner.Input;
        m_Pointer = new AutoplayPointer(m_Game.Scene, m_Input);
        CleaningGame stage = m_Game.Find<CleaningGame>();
        ToyDrag toy = stage.m_Toys[0];
        m_Game.StepSeconds(1);
        m_Input.Press(m_Pointer.ScreenPointOfWorld(toy.Transform.Position + new Vector3(0f, 0.12f, 0f)));
        m_Game.Step(16);
        // Past the pick-up, the pops and the lists settling.
        for (int frame = 0; frame < 240; frame++)
        {
            Frame();
        }
        if (stage.m_Relay.HeldCollider?.SceneObject != toy.SceneObject || toy.IsOnCarpet)
        {
            throw new InvalidOperationException("the toy is not being carried over the bare floor");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => m_Game.Dispose();

    [Benchmark(Description = "game frame mid-tidying, toy carried over the floor")]
    public void Frame()
    {
        float angle = MathF.Tau * (m_Frame++ % k_FramesPerLap) / k_FramesPerLap;
        m_Input.MoveTo(m_Pointer.ScreenPointOfWorld(s_LapCentre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * k_LapRadius));
        m_Game.Step();
    }
}

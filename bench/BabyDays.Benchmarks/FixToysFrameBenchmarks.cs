using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Platform.Host;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>
/// One frame of the whole game scene mid-repair: either the first piece held and carried round and
/// round beside the toy, never over its slot, or a screw held that sinks so slowly it never gets home.
/// </summary>
[MemoryDiagnoser]
public class FixToysFrameBenchmarks
{
    private const int k_FramesPerLap = 240;
    private const float k_LapRadius = 0.12f;

    private GameRunner m_Game = null!;
    private ScriptedInput m_Input = null!;
    private AutoplayPointer m_Pointer = null!;
    private Vector3 m_LapCentre;
    private int m_Frame;

    [Params(false, true)]
    public bool Screw;

    [GlobalSetup]
    public void Setup()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        config.MiniGames.FixToysGame.ScrewPlacementSpeed = 1e-6f;
        m_Game = MiniGameBench.StartAt(3, eMiniGames.FixToysGame, config);
        m_Input = m_Game.Runner.Input;
        m_Pointer = new AutoplayPointer(m_Game.Scene, m_Input);
        FixToysGame stage = m_Game.Find<FixToysGame>();
        // The car: its first piece has no screw, its second has one.
        stage.m_Toys = [BrokenToyTemplates.Car];
        stage.ActivateMiniGame();
        m_Game.StepSeconds(1.5);
        PieceDrag piece = stage.Toy!.m_BrokenPieces[0].BrokenPiece.GetComponent<PieceDrag>()!;
        m_LapCentre = piece.Transform.Position with { Y = 0f } + new Vector3(-0.05f, 0f, 0.08f);
        if (Screw)
        {
            PlaceCurrent(piece);
            PlaceCurrent(stage.Toy.m_BrokenPieces[1].BrokenPiece.GetComponent<PieceDrag>()!);
            m_Game.StepSeconds(1.5);
        }
        // A screw turns for a finger anywhere; a piece is pressed where it shows, a frame before it is carried.
        m_Input.Press(Screw ? new Vector2(m_Game.Scene.Screen.Width * 0.5f, m_Game.Scene.Screen.Height * 0.6f) : m_Pointer.ScreenPointOfWorld(piece.Transform.Position));
        m_Game.Step(16);
        for (int frame = 0; frame < 240; frame++)
        {
            Frame();
        }
        bool isPlaying = Screw ? stage.Toy.m_BrokenPieces[1].BrokenPiece.GetComponentInChildren<Screw>()!.IsHeld : stage.m_Relay.HeldCollider?.SceneObject == piece.SceneObject && !piece.IsPlaced;
        if (!isPlaying)
        {
            throw new InvalidOperationException(Screw ? "the screw is not being held" : "the piece is not being carried beside the toy");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => m_Game.Dispose();

    [Benchmark(Description = "game frame mid-repair")]
    public void Frame()
    {
        if (!Screw)
        {
            float angle = MathF.Tau * (m_Frame++ % k_FramesPerLap) / k_FramesPerLap;
            m_Input.MoveTo(m_Pointer.ScreenPointOfWorld(m_LapCentre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * k_LapRadius));
        }
        m_Game.Step();
    }

    /// <summary>Steers the piece by eye over its slot, as the bot does, and lets go once it snaps in.</summary>
    private void PlaceCurrent(PieceDrag i_Piece)
    {
        m_Game.StepSeconds(1.5);
        Vector2 finger = m_Pointer.ScreenPointOfWorld(i_Piece.Transform.Position);
        m_Input.Press(finger);
        m_Game.Step(16);
        for (int frame = 0; frame < 120 && !i_Piece.IsPlaced; frame++)
        {
            finger += (m_Pointer.ScreenPointOfWorld(i_Piece.m_CorrectPosition.Position) - m_Pointer.ScreenPointOfWorld(i_Piece.Transform.Position)) * 0.35f;
            m_Input.MoveTo(finger);
            m_Game.Step();
        }
        m_Input.Release();
        m_Game.StepSeconds(0.5);
    }
}

using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Tests.Minigames.FixToys;

/// <summary>Day 3 at the toy repair, with the finger moves a test makes on the pieces and screws.</summary>
internal sealed class FixToysRun : IDisposable
{
    public const int Level = 3;

    private FixToysRun(GameRunner i_Game)
    {
        Game = i_Game;
        Stage = i_Game.Find<FixToysGame>();
        Hud = i_Game.Find<FixToysGameHUD>();
    }

    public GameRunner Game { get; }

    public FixToysGame Stage { get; }

    public FixToysGameHUD Hud { get; }

    public BrokenToy Toy => Stage.Toy!;

    /// <summary>The main camera's director: the placement it shows is the one switched on last.</summary>
    public CameraDirector Director => Game.Find<CameraDirector>();

    public static FixToysVariables Config => GameConfig.Instance.MiniGames.FixToysGame;

    public static FixToysRun ToFixToys(GameConfig? i_Config = null, int i_Seed = 7) => new(MiniGameRun.To(Level, eMiniGames.FixToysGame, i_Config, i_Seed));

    public PieceDrag Piece(int i_Index) => Toy.m_BrokenPieces[i_Index].BrokenPiece.GetComponent<PieceDrag>()!;

    public Vector2 ScreenPoint(Vector3 i_World) => new AutoplayPointer(Game.Scene, Game.Runner.Input).ScreenPointOfWorld(i_World);

    /// <summary>Waits for the view to settle (a camera blend takes a little over a second).</summary>
    public void Settle() => Game.StepSeconds(1.4);

    /// <summary>Presses the piece, lets it rise, then moves the finger by <paramref name="i_Screen"/> pixels over 20 frames, still holding.</summary>
    public void PickUpAndMove(PieceDrag i_Piece, Vector2 i_Screen)
    {
        Vector2 start = ScreenPoint(i_Piece.Transform.Position);
        Game.Press(start);
        Game.Step(16);
        for (int i = 1; i <= 20; i++)
        {
            Game.MoveTo(start + i_Screen * (i / 20f));
            Game.Step();
        }
    }

    /// <summary>Steers the held piece by eye over its slot, as the bot does; true once it snaps in.</summary>
    public bool SteerOver(PieceDrag i_Piece, Transform i_Slot, int i_Frames = 120)
    {
        Vector2 finger = Game.Runner.Input.PointerPosition;
        for (int frame = 0; frame < i_Frames && !i_Piece.IsPlaced; frame++)
        {
            finger += (ScreenPoint(i_Slot.Position) - ScreenPoint(i_Piece.Transform.Position)) * 0.35f;
            Game.MoveTo(finger);
            Game.Step();
        }
        return i_Piece.IsPlaced;
    }

    /// <summary>Makes the toy again from <paramref name="i_Template"/>, as a start of the repair would.</summary>
    public void Remake(BrokenToyRecipe i_Template)
    {
        Stage.m_Toys = [i_Template];
        Stage.ActivateMiniGame();
        Game.Step();
    }

    /// <summary>Lets the view settle, picks the piece up and steers it into its slot, and waits for it to slide home.</summary>
    public void PlacePiece(int i_Index)
    {
        PieceDrag piece = Piece(i_Index);
        Settle();
        PickUpAndMove(piece, Vector2.Zero);
        Assert.True(SteerOver(piece, piece.m_CorrectPosition), $"{piece.Name} did not snap in");
        Game.Release();
        Game.StepSeconds(Config.PieceMovementTween.Duration + 0.1);
    }

    /// <summary>Places the first <paramref name="i_Count"/> pieces, driving their screws.</summary>
    public void PlacePieces(int i_Count)
    {
        for (int i = 0; i < i_Count; i++)
        {
            PlacePiece(i);
            if (Piece(i).m_HasScrew)
            {
                DriveScrew(Piece(i));
            }
        }
    }

    /// <summary>Holds a finger anywhere until the piece's screw is home.</summary>
    public void DriveScrew(PieceDrag i_Piece)
    {
        Screw screw = i_Piece.m_Screw!.GetComponent<Screw>()!;
        StepUntil(() => screw.SceneObject.ActiveInHierarchy, "the screw to show");
        Game.Press(new Vector2(540f, 1100f));
        StepUntil(() => !screw.Enabled, "the screw to be driven home");
        Game.Release();
        Game.Step();
    }

    public void StepUntil(Func<bool> i_Condition, string i_What) => MiniGameRun.StepUntil(Game, i_Condition, i_What);

    public void Dispose() => Game.Dispose();
}

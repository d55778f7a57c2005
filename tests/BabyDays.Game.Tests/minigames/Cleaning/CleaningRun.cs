using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;

namespace BabyDays.Game.Tests.Minigames.Cleaning;

/// <summary>Day 3 at the tidying, with the finger moves a test makes on the toys.</summary>
internal sealed class CleaningRun : IDisposable
{
    public const int Level = 3;

    private CleaningRun(GameRunner i_Game)
    {
        Game = i_Game;
        Stage = i_Game.Find<CleaningGame>();
        Hud = i_Game.Find<CleaningGameHUD>();
    }

    public GameRunner Game { get; }

    public CleaningGame Stage { get; }

    public CleaningGameHUD Hud { get; }

    public static CleaningGameVariables Config => GameConfig.Instance.MiniGames.CleaningGame;

    public static CleaningRun ToCleaning(GameConfig? i_Config = null) => new(MiniGameRun.To(Level, eMiniGames.Cleaning, i_Config));

    public ToyDrag Toy(int i_Index) => Stage.m_Toys[i_Index];

    public Vector2 ScreenPoint(Vector3 i_World) => new AutoplayPointer(Game.Scene, Game.Runner.Input).ScreenPointOfWorld(i_World);

    /// <summary>Presses the toy, waits for it to lift, and drags it to over <paramref name="i_FloorPoint"/>, still holding.</summary>
    public void PickUpAndDrag(ToyDrag i_Toy, Vector3 i_FloorPoint)
    {
        Vector2 start = ScreenPoint(i_Toy.Transform.Position + new Vector3(0f, 0.12f, 0f));
        Game.Press(start);
        Game.Step(16);
        Vector2 end = ScreenPoint(i_FloorPoint);
        for (int i = 1; i <= 30; i++)
        {
            Game.MoveTo(Vector2.Lerp(start, end, i / 30f));
            Game.Step();
        }
        Game.Step(6);
    }

    /// <summary>Drags the toy to the floor point and lets go there.</summary>
    public void Drop(ToyDrag i_Toy, Vector3 i_FloorPoint)
    {
        PickUpAndDrag(i_Toy, i_FloorPoint);
        Game.Release();
        Game.Step(2);
    }

    public void StepUntil(Func<bool> i_Condition, string i_What) => MiniGameRun.StepUntil(Game, i_Condition, i_What);

    public void Dispose() => Game.Dispose();
}

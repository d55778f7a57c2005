using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Tests.Minigames.Tickle;

/// <summary>Day 2 at its tickle, with the points on the screen a finger rubs and the pieces a test looks at.</summary>
internal sealed class TickleRun : IDisposable
{
    private TickleRun(DayTwoRun i_Day)
    {
        Day = i_Day;
        Game = i_Day.Game.Find<TickleGame>();
        Baby = i_Day.Game.Find<TickleBaby>();
        Hud = i_Day.Game.Find<TickleGameHUD>();
    }

    public DayTwoRun Day { get; }

    public GameRunner Runner => Day.Game;

    public TickleGame Game { get; }

    public TickleBaby Baby { get; }

    public TickleGameHUD Hud { get; }

    /// <summary>The baby's tummy.</summary>
    public Vector2 Tummy => ScreenOf(Baby.Transform.Position);

    /// <summary>On the mat, beside the baby's feet.</summary>
    public Vector2 Mat => ScreenOf(Game.m_Base.Transform.Position + new Vector3(TickleSceneBuilder.MatSize.X * 0.35f, TickleSceneBuilder.MatTop, TickleSceneBuilder.MatSize.Y * 0.35f));

    /// <summary>The floor just in front of the mat.</summary>
    public Vector2 OffTheMat => ScreenOf(Game.m_Base.Transform.Position + new Vector3(0f, 0f, TickleSceneBuilder.MatSize.Y * 0.5f + 0.2f));

    public static TickleRun ToTickle(GameConfig? i_Config = null, int i_Level = 2) => new(DayTwoRun.To(eMiniGames.Tickle, i_Config, i_Level));

    /// <summary>
    /// Presses at <paramref name="i_Point"/> unless the finger is down, and slides on from where it
    /// is a pixel a frame, so every physics step sees a move (there is at most one a frame).
    /// </summary>
    public void Rub(Vector2 i_Point, int i_Frames)
    {
        if (!Runner.Runner.Input.PointerDown)
        {
            Runner.Press(i_Point);
            Runner.Step();
        }
        for (int frame = 1; frame <= i_Frames; frame++)
        {
            Runner.MoveTo(Runner.Runner.Input.PointerPosition + Vector2.UnitX);
            Runner.Step();
        }
    }

    public void StepUntil(Func<bool> i_Condition, string i_What) => Day.StepUntil(i_Condition, i_What);

    public Vector2 ScreenOf(Vector3 i_World)
    {
        Vector3 screen = Camera.FindMain(Runner.Scene)!.WorldToScreenPoint(i_World);
        return new Vector2(screen.X, screen.Y);
    }

    public void Dispose() => Day.Dispose();
}

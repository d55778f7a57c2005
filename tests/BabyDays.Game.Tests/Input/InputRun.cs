using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Input;

/// <summary>
/// The game with one physics step per frame, a finger the test moves, and every input notification heard.
/// Presses and releases reach the manager through the HUD's input panel, as a player's do.
/// </summary>
internal sealed class InputRun : IDisposable
{
    public InputRun(GameConfig? i_Config = null)
    {
        Game = GameRunner.Start(new GameRunnerOptions { Config = i_Config });
        Game.Runner.FrameSeconds = 0.02f;
        Game.Step();
        // The welcome screen's start button would take the presses meant for the stick.
        MenuManagerBase.Instance.CloseMenuScreen("Screen_Welcome");
        Game.StepSeconds(0.5);
        InputManager.OnInputDown += recordDown;
        InputManager.OnInputUp += recordUp;
        InputManager.OnDrag += recordDrag;
        InputManager.OnDragDelta += recordDragDelta;
    }

    public GameRunner Game { get; }

    public InputManager Input => Game.Find<InputManager>();

    /// <summary>What was heard, in order: "down (x, y)", "up", "drag (x, y)", "delta (x, y)".</summary>
    public List<string> Heard { get; } = [];

    public void Press(Vector2 i_Point)
    {
        Game.Press(i_Point);
        Game.Step();
    }

    /// <summary>Moves the finger, then runs one frame: one physics step.</summary>
    public void MoveTo(Vector2 i_Point)
    {
        Game.MoveTo(i_Point);
        Game.Step();
    }

    /// <summary>The panel hears the release during the frame, after that frame's physics step.</summary>
    public void Release()
    {
        Game.Release();
        Game.Step();
    }

    public void Dispose()
    {
        InputManager.OnInputDown -= recordDown;
        InputManager.OnInputUp -= recordUp;
        InputManager.OnDrag -= recordDrag;
        InputManager.OnDragDelta -= recordDragDelta;
        Game.Dispose();
    }

    private static string Format(Vector2 i_Vector) => $"({i_Vector.X:0.###}, {i_Vector.Y:0.###})";

    private void recordDown(Vector2 i_Position) => Heard.Add("down " + Format(i_Position));

    private void recordUp() => Heard.Add("up");

    private void recordDrag(Vector2 i_Drag) => Heard.Add("drag " + Format(i_Drag));

    private void recordDragDelta(Vector2 i_Delta) => Heard.Add("delta " + Format(i_Delta));
}

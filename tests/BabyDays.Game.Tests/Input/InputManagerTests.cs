using System.Numerics;
using BabyDays.Game.Frame;

namespace BabyDays.Game.Tests.Input;

public class InputManagerTests
{
    [Fact]
    public void A_press_without_movement_is_only_a_press()
    {
        using var run = new InputRun();
        run.Press(new Vector2(200, 300));
        run.Game.Step(5);

        Assert.True(run.Input.IsInputDown);
        Assert.Equal(["down (200, 300)"], run.Heard);
    }

    [Fact]
    public void Each_physics_step_reports_the_drag_since_the_press_and_the_movement_since_the_last_step()
    {
        using var run = new InputRun();
        run.Press(new Vector2(200, 300));
        run.MoveTo(new Vector2(230, 300));
        run.MoveTo(new Vector2(230, 300));
        run.MoveTo(new Vector2(200, 300));
        run.MoveTo(new Vector2(200, 290));
        run.Release();
        run.Game.Step(3);

        Assert.Equal(
            [
                "down (200, 300)", "drag (30, 0)", "delta (30, 0)", "drag (30, 0)", "delta (-30, 0)",
                "drag (0, -10)", "delta (0, -10)", "drag (0, -10)", "up",
            ],
            run.Heard);
        Assert.False(run.Input.IsInputDown);
        Assert.Equal(Vector2.Zero, run.Input.Drag);
    }

    [Fact]
    public void Drags_follow_the_physics_steps_not_the_frames()
    {
        using var run = new InputRun();
        run.Game.Runner.FrameSeconds = 0.04f;
        run.Press(new Vector2(200, 300));
        run.Heard.Clear();

        run.MoveTo(new Vector2(210, 300));

        Assert.Equal(["drag (10, 0)", "delta (10, 0)", "drag (10, 0)"], run.Heard);
    }

    [Fact]
    public void Read_drags_carry_the_sensitivity_per_inch_of_screen_and_reset_to_zero()
    {
        var config = new GameConfig();
        config.Input.DragSensitivity = new Vector2(2f, 0.5f);
        using var run = new InputRun(config);
        float dpi = run.Input.ScreenData.FinalDPI;
        run.Press(new Vector2(200, 300));
        run.MoveTo(new Vector2(230, 340));
        run.MoveTo(new Vector2(240, 340));

        Assert.Equal(new Vector2(80f, 20f) / dpi, run.Input.Drag);
        Assert.Equal(new Vector2(20f, 0f) / dpi, run.Input.DeltaDrag);

        run.Input.ResetValues();
        Assert.Equal(Vector2.Zero, run.Input.Drag);
        Assert.Equal(Vector2.Zero, run.Input.DeltaDrag);
    }
}

/*
 * Drives the input manager through scripted presses and moves and checks the joystick's three
 * outputs: direction, handle position and base position. A test builds its config with Joystick,
 * hands it to an InputRun, and plays the press, the moves and, where needed, the release in that
 * order before it reads the state. The stick's radius is 120 pixels, so direction is the finger's
 * offset from the base divided by 120 and capped at length 1.
 */
using System.Numerics;
using BabyDays.Game.Frame;

namespace BabyDays.Game.Tests.Input;

public class JoystickTests
{
    private static readonly Vector2 Base = new(500, 500);

    /// <summary>
    /// A finger at (800, 900) is (300, 400) from the base, 500 long, which gives direction (0.6,
    /// 0.8). A static base stays at (500, 500), while a floating one is dragged to 120 pixels
    /// behind the finger: 800 - 72 = 728 and 900 - 96 = 804.
    /// </summary>
    [Theory]
    [InlineData(true, 560, 500, 0.5, 0, 500, 500)]
    [InlineData(false, 560, 500, 0.5, 0, 500, 500)]
    [InlineData(true, 740, 500, 1, 0, 500, 500)]
    [InlineData(false, 740, 500, 1, 0, 620, 500)]
    [InlineData(true, 800, 900, 0.6, 0.8, 500, 500)]
    [InlineData(false, 800, 900, 0.6, 0.8, 728, 804)]
    public void The_stick_follows_the_finger_up_to_one_radius_and_a_floating_base_trails_it(
        bool i_IsStatic, float i_FingerX, float i_FingerY, float i_DirectionX, float i_DirectionY, float i_BaseX, float i_BaseY)
    {
        using var run = new InputRun(Joystick(i_IsStatic, i_IsResetDirection: false));
        run.Press(Base);
        run.MoveTo(new Vector2(i_FingerX, i_FingerY));

        var direction = new Vector2(i_DirectionX, i_DirectionY);
        AssertClose(direction, run.Input.JoystickDirection);
        AssertClose(direction * 120f, run.Input.JoystickHandlePosition);
        AssertClose(new Vector2(i_BaseX, i_BaseY), run.Input.JoystickPosition);
    }

    /// <summary>
    /// The base is placed so that the kept deflection ends under the finger: full deflection puts
    /// it at 300 - 120 = 180, and a heading of 0.05 pixels puts it at 300 - 0.05 = 299.95.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 180f)]
    [InlineData(true, 0.05f / 120f, 299.95f)]
    public void A_new_press_keeps_the_last_deflection_or_with_reset_direction_only_its_heading(bool i_IsResetDirection, float i_Length, float i_BaseX)
    {
        using var run = new InputRun(Joystick(i_IsStatic: true, i_IsResetDirection));
        run.Press(Base);
        run.MoveTo(new Vector2(740, 500));
        run.Release();

        run.Press(new Vector2(300, 300));

        AssertClose(new Vector2(i_Length, 0f), run.Input.JoystickDirection);
        AssertClose(new Vector2(i_BaseX, 300f), run.Input.JoystickPosition);
    }

    [Fact]
    public void With_reset_direction_a_stick_at_rest_starts_under_the_finger()
    {
        using var run = new InputRun(Joystick(i_IsStatic: true, i_IsResetDirection: true));
        run.Press(new Vector2(300, 300));

        Assert.Equal(Vector2.Zero, run.Input.JoystickDirection);
        Assert.Equal(Vector2.Zero, run.Input.JoystickHandlePosition);
        Assert.Equal(new Vector2(300, 300), run.Input.JoystickPosition);
    }

    [Fact]
    public void A_level_start_puts_the_stick_at_rest()
    {
        using var run = new InputRun(Joystick(i_IsStatic: false, i_IsResetDirection: false));
        run.Press(Base);
        run.MoveTo(new Vector2(740, 500));

        GameManager.Instance.StartGame();

        Assert.Equal(Vector2.Zero, run.Input.JoystickDirection);
        Assert.Equal(Vector2.Zero, run.Input.JoystickPosition);
        Assert.Equal(Vector2.Zero, run.Input.JoystickHandlePosition);
    }

    [Fact]
    public void Without_joystick_mode_the_stick_stays_put()
    {
        // No joystick config is passed here, so the same drag must leave the outputs at zero.
        using var run = new InputRun();
        run.Press(Base);
        run.MoveTo(new Vector2(740, 500));

        Assert.Equal(Vector2.Zero, run.Input.JoystickDirection);
        Assert.Equal(Vector2.Zero, run.Input.JoystickPosition);
    }

    private static GameConfig Joystick(bool i_IsStatic, bool i_IsResetDirection)
    {
        var config = new GameConfig();
        config.Input.IsUseJoystick = true;
        config.Input.Joystick.IsStatic = i_IsStatic;
        config.Input.Joystick.IsResetDirection = i_IsResetDirection;
        return config;
    }

    /// <summary>
    /// Allows 0.001 of distance for float rounding in the scaled directions.
    /// </summary>
    private static void AssertClose(Vector2 i_Expected, Vector2 i_Actual)
    {
        Assert.True(Vector2.Distance(i_Expected, i_Actual) < 1e-3f, $"expected {i_Expected}, got {i_Actual}");
    }
}

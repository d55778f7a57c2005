/*
 * Taps the first scene's play button in a headless runner, with no window or drawing, and checks
 * the click and the scale animation it sets off. The tap point is the midpoint of two opposite
 * corners of the button.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Host;

namespace BabyDays.Render.Tests.Headless;

public class FirstSceneButtonTests
{
    [Fact]
    public void Tapping_play_punches_the_button_scale_and_it_settles_back()
    {
        var runner = new SceneRunner();
        FirstScene scene = FirstScene.Build(runner.Scene);
        runner.Step();
        Transform button = scene.PlayButton.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        scene.PlayButton.SceneObject.RectTransform.GetWorldCorners(corners);
        // Canvas units sit at world units with the origin bottom-left; the headless screen is the reference size.
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);

        int clicks = 0;
        scene.PlayButton.OnClick.AddListener(() => clicks++);
        runner.Tap(centre);
        runner.Step(3);

        Assert.Equal(1, clicks);
        Assert.True(button.LocalScale.X > 1.01f, $"scale {button.LocalScale}");
        runner.StepSeconds(0.5);
        // Exact equality: the animation has to end on a scale of one, not just near it.
        Assert.Equal(Vector3.One, button.LocalScale);
    }
}

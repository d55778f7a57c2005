/*
 * Draws particles, lines and trails to an offscreen picture and checks the pixels where geometry
 * says they must appear. Each picture test takes a runner and scene from Stage, sets up its
 * effect, steps the runner to advance the simulation, then renders on the shared render thread and
 * samples the result. The last test instead measures allocation over many frames of a ready-made
 * scene. Pixel positions rely on the camera at the origin: at 5 units deep, one unit covers about
 * 35 pixels of the 200-pixel picture.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Host;
using BabyDays.Platform.Rendering;
using BabyDays.Render.Tests.Support;

namespace BabyDays.Render.Tests.Frames;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, so they can take
/// turns on the one render thread.
/// </summary>
[Collection(RenderCollection.Name)]
public class EffectsPassTests(RenderThread render)
{
    private const int Size = MeshScene.Size;
    private static readonly Color Background = Color.Black;
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);

    [Fact]
    public void A_burst_shows_its_colour_around_the_emitter_and_nowhere_else()
    {
        (SceneRunner runner, Scene scene) = Stage();
        ParticleSystem burst = scene.CreateObject("Burst").AddComponent<ParticleSystem>();
        burst.Transform.Position = new Vector3(0f, 0f, -5f);
        burst.Emission.SetBurst(60);
        burst.Shape.Kind = ParticleShapeKind.Point;
        burst.StartSpeed = 1f;
        burst.StartSize = 0.4f;
        burst.StartColor = Red;
        burst.Texture = ParticleTexture.Disc;
        runner.Step(30);

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, scene));

        // Half a second at one unit per second: a ring about 0.5 units out, 10 pixels from the centre at 5 units deep.
        int near = frame.Count(new Vector2(70f), new Vector2(130f), Red, 0.1f);
        // The searched box is 60 by 60 pixels, so 300 is about a twelfth of it: the discs must
        // cover a fair area, but gaps between them are allowed.
        Assert.True(near > 300, $"{near} red pixels around the emitter");
        // Y counts upwards, so this is the top quarter of the picture. The wider tolerance counts
        // faint reds too, which makes the demand for zero stricter.
        Assert.Equal(0, frame.Count(new Vector2(0f, 150f), new Vector2(Size, Size), Red, 0.4f));
    }

    [Fact]
    public void Meshes_in_front_hide_particles_behind_them()
    {
        (SceneRunner runner, Scene scene) = Stage();
        ParticleSystem cloud = scene.CreateObject("Cloud").AddComponent<ParticleSystem>();
        // The particle is 3 units behind the wall and wide enough, about 43 pixels each side of
        // the centre, to lie under both sampled points.
        cloud.Transform.Position = new Vector3(0f, 0f, -8f);
        cloud.Emission.SetBurst(1);
        cloud.StartSpeed = 0f;
        cloud.StartSize = 4f;
        cloud.StartColor = Red;
        cloud.Texture = ParticleTexture.Square;
        SceneObject wall = scene.CreateObject("Wall");
        // The wall spans x from -2 to 0, so its right edge falls on the middle of the picture and
        // leaves the right half open.
        wall.Transform.Position = new Vector3(-1f, 0f, -5f);
        wall.Transform.LocalScale = new Vector3(2f, 4f, 0.1f);
        MeshRenderer renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box;
        renderer.Material.Color = Green;
        runner.Step();

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, scene));

        AssertColour(Green, frame.At(Size / 2 - 20, Size / 2), "left of centre, where the wall is in front");
        AssertColour(Red, frame.At(Size / 2 + 20, Size / 2), "right of centre, the particle alone");
    }

    [Fact]
    public void A_line_from_left_to_right_crosses_the_middle_row()
    {
        (SceneRunner runner, Scene scene) = Stage();
        LineRenderer line = scene.CreateObject("Line").AddComponent<LineRenderer>();
        // At this depth 3 units is about 104 pixels, so both ends lie just outside the picture and
        // even x 10 and x 190 must be green.
        line.SetPositions([new Vector3(-3f, 0f, -5f), new Vector3(3f, 0f, -5f)]);
        line.Width = 0.3f;
        line.Color = Green;
        runner.Step();

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, scene));

        foreach (float x in (float[])[10f, 60f, 100f, 140f, 190f])
        {
            AssertColour(Green, frame.At(x, Size / 2), $"middle row at x {x}");
        }
        // Half the width is 0.15 units, about 5 pixels, so 20 pixels up is well clear of the line.
        AssertColour(Background, frame.At(Size / 2, Size / 2 + 20), "above the line");
    }

    [Fact]
    public void A_dotted_line_shows_separate_dots_along_its_path()
    {
        (SceneRunner runner, Scene scene) = Stage();
        LineRenderer line = scene.CreateObject("Dots").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-2f, 0f, -5f), new Vector3(2f, 0f, -5f)]);
        line.Style = LineStyle.Dotted;
        // Dots 0.25 wide every 0.5 units give roughly 9 pixels of dot and 9 of gap, enough to tell
        // neighbours apart.
        line.DotSpacing = 0.5f;
        line.Width = 0.25f;
        line.Color = Green;
        runner.Step();

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, scene));

        int runs = 0;
        bool inDot = false;
        for (int x = 0; x < Size; x++)
        {
            bool green = Pixels.Distance(Green, frame.At(x, Size / 2)) < 0.3f;
            // Counts only the step from gap to dot, so a dot several pixels wide adds one. The
            // whole line fits in the picture, and no dot is lost at the edges.
            runs += green && !inDot ? 1 : 0;
            inDot = green;
        }
        Assert.Equal(Ribbon.DotCount(4f, 0.5f), runs);
    }

    [Fact]
    public void A_trail_fades_from_its_colour_at_the_ball_to_nothing_at_its_tail()
    {
        (SceneRunner runner, Scene scene) = Stage();
        SceneObject ball = scene.CreateObject("Ball");
        TrailRenderer trail = ball.AddComponent<TrailRenderer>();
        trail.Time = 1f;
        trail.StartWidth = trail.EndWidth = 0.4f;
        trail.StartColor = Red;
        trail.EndColor = Red.WithAlpha(0f);
        // Sixty moves at 60 steps a second take one second, the trail's lifetime, so the tail is
        // still near the starting point when the picture is taken.
        for (int i = 0; i <= 60; i++)
        {
            ball.Transform.Position = new Vector3(-2f + i * 4f / 60f, 0f, -5f);
            runner.Step();
        }

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, scene));

        // On black, the red channel reads as the trail's opacity. With an even fade, 45 pixels is
        // 1.3 units from the middle, giving about 0.83 here, 0.5 in the middle and 0.18 near the
        // tail.
        float head = frame.At(Size / 2 + 45, Size / 2).R;
        float middle = frame.At(Size / 2, Size / 2).R;
        float tail = frame.At(Size / 2 - 45, Size / 2).R;
        Assert.True(head > 0.75f && middle is > 0.3f and < 0.7f && tail < 0.3f, $"head {head}, middle {middle}, tail {tail}");
    }

    [Fact]
    public void Drawing_the_effects_scene_allocates_nothing_once_running()
    {
        var runner = new SceneRunner(screenWidth: 540, screenHeight: 960);
        runner.Scene.Load(EffectsScene.Build);
        runner.Step(60);

        long allocated = render.Run(() => Offscreen.AllocatedWhileDrawing(540, 960, 120, 60, (target, _) =>
        {
            // Stepping inside the measured callback makes the simulation count towards the
            // allocation total as well as the drawing.
            runner.Step();
            render.Drawer.Draw(runner.Scene, target);
        }));

        Assert.Equal(0, allocated);
    }

    /// <summary>A black picture through a camera at the origin looking down -Z.</summary>
    private static (SceneRunner Runner, Scene Scene) Stage()
    {
        var stage = new MeshScene(Vector3.Zero, Background);
        // White ambient light with no lamps leaves surface colours unchanged, so tests can compare
        // against the exact colour they set.
        stage.Scene.RenderSettings.AmbientColor = Color.White;
        return (stage.Runner, stage.Scene);
    }

    private static void AssertColour(Color expected, Color actual, string where) =>
        Assert.True(Pixels.Distance(expected, actual) < 0.08f, $"{where}: expected {expected}, saw {actual}");
}

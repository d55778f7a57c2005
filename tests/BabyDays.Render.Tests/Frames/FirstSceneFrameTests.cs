/*
 * Renders the first scene offscreen and checks its layout, its letterbox bars and that drawing it
 * allocates nothing. Build loads the scene for a window size and steps it once; the tests then
 * draw it on the shared render thread. Walls and floor are compared by hue through AssertNearest
 * because light and fog alter them, while interface elements are located with ScreenRect and
 * compared almost exactly.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Host;
using BabyDays.Platform.UI;
using BabyDays.Render.Tests.Support;

namespace BabyDays.Render.Tests.Frames;

[Collection(RenderCollection.Name)]
public class FirstSceneFrameTests(RenderThread render)
{
    /// <summary>
    /// The candidates AssertNearest chooses between; an expected colour missing from this list
    /// could not pass.
    /// </summary>
    private static readonly Color[] Surfaces = [FirstScene.BackWallColor, FirstScene.SideWallColor, FirstScene.FloorColor];

    [Fact]
    public void ShowsWallsAboveFloorWithTheTitleAndThePlayButton()
    {
        (FirstScene first, SceneRunner runner) = Build(540, 960);

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, runner.Scene));

        AssertNearest(FirstScene.BackWallColor, frame.Average(0.45f, 0.62f, 0.75f, 0.72f), "back wall, upper middle");
        AssertNearest(FirstScene.SideWallColor, frame.Average(0.02f, 0.55f, 0.12f, 0.7f), "side wall, upper left");
        AssertNearest(FirstScene.FloorColor, frame.Average(0.02f, 0.02f, 0.15f, 0.06f), "floor, bottom left");

        (Vector2 min, Vector2 max) button = ScreenRect(first.PlayButton.GetComponent<Image>()!);
        // Sampling 15% in from the left edge, at half height, keeps the point away from the middle
        // of the button and off its border.
        Vector2 nearLeftEdge = new(button.min.X + (button.max.X - button.min.X) * 0.15f, (button.min.Y + button.max.Y) * 0.5f);
        Assert.True(Pixels.Distance(FirstScene.PlayButtonColor, frame.At(nearLeftEdge)) < 2.5f / 255f, $"button shows {frame.At(nearLeftEdge)}");
        Assert.True(button.min.Y < frame.Height * 0.3f, "the button sits in the lower part");

        (Vector2 min, Vector2 max) title = ScreenRect(first.Title);
        int area = (int)((title.max.X - title.min.X) * (title.max.Y - title.min.Y));
        int inked = frame.Count(title.min, title.max, FirstScene.TitleColor, 8f / 255f);
        // Ink must cover between 5% and 50% of the title's rectangle: less would mean missing
        // glyphs, more a filled block instead of letters.
        Assert.InRange(inked, area / 20, area / 2);
        Assert.True(title.min.Y > frame.Height * 0.7f, "the title sits in the upper part");
    }

    [Theory]
    [InlineData(900, 900, 60, 450, 450, 450)]   // wider than the phone: bars at the sides
    [InlineData(540, 1200, 270, 40, 270, 600)]  // taller: bars above and below
    public void LetterboxesOtherWindowShapes(int width, int height, float barX, float barY, float insideX, float insideY)
    {
        (_, SceneRunner runner) = Build(width, height);

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, runner.Scene));

        Color bar = render.Drawer.LetterboxColor;
        Assert.True(Pixels.Distance(bar, frame.At(barX, barY)) < 1.5f / 255f, $"bar shows {frame.At(barX, barY)}");
        // The same point mirrored through the window's centre, which shows that the picture is
        // centred and not pushed to one side.
        Assert.True(Pixels.Distance(bar, frame.At(width - 1 - barX, height - 1 - barY)) < 1.5f / 255f, "the opposite bar");
        Assert.True(Pixels.Distance(bar, frame.At(insideX, insideY)) > 10f / 255f, "the picture is not bar-coloured");
    }

    [Fact]
    public void DrawsFramesWithoutAllocating()
    {
        (_, SceneRunner runner) = Build(540, 960);

        long allocated = render.Run(() => Offscreen.AllocatedWhileDrawing(540, 960, 3, 20, (target, _) => render.Drawer.Draw(runner.Scene, target)));

        Assert.Equal(0, allocated);
    }

    internal static (FirstScene First, SceneRunner Runner) Build(int width, int height)
    {
        var runner = new SceneRunner(screenWidth: width, screenHeight: height);
        FirstScene first = null!;
        // Load must run this callback before it returns, since the captured variable is handed
        // back to the caller below.
        runner.Scene.Load(scene => first = FirstScene.Build(scene));
        runner.Step();
        return (first, runner);
    }

    internal static (Vector2 Min, Vector2 Max) ScreenRect(Graphic graphic)
    {
        Canvas canvas = graphic.GetComponentInParent<Canvas>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        graphic.RectTransform.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite and serve as minimum and maximum. World X and Y go in as
        // canvas coordinates, so this holds only while the canvas's own transform does not change
        // them.
        return (canvas.CanvasToScreenPoint(new Vector2(corners[0].X, corners[0].Y)), canvas.CanvasToScreenPoint(new Vector2(corners[2].X, corners[2].Y)));
    }

    /// <summary>
    /// Light scales a surface's colour and fog pales it a little, so compare the balance of the
    /// channels (which light keeps) against the other surfaces, and the brightness loosely.
    /// </summary>
    private static void AssertNearest(Color expected, Color actual, string where)
    {
        Color nearest = Surfaces.MinBy(colour => Vector3.Distance(Chroma(colour), Chroma(actual)));
        // A black pixel makes Chroma divide by zero, but its brightness is then 0 and the range
        // check below still fails.
        float brightness = Sum(actual) / Sum(expected);
        Assert.True(nearest == expected && brightness is > 0.75f and < 1.1f, $"{where}: {actual} is not {expected} in light (nearest {nearest}, brightness {brightness:0.00})");
    }

    /// <summary>
    /// Dividing by the sum removes brightness: (0.8, 0.6, 0.6) and the half-lit (0.4, 0.3, 0.3)
    /// both give (0.4, 0.3, 0.3).
    /// </summary>
    private static Vector3 Chroma(Color colour) => new Vector3(colour.R, colour.G, colour.B) / Sum(colour);

    private static float Sum(Color colour) => colour.R + colour.G + colour.B;
}

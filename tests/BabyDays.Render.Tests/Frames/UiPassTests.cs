/*
 * Draws canvases offscreen at 540×960 and checks the pixels of fills, fades, outlines, sprites,
 * world-space labels and letterboxed areas. Most tests start from Page or SquareCanvas, hang
 * graphics on it with Add, step the runner and then draw on the render thread through render.Run.
 * Sample points are in pixels with y going up, while graphics are placed in canvas units, two to a
 * pixel on a full canvas. The widget test instead steps and draws repeatedly to measure
 * allocation.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Host;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using BabyDays.Render.Tests.Support;

namespace BabyDays.Render.Tests.Frames;

[Collection(RenderCollection.Name)]
public class UiPassTests(RenderThread render)
{
    private const int Width = 540;
    private const int Height = 960;

    // Canvas units are half a pixel here: the screen is half the reference resolution.
    private static readonly Vector2 Centre = new(Width / 2f, Height / 2f);
    private static readonly Color Paper = Color.White;
    private static readonly Color Red = new(1f, 0f, 0f);

    /// <summary>A 25 % radial fill from the top, clockwise, posed in different ways; the filled quadrant follows the pose.</summary>
    [Theory]
    [InlineData(0f, 1f, 1, 1)]     // the top-right quadrant
    [InlineData(0f, -1f, -1, 1)]   // mirrored: top-left
    [InlineData(90f, 1f, -1, 1)]   // turned a quarter anticlockwise: top-left
    [InlineData(180f, 1f, -1, -1)] // upside down: bottom-left
    public void ARadialQuarterCoversTheExpectedQuadrantAsPosed(float turnDegrees, float scaleX, int filledX, int filledY)
    {
        (SceneRunner runner, Canvas canvas) = Page();
        // (540, 960) is the middle of a 1080×1920 canvas. The 400 unit circle has a radius of 100
        // px, so the samples 50 px across and 50 px up or down, 71 px from the centre, fall inside
        // it.
        Image pie = Add<Image>(canvas, "Pie", new Vector2(540f, 960f), new Vector2(400f, 400f), Red);
        pie.Shape = ImageShape.Circle;
        pie.FillMethod = FillMethod.Radial360;
        pie.FillOrigin = FillOrigin.Top;
        pie.FillAmount = 0.25f;
        // A positive Z angle turns anticlockwise: 90° carries the filled quadrant from (1, 1) to
        // (-1, 1). A scale of -1 in X lands it on the same quadrant by mirroring.
        pie.Transform.LocalEulerAngles = new Vector3(0f, 0f, turnDegrees);
        pie.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        runner.Step();

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, runner.Scene));

        // The empty quadrants are checked too, so a fill that covers too much fails as well as a
        // misplaced one.
        foreach ((int x, int y) in (ReadOnlySpan<(int, int)>)[(1, 1), (-1, 1), (-1, -1), (1, -1)])
        {
            Color expected = (x, y) == (filledX, filledY) ? Red : Paper;
            AssertColour(expected, frame.At(Centre + new Vector2(x, y) * 50f), $"quadrant ({x}, {y})");
        }
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]      // alpha 0 hides everything below the group
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f)] // nested groups multiply
    public void CanvasGroupAlphaFadesTheChildren(float outerAlpha, float innerAlpha, float shown)
    {
        (SceneRunner runner, Canvas canvas) = Page();
        SceneObject outer = Group(canvas.Transform, "Outer", outerAlpha);
        // Inner hangs below Outer, so the image gets both alphas: 0.5 × 0.5 = 0.25.
        SceneObject inner = Group(outer.Transform, "Inner", innerAlpha);
        Add<Image>(inner, "Red", Vector2.Zero, new Vector2(400f, 400f), Red);
        runner.Step();

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, runner.Scene));

        // Red over white paper keeps red at 1, while green and blue fall by the alpha shown: at
        // 0.25 they read 0.75.
        AssertColour(new Color(1f, 1f - shown, 1f - shown), frame.At(Centre), "middle of the faded image");
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(6f, 400)]
    public void AnOutlineDrawsItsColourAroundTheGlyphs(float outlineWidth, int atLeast)
    {
        (SceneRunner runner, Canvas canvas) = Page(new Color(0.5f, 0.5f, 0.5f));
        // Grey paper keeps the background out of both the black and the white count. The box of
        // 900×300 units is 450×150 px, the area counted below.
        Text text = Add<Text>(canvas, "Label", new Vector2(540f, 960f), new Vector2(900f, 300f), Color.White);
        text.Content = "HELLO";
        text.FontSize = 200f;
        text.OutlineColor = Color.Black;
        text.OutlineWidth = outlineWidth;
        runner.Step();

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, runner.Scene));

        Vector2 min = Centre - new Vector2(225f, 75f);
        Vector2 max = Centre + new Vector2(225f, 75f);
        int outline = frame.Count(min, max, Color.Black, 0.1f);
        int fill = frame.Count(min, max, Color.White, 0.1f);
        // A width of 0 must give exactly no black pixels, so the range closes to 0..0; otherwise
        // only the lower bound matters.
        Assert.InRange(outline, atLeast, atLeast == 0 ? 0 : int.MaxValue);
        // The outline must surround the letters without swallowing their white fill.
        Assert.True(fill > 1000, $"{fill} white pixels");
    }

    [Fact]
    public void SpritesShowTheirPixelsTopRowFirstAndFollowChangesToThem()
    {
        (SceneRunner runner, Canvas canvas) = Page();
        var texture = new Texture2D(2, 2);
        // The order is left to right from the top row: red and green above, blue and yellow below.
        texture.SetPixels([Red, new Color(0f, 1f, 0f), new Color(0f, 0f, 1f), new Color(1f, 1f, 0f)]);
        Add<Image>(canvas, "Picture", new Vector2(540f, 960f), new Vector2(400f, 400f), Color.White).Sprite = new Sprite(texture);
        runner.Step();

        Pixels before = render.Run(() => Offscreen.Render(render.Drawer, runner.Scene));
        // The texture changes after it has been drawn once and without another step, so the second
        // draw itself has to pick up the new pixel.
        texture.SetPixel(0, 0, new Color(0f, 0f, 0f));
        Pixels after = render.Run(() => Offscreen.Render(render.Drawer, runner.Scene));

        // Each texel covers 100×100 px of the 200 px image, so an offset of 50 px hits a texel's
        // centre, where filtering mixes in no neighbour.
        AssertColour(Red, before.At(Centre + new Vector2(-50f, 50f)), "top-left");
        AssertColour(new Color(0f, 1f, 0f), before.At(Centre + new Vector2(50f, 50f)), "top-right");
        AssertColour(new Color(0f, 0f, 1f), before.At(Centre + new Vector2(-50f, -50f)), "bottom-left");
        AssertColour(new Color(1f, 1f, 0f), before.At(Centre + new Vector2(50f, -50f)), "bottom-right");
        AssertColour(new Color(0f, 0f, 0f), after.At(Centre + new Vector2(-50f, 50f)), "top-left after the change");
    }

    /// <summary>A red | blue sprite, filtered: its left edge blends with its right one only when the texture repeats.</summary>
    [Theory]
    [InlineData(TextureWrapMode.Repeat, 0.3f, 0.7f)]
    [InlineData(TextureWrapMode.Clamp, 0f, 0.02f)]
    public void ASpriteEdgeShowsTheOppositeEdgeOnlyWhenItsTextureRepeats(TextureWrapMode wrap, float minBlue, float maxBlue)
    {
        (SceneRunner runner, Canvas canvas) = Page();
        // Each of the two texels is 100 px wide. At the first column, 0.5 px in, the sample is
        // 49.5 px left of the red texel's centre, so repeating blends in nearly half of the blue
        // one, while clamping stays red.
        var texture = new Texture2D(2, 1) { WrapMode = wrap };
        texture.SetPixels([Red, new Color(0f, 0f, 1f)]);
        Add<Image>(canvas, "Picture", new Vector2(540f, 960f), new Vector2(400f, 400f), Color.White).Sprite = new Sprite(texture);
        runner.Step();

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, runner.Scene));

        // The image spans pixels 170..369; the first column is half a texel from the picture's edge.
        Assert.InRange(frame.At(170f, Centre.Y).B, minBlue, maxBlue);
    }

    [Fact]
    public void AWorldCanvasShowsWhereTheCameraSeesItAndHidesBehindNearerMeshes()
    {
        var runner = new SceneRunner(screenWidth: Width, screenHeight: Height);
        Scene scene = runner.Scene;
        // White ambient light and no lamps let the box show its own red.
        scene.RenderSettings.AmbientColor = Color.White;
        Camera camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.AspectRatio = 0f;
        camera.BackgroundColor = Color.Black;
        Canvas label = scene.CreateUIObject("Label").AddComponent<Canvas>();
        label.RenderMode = CanvasRenderMode.WorldSpace;
        label.SceneObject.RectTransform.SizeDelta = new Vector2(200f, 200f);
        // 200 units × 0.01 make the label 2 m wide and high.
        label.Transform.LocalScale = new Vector3(0.01f);
        label.Transform.Position = new Vector3(0f, 0f, -5f);
        Image green = scene.CreateUIObject("Green", label.Transform).AddComponent<Image>();
        green.RectTransform.Stretch();
        green.Color = new Color(0f, 1f, 0f);
        // A box nearer the camera covering the left half of the view.
        SceneObject box = scene.CreateObject("Box");
        // The box ends at the view's middle, x = 0, and stands 2 m nearer than the label, so it
        // hides only the label's left half.
        box.Transform.Position = new Vector3(-0.5f, 0f, -3f);
        box.Transform.LocalScale = new Vector3(1f, 3f, 0.1f);
        MeshRenderer renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box;
        renderer.Material.Color = Red;
        runner.Step();

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, scene));

        // 2 m at 5 m deep fills 333 of the 960 pixels a 60° view shows.
        AssertColour(new Color(0f, 1f, 0f), frame.At(Centre + new Vector2(80f, 0f)), "the label right of the box");
        // The label reaches about 166 px either side of the centre, so it would show here too if
        // depth were ignored.
        AssertColour(Red, frame.At(Centre + new Vector2(-80f, 0f)), "the box in front of the label");
        // 200 px up is past the label's top edge at about 166 px.
        AssertColour(Color.Black, frame.At(Centre + new Vector2(80f, 200f)), "above the label");
    }

    [Fact]
    public void DrawsTheWidgetsWithACounterTickingWithoutAllocating()
    {
        var runner = new SceneRunner(screenWidth: Width, screenHeight: Height);
        WidgetsScene widgets = null!;
        // Load's callback fills in widgets, which the measured code below reads, so loading has to
        // come first.
        runner.Scene.Load(scene => widgets = WidgetsScene.Build(scene));

        (long Bytes, float Moved) result = render.Run(() =>
        {
            float start = 0f;
            // The last argument records the slider's value as a starting point, so Moved leaves
            // out movement from before that call.
            long bytes = Offscreen.AllocatedWhileDrawing(Width, Height, 5, 30, (target, _) =>
            {
                // Stepping happens inside the measured action, so updating the widgets counts
                // towards the bytes as well as drawing them.
                runner.Step();
                Raylib_cs.Raylib.BeginTextureMode(target);
                render.Drawer.Draw(runner.Scene);
                Raylib_cs.Raylib.EndTextureMode();
            }, () => start = widgets.Slider.Value);
            return (bytes, widgets.Slider.Value - start);
        });

        Assert.Equal(0, result.Bytes);
        // Without this, a scene that stood still could pass the zero-byte check and prove nothing
        // about a ticking counter.
        Assert.True(result.Moved > 1f, "the slider and its counter moved while measuring");
    }

    /// <summary>
    /// Square canvases letterboxed in the tall screen, drawn before and after a full one: each keeps
    /// to its own area, though canvases sharing an area are drawn without a break.
    /// </summary>
    [Fact]
    public void CanvasesOfDifferentShapesKeepToTheirOwnAreasInTurn()
    {
        var runner = new SceneRunner(screenWidth: Width, screenHeight: Height);
        Canvas first = SquareCanvas(runner.Scene, "First", sortOrder: 0);
        Canvas full = runner.Scene.CreateUIObject("Full").AddComponent<Canvas>();
        // The full canvas comes between the squares, so the drawing area has to widen for it and
        // narrow again for the last one.
        full.SortOrder = 1;
        Canvas last = SquareCanvas(runner.Scene, "Last", sortOrder: 2);
        var green = new Color(0f, 1f, 0f);
        var blue = new Color(0f, 0f, 1f);
        // 3000 units at 0.54 px each are 1620 px, enough to flood the screen if the square's area
        // did not cut the image off.
        Add<Image>(first, "Red Spill", new Vector2(500f, 500f), new Vector2(3000f, 3000f), Red);
        // Above the squares' area: 925 px up, 200 px wide.
        Add<Image>(full, "Blue Banner", new Vector2(540f, 1850f), new Vector2(400f, 100f), blue);
        Add<Image>(last, "Green Spill", new Vector2(500f, 500f), new Vector2(3000f, 3000f), green);
        runner.Step();

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, runner.Scene));

        // A 1000×1000 canvas on 540×960 is 540 px square, 210 px from the top and the bottom.
        Color bar = render.Drawer.LetterboxColor;
        // Both squares fill this spot; the higher sort order draws last and wins.
        AssertColour(green, frame.At(270f, 480f), "inside the squares");
        AssertColour(blue, frame.At(270f, 925f), "the full canvas's banner above them");
        // The banner spans x 170 to 370, so x = 100 is left of it. Red or green here would mean a
        // square had spilled over its top edge at 750 px.
        AssertColour(bar, frame.At(100f, 925f), "beside the banner, above the squares");
        AssertColour(bar, frame.At(270f, 25f), "below the squares");
    }

    private static Canvas SquareCanvas(Scene scene, string name, int sortOrder)
    {
        Canvas canvas = scene.CreateUIObject(name).AddComponent<Canvas>();
        // A square reference on a tall screen is fitted to the width, which leaves bars above and
        // below.
        canvas.ReferenceResolution = new Vector2(1000f, 1000f);
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A canvas covered by a plain background image.</summary>
    private static (SceneRunner Runner, Canvas Canvas) Page(Color? background = null)
    {
        var runner = new SceneRunner(screenWidth: Width, screenHeight: Height);
        Canvas canvas = runner.Scene.CreateUIObject("Canvas").AddComponent<Canvas>();
        // The paper is created before the test's own graphics, which therefore appear on top of
        // it.
        Image paper = runner.Scene.CreateUIObject("Paper", canvas.Transform).AddComponent<Image>();
        paper.RectTransform.Stretch();
        paper.Color = background ?? Paper;
        return (runner, canvas);
    }

    private static SceneObject Group(Transform parent, string name, float alpha)
    {
        SceneObject group = parent.SceneObject.Scene.CreateUIObject(name, parent);
        // Filling the parent keeps the group's middle on the canvas's middle, even when groups are
        // nested, so offsets given to Add still start there.
        group.RectTransform.Stretch();
        group.AddComponent<CanvasGroup>().Alpha = alpha;
        return group;
    }

    /// <summary>A box centred at <paramref name="centre"/>: canvas units on a canvas, an offset from the middle elsewhere.</summary>
    private static T Add<T>(Component parent, string name, Vector2 centre, Vector2 size, Color color) where T : Graphic, new()
    {
        SceneObject box = parent.Scene.CreateUIObject(name, parent.Transform);
        bool onCanvas = parent.GetComponent<Canvas>() is not null;
        // Equal anchors make SizeDelta the box's actual size. On a canvas they sit at the
        // bottom-left corner, so the centre reads as canvas coordinates; below a group they sit in
        // its middle, so zero means centred.
        box.RectTransform.AnchorMin = box.RectTransform.AnchorMax = onCanvas ? Vector2.Zero : new Vector2(0.5f, 0.5f);
        box.RectTransform.AnchoredPosition = centre;
        box.RectTransform.SizeDelta = size;
        T graphic = box.AddComponent<T>();
        graphic.Color = color;
        return graphic;
    }

    private static T Add<T>(SceneObject parent, string name, Vector2 centre, Vector2 size, Color color) where T : Graphic, new() =>
        Add<T>(parent.Transform, name, centre, size, color);

    /// <summary>
    /// The tolerance of four 8-bit steps, about 0.016, absorbs rounding in the stored colours.
    /// </summary>
    private static void AssertColour(Color expected, Color actual, string where) =>
        Assert.True(Pixels.Distance(expected, actual) < 4f / 255f, $"{where}: expected {expected}, saw {actual}");
}

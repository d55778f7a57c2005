/*
 * Measures the CPU side of the UI on one prepared screen: meshing images, routing a drag, and
 * laying out text. Setup builds the canvas in a SceneRunner's scene, adds the pointer system, then
 * presses and steps, so the pointer is already down when RouteDrag starts moving it. The
 * benchmarks share one frame counter, which varies the pointer position, the number shown and the
 * paragraph width from call to call. Text is measured with the fixed advances of HalfEm.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Host;
using BabyDays.Platform.UI;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>
/// The managed side of a busy screen of UI each frame: 120 images in canvas groups (every shape,
/// a third of them partly filled) meshed as the drawer does, the pointer routed while it drags
/// across them, and a counter text set and laid out.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private const int ImageCount = 120;

    private readonly List<Image> _images = [];
    /// <summary>
    /// One mesh reused for each image, so its vertex count has to be read before the next build.
    /// </summary>
    private readonly UiMesh _mesh = new();
    private SceneRunner _runner = null!;
    private Text _counter = null!;
    private Text _paragraph = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _runner = new SceneRunner();
        Scene scene = _runner.Scene;
        Canvas canvas = scene.CreateUIObject("Canvas").AddComponent<Canvas>();
        ImageShape[] shapes = Enum.GetValues<ImageShape>();
        for (int i = 0; i < ImageCount; i++)
        {
            SceneObject group = scene.CreateUIObject($"Group {i}", canvas.Transform);
            group.AddComponent<CanvasGroup>();
            // Ten columns 100 apart and twelve rows 140 apart: image 37 is centred at x = 90 + 700
            // = 790, y = 200 + 420 = 620.
            Place(group.RectTransform, new Vector2(90f + i % 10 * 100f, 200f + i / 10 * 140f), new Vector2(90f, 90f));
            SceneObject box = scene.CreateUIObject($"Image {i}", group.Transform);
            box.RectTransform.Stretch();
            Image image = box.AddComponent<Image>();
            image.Shape = shapes[i % shapes.Length];
            if (i % 3 == 0)
            {
                // The cast yields 1, 2 or 3 and skips the enum's zero value. Image 12 gets 1 + 4 %
                // 3 = 2 and an amount of 0.35 + 5 * 0.08 = 0.75; amounts stay between 0.35 and
                // 0.83, so no fill is empty or full.
                image.FillMethod = (FillMethod)(1 + i / 3 % 3);
                image.FillAmount = 0.35f + (i % 7) * 0.08f;
            }
            box.AddComponent<Button>();
            _images.Add(image);
        }
        _counter = AddText(scene, canvas, "Counter", new Vector2(540f, 1800f));
        _paragraph = AddText(scene, canvas, "Paragraph", new Vector2(540f, 1650f));
        _paragraph.Content = "Tap the diaper, drag the flaps open, and slide the clean one in before the baby wriggles away.";
        PointerEventSystem.AddTo(scene);
        // Never released, which is what turns the later moves into a drag.
        _runner.Press(new Vector2(100f, 200f));
        _runner.Step(3);
    }

    [Benchmark(Description = "mesh 120 images: shapes, fills")]
    public int MeshImages()
    {
        int vertices = 0;
        foreach (Image image in _images)
        {
            ImageMesh.Build(image, _mesh);
            vertices += _mesh.Vertices.Length;
        }
        return vertices;
    }

    [Benchmark(Description = "UI scene frame: drag across 120 buttons")]
    public void RouteDrag()
    {
        _frame++;
        // X wraps every 90 frames and y every 110, so the path repeats only after 990. Frame 100
        // is at (200, 1700).
        _runner.MoveTo(new Vector2(100f + _frame % 90 * 10f, 200f + _frame % 110 * 15f));
        _runner.Step();
    }

    [Benchmark(Description = "counter text: set number, lay out")]
    public int Counter()
    {
        // Incrementing first gives each call a number different from the last, so the text really
        // changes.
        _counter.SetNumber(++_frame);
        return _counter.GetLayout(HalfEm.Metrics).Lines.Length;
    }

    [Benchmark(Description = "paragraph: wrap anew at a new width")]
    public int Rewrap()
    {
        _frame++;
        // Odd frames are 600 wide and even ones 500, so consecutive calls never ask for the same
        // width.
        _paragraph.RectTransform.SizeDelta = new Vector2(500f + _frame % 2 * 100f, 400f);
        return _paragraph.GetLayout(HalfEm.Metrics).Lines.Length;
    }

    private static Text AddText(Scene scene, Canvas canvas, string name, Vector2 centre)
    {
        SceneObject box = scene.CreateUIObject(name, canvas.Transform);
        Place(box.RectTransform, centre, new Vector2(600f, 400f));
        return box.AddComponent<Text>();
    }

    private static void Place(RectTransform rect, Vector2 centre, Vector2 size)
    {
        // With both anchors on one point the parent's size adds nothing, so SizeDelta is the full
        // size; Rewrap depends on this when it sets a width.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
    }

    /// <summary>A stand-in for the font, so the benchmark needs no window.</summary>
    private sealed class HalfEm : IFontMetrics
    {
        public static readonly HalfEm Metrics = new();

        public float Advance(char character) => character == ' ' ? 0.3f : 0.55f;
    }
}

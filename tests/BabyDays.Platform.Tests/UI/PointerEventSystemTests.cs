/*
 * Checks how pointer input finds its target on canvases and which events the handlers there then
 * receive. The hit tests build a scene, call Raycast once with a screen point and compare the name
 * of the graphic found, null meaning a miss. The event tests go through Rig, which joins a runner,
 * a canvas and an event system, plays drags and taps frame by frame, and gathers handler calls in
 * one shared list. The order of that list is what those tests assert, so a handler has to be given
 * the rig's Log before the gesture runs.
 */
using System.Numerics;
using BabyDays.Platform.Host;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tests.Physics;
using BabyDays.Platform.UI;
using static BabyDays.Platform.Tests.UI.UiBuilder;

namespace BabyDays.Platform.Tests.UI;

public class PointerEventSystemTests
{
    /// <summary>
    /// The points are picked from the boxes built below. Panel spans 240 to 840 across and 660 to
    /// 1260 up, Child 440 to 640 and 1010 to 1110, Later 600 to 800 and 860 to 1060. So (540, 1060)
    /// lies in Panel and Child but outside Later, while (700, 960) lies in Panel and Later but
    /// outside Child. Moving a box means checking the points again.
    /// </summary>
    [Theory]
    [InlineData(540, 1060, "Child")]        // a child draws over its parent
    [InlineData(400, 960, "Panel")]
    [InlineData(700, 960, "Later")]         // a later sibling draws over an earlier one
    [InlineData(540, 300, "Floor")]         // a graphic that takes no raycasts is seen through
    [InlineData(200, 1700, null)]           // inactive
    [InlineData(900, 1700, null)]           // on the ignore-raycast layer
    [InlineData(540, 1500, "Popup")]        // higher sort order wins over later hierarchy
    [InlineData(150, 600, "Below")]         // under a group that lets raycasts through
    [InlineData(930, 600, "Faded")]         // a group faded out still takes the pointer
    [InlineData(60, 60, null)]
    public void FindsTheTopMostRaycastTarget(float x, float y, string? expected)
    {
        var scene = new Scene();
        // Created before the back canvas, so hierarchy order alone would pick Under at (540,
        // 1500); only the sort order of 5 against 0 makes Popup win.
        Canvas front = AddCanvas(scene, "Front", sortOrder: 5);
        Canvas back = AddCanvas(scene, "Back");
        Add<Image>(front, "Popup", new Vector2(540f, 1500f), new Vector2(300f, 300f));
        Add<Image>(back, "Under", new Vector2(540f, 1500f), new Vector2(300f, 300f));
        Image panel = Add<Image>(back, "Panel", new Vector2(540f, 960f), new Vector2(600f, 600f));
        Add<Text>(panel, "Child", new Vector2(0f, 100f), new Vector2(200f, 100f));
        Add<Image>(back, "Later", new Vector2(700f, 960f), new Vector2(200f, 200f));
        Add<Image>(back, "Floor", new Vector2(540f, 300f), new Vector2(400f, 200f));
        // Added after Floor and covering the tested point, so it would be hit first if its
        // RaycastTarget were left on.
        Add<Image>(back, "Ghost", new Vector2(540f, 300f), new Vector2(200f, 200f)).RaycastTarget = false;
        Add<Image>(back, "Hidden", new Vector2(200f, 1700f), new Vector2(200f, 200f)).SceneObject.SetActive(false);
        Add<Image>(back, "Ignored", new Vector2(900f, 1700f), new Vector2(200f, 200f)).SceneObject.Layer = SceneObject.IgnoreRaycastLayer;
        Add<Image>(back, "Below", new Vector2(150f, 600f), new Vector2(200f, 200f));
        // Comes after Below and covers the same square, so Below can only be found if the group's
        // BlocksRaycasts setting reaches the Glass image inside it.
        SceneObject glass = Box(back, "Glass Group", new Vector2(150f, 600f), new Vector2(200f, 200f));
        glass.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Add<Image>(glass.Transform, "Glass", Vector2.Zero, new Vector2(200f, 200f));
        SceneObject faded = Box(back, "Faded Group", new Vector2(930f, 600f), new Vector2(200f, 200f));
        faded.AddComponent<CanvasGroup>().Alpha = 0f;
        Add<Image>(faded.Transform, "Faded", Vector2.Zero, new Vector2(200f, 200f));

        Graphic? hit = new PointerEventSystem(scene).Raycast(new Vector2(x, y));

        Assert.Equal(expected, hit?.Name);
    }

    /// <summary>
    /// A 1080 by 1920 canvas on a 900 by 900 screen scales by 900 / 1920 = 0.46875 and is 506.25
    /// pixels wide, which leaves a bar of 196.875 on each side. Screen x 450 maps to (450 -
    /// 196.875) / 0.46875 = 540, the middle. Screen x 60 maps to -292, still inside Wide, which
    /// starts at -960, so the miss comes from the bar and not from the graphic's bounds.
    /// </summary>
    [Theory]
    [InlineData(450, 450, "Wide")]
    [InlineData(60, 450, null)] // in the letterbox bar, although the graphic reaches past the canvas
    public void MapsScreenPointsThroughTheLetterbox(float x, float y, string? expected)
    {
        var runner = new SceneRunner(screenWidth: 900, screenHeight: 900);
        Canvas canvas = AddCanvas(runner.Scene, "Canvas");
        Add<Image>(canvas, "Wide", new Vector2(540f, 960f), new Vector2(3000f, 200f));

        Graphic? hit = new PointerEventSystem(runner.Scene).Raycast(new Vector2(x, y));

        Assert.Equal(expected, hit?.Name);
        Assert.Equal(new Vector2(1080f, 1920f), canvas.SceneObject.RectTransform.Size);
        Assert.Equal(900f / 1920f, canvas.ScaleFactor, 5);
    }

    [Theory]
    [InlineData(540, 960, "Near Label")]    // the nearer world canvas is on top
    [InlineData(540, 1160, "Far Label")]    // only the far canvas reaches up there
    [InlineData(540, 1700, "Overlay")]      // screen canvases are above every world canvas
    [InlineData(900, 960, null)]
    public void WorldCanvasesTakeThePointerNearestFirstBelowTheScreenCanvases(float x, float y, string? expected)
    {
        var scene = new SceneRunner().Scene;
        Camera camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.AspectRatio = 0f;
        // Added nearest first: hierarchy order must not decide.
        WorldCanvas(scene, "Near", depth: 5f, new Vector2(2f, 1f));
        // Seen from the camera, Near reaches 0.5 / 5 = 0.1 above the view axis and Far 2 / 10 =
        // 0.2, which is why a point higher up finds only Far. Sideways both reach 0.2, so the
        // point at x 900 misses the two together.
        WorldCanvas(scene, "Far", depth: 10f, new Vector2(4f, 4f));
        Add<Image>(AddCanvas(scene, "Screen"), "Overlay", new Vector2(540f, 1700f), new Vector2(400f, 200f));

        Graphic? hit = new PointerEventSystem(scene).Raycast(new Vector2(x, y));

        Assert.Equal(expected, hit?.Name);
    }

    [Fact]
    public void DeliversDownThenDragsThenUpClickAndEnd()
    {
        var rig = new Rig();
        rig.Logged("Knob", new Vector2(300f, 300f));

        // Four moves of 5 pixels each. The second brings the total to 10, which begins the drag
        // and delivers the first drag call in the same frame, with that frame's delta of 5 and not
        // the 10 travelled so far. The pointer is let go at x 320, still over the knob that ends
        // at 350, and the knob is both pressed and dragged, so the click is kept.
        rig.Runner.Drag(new Vector2(300f, 300f), new Vector2(320f, 300f), frames: 4);

        // The first 5-pixel move stays under the 10-pixel drag threshold.
        Assert.Equal(["Knob down", "Knob begin", "Knob drag 5", "Knob drag 5", "Knob drag 5", "Knob up", "Knob click", "Knob end"], rig.Log);
    }

    [Fact]
    public void APressThatStaysUnderTheThresholdIsAClickWithoutDrag()
    {
        var rig = new Rig();
        rig.Logged("Knob", new Vector2(300f, 300f));

        // Three moves of 2 pixels add up to 6, short of the 10 that would begin a drag.
        rig.Runner.Drag(new Vector2(300f, 300f), new Vector2(306f, 300f), frames: 3);

        Assert.Equal(["Knob down", "Knob up", "Knob click"], rig.Log);
    }

    [Fact]
    public void ADragTakenByAParentCancelsTheClickOfTheButtonPressed()
    {
        var rig = new Rig();
        SceneObject list = Box(rig.Canvas, "List", new Vector2(540f, 500f), new Vector2(600f, 600f));
        list.AddComponent<Image>();
        list.AddComponent<DragLog>().Log = rig.Log;
        // The button sits on the child and the drag handler on the list around it, so the press
        // and the drag end up with different objects.
        Button button = Add<Image>(list.Transform, "Item", Vector2.Zero, new Vector2(400f, 100f)).SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => rig.Log.Add("Item click"));
        button.OnUp.AddListener(_ => rig.Log.Add("Item up"));

        // Each of the two moves is 50 pixels, so the first already begins the drag. The button
        // gets its up at that moment, before the list's begin, and no click when the pointer is
        // finally released.
        rig.Runner.Drag(new Vector2(540f, 500f), new Vector2(540f, 600f), frames: 2);

        Assert.Equal(["Item up", "List begin", "List drag", "List drag", "List end"], rig.Log);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void PressesOverTheUiNeverReachTheCollidersBehindIt()
    {
        var rig = new Rig();
        Add<Image>(rig.Canvas, "Panel", new Vector2(100f, 100f), new Vector2(200f, 200f));
        rig.Runner.Scene.Physics.PointerRouter.RayProvider = new OrthographicRays();
        SceneObject toy = rig.Runner.Scene.CreateObject("Toy");
        toy.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 1f);
        toy.AddComponent<ColliderLog>().Log = rig.Log;

        // The panel covers 0 to 200 both ways, so this tap lands on it and the next, at 400, lands
        // clear of it. The flag is read after each tap has ended and still tells where that tap
        // was.
        rig.Runner.Tap(new Vector2(100f, 100f));
        Assert.True(rig.System.IsPointerOverUI);
        Assert.Empty(rig.Log);

        rig.Runner.Tap(new Vector2(400f, 400f));
        Assert.False(rig.System.IsPointerOverUI);
        Assert.Equal(["Toy down"], rig.Log);
    }

    [Fact]
    public void AThrowingHandlerIsReportedAndTheOthersStillRun()
    {
        var rig = new Rig();
        rig.Runner.Scene.ContainHookExceptions = true;
        // The thrower is added between two logs on the same object. The second "Knob down"
        // therefore shows that delivery went on past the exception, and the up and click lines
        // that the rest of the gesture did too.
        Image knob = rig.Logged("Knob", new Vector2(300f, 300f));
        knob.SceneObject.AddComponent<Thrower>();
        knob.SceneObject.AddComponent<PointerLog>().Log = rig.Log;
        var failures = new List<string>();
        rig.System.HandlerFailed += (handler, error) => failures.Add($"{handler.GetType().Name}: {error.Message}");

        rig.Runner.Tap(new Vector2(300f, 300f));

        Assert.Equal(["Thrower: down"], failures);
        Assert.Equal(["Knob down", "Knob down", "Knob up", "Knob up", "Knob click", "Knob click"], rig.Log);
    }

    [Fact]
    public void RoutingAllocatesNothingOnceSettled()
    {
        var rig = new Rig();
        for (int i = 0; i < 40; i++)
        {
            SceneObject group = Box(rig.Canvas, $"Group {i}", new Vector2(100f + i * 20f, 900f), new Vector2(100f, 100f));
            group.AddComponent<CanvasGroup>();
            Add<Image>(group.Transform, $"Button {i}", Vector2.Zero, new Vector2(100f, 100f)).SceneObject.AddComponent<Button>();
        }
        DragCount knob = Add<Image>(rig.Canvas, "Knob", new Vector2(300f, 300f), new Vector2(100f, 100f)).SceneObject.AddComponent<DragCount>();
        // A first run lets one-time allocations happen before measuring starts, so the same
        // gesture afterwards has to cost nothing.
        rig.Gesture();

        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Gesture();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Twenty moves in each of two gestures. Every move is about 36 pixels, so the drag begins
        // on the first one and none goes uncounted; the total also proves that the measured run
        // really delivered events.
        Assert.Equal(40, knob.Drags);
    }

    /// <summary>A canvas on a headless scene with the event system added, and a log for the handlers.</summary>
    private sealed class Rig
    {
        public Rig()
        {
            Canvas = AddCanvas(Runner.Scene, "Canvas");
            System = PointerEventSystem.AddTo(Runner.Scene);
            Runner.Step();
        }

        public SceneRunner Runner { get; } = new();

        public Canvas Canvas { get; }

        public PointerEventSystem System { get; }

        public List<string> Log { get; } = [];

        /// <summary>
        /// Makes a 100 by 100 image, reaching 50 units each way from the centre, whose handler
        /// writes to the rig's list instead of its own.
        /// </summary>
        public Image Logged(string name, Vector2 centre)
        {
            Image image = Add<Image>(Canvas, name, centre, new Vector2(100f, 100f));
            image.SceneObject.AddComponent<PointerLog>().Log = Log;
            return image;
        }

        /// <summary>A drag across every button, hovering in and out of them, and a tap on one.</summary>
        public void Gesture()
        {
            Runner.Drag(new Vector2(300f, 300f), new Vector2(700f, 900f), frames: 20);
            Runner.Tap(new Vector2(500f, 900f));
        }
    }

    /// <summary>A world canvas straight ahead of a camera at the origin, its graphic filling it.</summary>
    private static void WorldCanvas(Scene scene, string name, float depth, Vector2 size)
    {
        Canvas canvas = scene.CreateUIObject($"{name} Canvas").AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        // The rectangle is 100 times the wanted size and the scale 0.01, so the canvas measures
        // exactly size in world units: (2, 1) becomes 200 by 100, then 2 by 1 again.
        canvas.SceneObject.RectTransform.SizeDelta = size * 100f;
        canvas.SceneObject.RectTransform.LocalScale = new Vector3(0.01f);
        canvas.Transform.Position = new Vector3(0f, 0f, -depth);
        Image label = scene.CreateUIObject($"{name} Label", canvas.Transform).AddComponent<Image>();
        label.RectTransform.Stretch();
    }

    /// <summary>
    /// Takes drags but no presses, so a log shared with a button shows which of the two got what.
    /// </summary>
    private sealed class DragLog : Behaviour, IDragHandler
    {
        public List<string> Log { get; set; } = [];

        public void OnBeginDrag(PointerEventData eventData) => Log.Add($"{Name} begin");

        public void OnDrag(PointerEventData eventData) => Log.Add($"{Name} drag");

        public void OnEndDrag(PointerEventData eventData) => Log.Add($"{Name} end");
    }

    /// <summary>
    /// Counts instead of logging, because building a string for each drag would itself allocate and
    /// spoil the measurement.
    /// </summary>
    private sealed class DragCount : Behaviour, IDragHandler
    {
        public int Drags { get; private set; }

        public void OnBeginDrag(PointerEventData eventData)
        {
        }

        public void OnDrag(PointerEventData eventData) => Drags++;

        public void OnEndDrag(PointerEventData eventData)
        {
        }
    }

    /// <summary>
    /// Its message, "down", is what the test expects to find in the reported failure.
    /// </summary>
    private sealed class Thrower : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("down");
    }

    private sealed class ColliderLog : Behaviour, IColliderPointerHandler
    {
        public List<string> Log { get; set; } = [];

        public void OnPointerDown(ColliderPointerEvent pointer) => Log.Add($"{Name} down");
    }
}

/*
 * Builds a demo scene in one call. Build puts a lit ball with a floating label in the 3D view,
 * then a canvas with a title and one large panel, and the Add helpers fill that panel row by row
 * at fixed offsets from its top-left corner. No code here runs per frame: motion comes from the
 * slider's endless tween, the readout bound to that slider and the click listeners on the buttons.
 * The helpers are static and keep no state, so the panel and position passed in decide where their
 * widgets go. The returned object holds the three widgets a caller may want to reach without
 * searching the scene.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using static BabyDays.DemoUi;

namespace BabyDays;

/// <summary>
/// A sampler of the interface toolkit: every image shape, radial and linear fills, a sprite, a
/// slider with a live counter, outlined wrapped text, an enabled and a disabled button, a canvas
/// group at half alpha, and a world-space label with a bar above a ball in the 3D view.
/// </summary>
public sealed class WidgetsScene
{
    /// <summary>
    /// Doubles as the outline colour of the world label's name, so a change here shows in the 3D
    /// view as well as on the panel.
    /// </summary>
    public static readonly Color PanelColor = Color.FromHex("#FFFFFF");
    /// <summary>
    /// Also the lower end of the heart's gradient, which Heart bakes into its pixels when the
    /// texture is made.
    /// </summary>
    public static readonly Color AccentColor = Color.FromHex("#FF8FB1");
    public static readonly Color MintColor = Color.FromHex("#7FD8BE");
    public static readonly Color SkyColor = Color.FromHex("#8CC8FF");
    public static readonly Color SunColor = Color.FromHex("#FFD966");
    public static readonly Color LilacColor = Color.FromHex("#C3A6FF");
    public static readonly Color InkColor = Color.FromHex("#5A4A6E");
    public static readonly Color BackgroundColor = Color.FromHex("#FFF6EE");

    /// <summary>
    /// Shared by Caption and by the half group's own caption, which is placed separately, so the
    /// two kinds stay the same size.
    /// </summary>
    private const float CaptionSize = 34f;

    /// <summary>Widgets on a panel are placed from its top-left corner.</summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// Private because the three widgets must come from a finished scene; Build is the one place
    /// that has them.
    /// </summary>
    private WidgetsScene(Slider slider, Button disabledButton, CanvasGroup halfGroup)
    {
        Slider = slider;
        DisabledButton = disabledButton;
        HalfGroup = halfGroup;
    }

    public Slider Slider { get; }

    public Button DisabledButton { get; }

    public CanvasGroup HalfGroup { get; }

    /// <summary>
    /// Fills the given scene and returns handles to it. The rows sit at y -120, -380, -620, -830
    /// and -1110 below the panel's top edge, so a taller widget in one row needs the rows below it,
    /// and the panel's height of 1290, moved to match.
    /// </summary>
    public static WidgetsScene Build(Scene scene)
    {
        AddWorld(scene);
        Canvas canvas = scene.CreateUIObject("Canvas").AddComponent<Canvas>();
        AddText(canvas.SceneObject, "Title", "Widgets", 90f, InkColor, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(1000f, 120f));
        Image panel = AddImage(canvas.SceneObject, "Panel", ImageShape.RoundedRectangle, PanelColor.WithAlpha(0.92f), new Vector2(0.5f, 0f), new Vector2(0f, 685f), new Vector2(1020f, 1290f));
        panel.CornerRadius = 48f;
        AddShapes(panel.SceneObject);
        AddFills(panel.SceneObject);
        Slider slider = AddSlider(panel.SceneObject, new Vector2(370f, -620f));
        AddTextCard(panel.SceneObject, new Vector2(370f, -830f));
        AddHeart(panel.SceneObject, new Vector2(850f, -830f));
        (Button disabled, CanvasGroup half) = AddButtonsAndGroup(panel.SceneObject);
        // Pointer input needs this event system in the scene; without it the buttons would be
        // drawn but a tap would not reach them.
        PointerEventSystem.AddTo(scene);
        return new WidgetsScene(slider, disabled, half);
    }

    /// <summary>
    /// The 3D half of the demo. It needs no canvas from Build, because AddWorldLabel makes one of
    /// its own.
    /// </summary>
    private static void AddWorld(Scene scene)
    {
        Camera camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = BackgroundColor;
        camera.Transform.Position = new Vector3(0f, 0f, 6f);
        scene.RenderSettings.AmbientColor = new Color(0.75f, 0.72f, 0.75f);
        Light light = scene.CreateObject("Light").AddComponent<Light>();
        light.Intensity = 0.4f;
        // The light is aimed by a target point rather than by angles. Seen from the origin, the
        // point lies below, to the left and away from the camera, which stands at z 6.
        light.Transform.LookAt(new Vector3(-0.5f, -1f, -0.7f));
        DemoMeshes.Add(scene, "Ball", Mesh.Sphere, new Material(Color.FromHex("#FFB38A"), "Ball"), new Vector3(0f, 1.73f, 0f), new Vector3(0.7f));
        // The label's height is the ball's 1.73 plus 0.8, so the two numbers have to move
        // together.
        AddWorldLabel(scene, "Ball", new Vector3(0f, 2.53f, 0f));
    }

    /// <summary>A name and a bar floating at <paramref name="position"/>, in world units of 1/200.</summary>
    internal static void AddWorldLabel(Scene scene, string name, Vector3 position)
    {
        Canvas label = scene.CreateUIObject($"{name} Label").AddComponent<Canvas>();
        // World space makes the canvas an object in the 3D view, so the scale and position set
        // below are read in world units instead of screen ones.
        label.RenderMode = CanvasRenderMode.WorldSpace;
        RectTransform rect = label.SceneObject.RectTransform;
        rect.SizeDelta = new Vector2(360f, 150f);
        // Layout stays in comfortable canvas units and the scale shrinks it: 360 by 150 becomes
        // 1.8 by 0.75 world units.
        rect.LocalScale = new Vector3(1f / 200f);
        rect.Position = position;
        Image back = AddImage(label.SceneObject, "Back", ImageShape.RoundedRectangle, PanelColor.WithAlpha(0.9f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360f, 150f));
        back.CornerRadius = 40f;
        Text title = AddText(back.SceneObject, "Name", name, 60f, InkColor, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(340f, 70f));
        title.OutlineColor = PanelColor;
        Image bar = AddImage(back.SceneObject, "Bar", ImageShape.RoundedRectangle, MintColor, new Vector2(0.5f, 0f), new Vector2(0f, 25f), new Vector2(300f, 40f));
        bar.FillMethod = FillMethod.Horizontal;
        // The bar is 300 wide, so 0.7 colours 210 of it. It has no track of its own, and the
        // remaining 90 show the card behind.
        bar.FillAmount = 0.7f;
    }

    /// <summary>
    /// Lays the shapes out in one row. Adding a sixth entry would put it at x 1110, past the
    /// panel's width of 1020.
    /// </summary>
    private static void AddShapes(SceneObject panel)
    {
        (string Name, ImageShape Shape, Color Color)[] shapes =
        [
            ("Rectangle", ImageShape.Rectangle, SkyColor),
            ("Rounded", ImageShape.RoundedRectangle, AccentColor),
            ("Circle", ImageShape.Circle, MintColor),
            ("Ring", ImageShape.Ring, LilacColor),
            ("Star", ImageShape.Star, SunColor),
        ];
        for (int i = 0; i < shapes.Length; i++)
        {
            // Columns are 200 apart, giving centres at 110, 310, 510, 710 and 910. With widgets
            // 150 wide that leaves 35 free at both ends of the 1020 panel.
            var position = new Vector2(110f + i * 200f, -120f);
            Image image = AddImage(panel, shapes[i].Name, shapes[i].Shape, shapes[i].Color, TopLeft, position, new Vector2(150f, 150f));
            // The radius and the ring thickness are set whatever the shape, which spares the loop
            // a case for the rounded rectangle and another for the ring.
            image.CornerRadius = 36f;
            image.RingThickness = 30f;
            Caption(panel, shapes[i].Name, position);
        }
    }

    /// <summary>
    /// Uses the same five columns as the shapes above: three pies, then the arc at 710 and the
    /// sprite at 910.
    /// </summary>
    private static void AddFills(SceneObject panel)
    {
        float[] amounts = [0.25f, 0.5f, 0.75f];
        for (int i = 0; i < amounts.Length; i++)
        {
            AddPie(panel, new Vector2(110f + i * 200f, -380f), amounts[i]);
        }
        AddArc(panel, new Vector2(710f, -380f));
        // White is the neutral tint, so the checkerboard keeps its own colours, while the circle
        // shape cuts off its corners.
        Image sprite = AddImage(panel, "Sprite", ImageShape.Circle, Color.White, TopLeft, new Vector2(910f, -380f), new Vector2(150f, 150f));
        sprite.Sprite = new Sprite(Checks());
        Caption(panel, "Sprite", new Vector2(910f, -380f));
    }

    /// <summary>A pale disc filled clockwise from the top by <paramref name="amount"/>, captioned with the share.</summary>
    internal static void AddPie(SceneObject panel, Vector2 position, float amount)
    {
        // The full pale disc goes in before the pie so that the pie lies over it. At 0.25 the pale
        // colour stays visible on the other three quarters.
        AddImage(panel, "Track", ImageShape.Circle, SkyColor.WithAlpha(0.25f), TopLeft, position, new Vector2(150f, 150f));
        Image pie = AddImage(panel, $"Pie {amount:P0}", ImageShape.Circle, SkyColor, TopLeft, position, new Vector2(150f, 150f));
        pie.FillMethod = FillMethod.Radial360;
        pie.FillOrigin = FillOrigin.Top;
        pie.FillAmount = amount;
        // The share is scaled by hand, so 0.25 reads "25 %" whatever percent pattern the current
        // culture has; the object name above uses P0 and may vary with it.
        Caption(panel, $"{amount * 100f:0} %", position);
    }

    /// <summary>A ring drawn 60 % of the way round from the top.</summary>
    internal static void AddArc(SceneObject panel, Vector2 position)
    {
        Image arc = AddImage(panel, "Arc", ImageShape.Ring, AccentColor, TopLeft, position, new Vector2(150f, 150f));
        arc.RingThickness = 26f;
        arc.FillMethod = FillMethod.Radial360;
        arc.FillOrigin = FillOrigin.Top;
        arc.FillAmount = 0.6f;
        Caption(panel, "Arc", position);
    }

    /// <summary>A 620-wide slider sweeping 0..100 and back, its value counted beside it.</summary>
    internal static Slider AddSlider(SceneObject panel, Vector2 position)
    {
        // The track carries the Slider component and is also the parent of the fill, so moving the
        // track moves the whole control apart from the readout.
        Image track = AddImage(panel, "Slider", ImageShape.RoundedRectangle, LilacColor.WithAlpha(0.3f), TopLeft, position, new Vector2(620f, 56f));
        track.CornerRadius = 28f;
        // The zero anchor, position and size are placeholders: Stretch, called below, replaces
        // them by fitting the fill to the track.
        Image fill = AddImage(track.SceneObject, "Fill", ImageShape.RoundedRectangle, LilacColor, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.CornerRadius = 28f;
        fill.RectTransform.Stretch();
        Slider slider = track.SceneObject.AddComponent<Slider>();
        // The maximum is raised before the value is assigned, so that 64 already lies within the
        // range.
        slider.MaxValue = 100f;
        // Whole values also suit SliderReadout, whose cast to int would otherwise cut off a
        // fraction.
        slider.WholeNumbers = true;
        slider.Fill = fill;
        slider.Value = 64f;
        // Starts empty because SliderReadout writes the number on its first update. The offset of
        // 480 puts it at x 850 for the slider at 370, clear of the track's right edge at 680.
        Text readout = AddText(panel, "Readout", "", 64f, InkColor, TopLeft, position + new Vector2(480f, 0f), new Vector2(200f, 80f));
        readout.SceneObject.AddComponent<SliderReadout>().Bind(slider, readout);
        // A loop count of -1 repeats without end, and Yoyo plays alternate loops backwards, so the
        // value glides to 100 in two seconds and back in two more instead of jumping.
        slider.TweenSliderValue(100f, 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        return slider;
    }

    /// <summary>A 660×250 card of white text outlined in ink, wrapped word by word and broken by a new line.</summary>
    internal static void AddTextCard(SceneObject panel, Vector2 position)
    {
        Image card = AddImage(panel, "Text Card", ImageShape.RoundedRectangle, SkyColor, TopLeft, position, new Vector2(660f, 250f));
        card.CornerRadius = 36f;
        // The text box is 620 by 230 inside a 660 by 250 card, which keeps a margin of 20 at the
        // sides and 10 above and below.
        Text wrapped = AddText(card.SceneObject, "Wrapped", "Outlined text wraps inside its box, word by word.\nA new line starts here.", 54f, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620f, 230f));
        wrapped.OutlineColor = InkColor;
        wrapped.OutlineWidth = 4f;
        wrapped.Alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>A 200×200 heart sprite.</summary>
    internal static void AddHeart(SceneObject panel, Vector2 position)
    {
        // A plain rectangle leaves the outline to the texture's clear pixels, and the white tint
        // leaves its pinks unchanged.
        AddImage(panel, "Heart", ImageShape.Rectangle, Color.White, TopLeft, position, new Vector2(200f, 200f)).Sprite = new Sprite(Heart());
    }

    /// <summary>
    /// The bottom row. The two buttons span x 50 to 330 and 370 to 650, and the group spans 720 to
    /// 980, so none of them overlap.
    /// </summary>
    private static (Button Disabled, CanvasGroup Half) AddButtonsAndGroup(SceneObject panel)
    {
        AddButton(panel, "Play Button", "Play", new Vector2(190f, -1110f));
        Button disabled = AddButton(panel, "Disabled Button", "Disabled", new Vector2(510f, -1110f));
        disabled.Interactable = false;
        return (disabled, AddHalfGroup(panel, new Vector2(850f, -1110f)));
    }

    /// <summary>A lilac card under a canvas group at half alpha, captioned.</summary>
    internal static CanvasGroup AddHalfGroup(SceneObject panel, Vector2 position)
    {
        // The group is a bare UI object without an image, so Place is called directly for what
        // AddImage is given as arguments elsewhere.
        SceneObject group = panel.Scene.CreateUIObject("Half Group", panel.Transform);
        Place(group.RectTransform, TopLeft, position, new Vector2(260f, 200f));
        CanvasGroup half = group.AddComponent<CanvasGroup>();
        half.Alpha = 0.5f;
        Image card = AddImage(group, "Card", ImageShape.RoundedRectangle, LilacColor, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240f, 180f));
        card.CornerRadius = 36f;
        AddText(card.SceneObject, "Label", "Half", 64f, InkColor, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 80f));
        // The caption is a child of the panel, not of the group, so it stays at full strength.
        // Caption's offset of 108 suits widgets 150 high; this group is 200 high and needs 125 to
        // clear its lower edge.
        AddText(panel, "alpha 0.5", "alpha 0.5", CaptionSize, InkColor, TopLeft, position + new Vector2(0f, -125f), new Vector2(190f, 50f));
        return half;
    }

    private static Button AddButton(SceneObject panel, string name, string label, Vector2 position)
    {
        Image image = AddImage(panel, name, ImageShape.RoundedRectangle, Color.White, TopLeft, position, new Vector2(280f, 130f));
        // Half of the height of 130, which turns both ends into semicircles. Changing the height
        // means changing this too.
        image.CornerRadius = 65f;
        Button button = image.SceneObject.AddComponent<Button>();
        // The with expression copies the existing colour set and swaps three entries, so the
        // remaining states keep their defaults. The image itself is white so that these colours
        // are not tinted a second time.
        button.Colors = button.Colors with { Normal = MintColor, Pressed = Color.FromHex("#5FBFA3"), Disabled = new Color(0.8f, 0.8f, 0.8f) };
        AddText(image.SceneObject, "Label", label, 56f, Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 80f));
        button.OnClick.AddListener(() => Punch(button.Transform));
        return button;
    }

    /// <summary>A caption under the 150-unit widget centred at <paramref name="widget"/>.</summary>
    internal static void Caption(SceneObject panel, string content, Vector2 widget) =>
        AddText(panel, content, content, CaptionSize, InkColor, TopLeft, widget + new Vector2(0f, -108f), new Vector2(190f, 50f));

    /// <summary>A pastel checkerboard, to show a sprite cut to a shape.</summary>
    private static Texture2D Checks() =>
        new Texture2D(32, 32, name: "Checks") { WrapMode = TextureWrapMode.Clamp }.FillChecker(8, SkyColor, SunColor);

    /// <summary>A heart on a clear background, brighter towards the top.</summary>
    private static Texture2D Heart()
    {
        // Side of the square texture in pixels; the maths below divides by it, so a new size
        // changes the sharpness and not the shape.
        const int Size = 128;
        var pixels = new Color32[Size * Size];
        for (int row = 0; row < Size; row++)
        {
            // Rows run down from the top; the heart's maths runs up.
            int y = Size - 1 - row;
            // The blend runs from 0 at the bottom row to 127 / 128 * 0.8, about 0.79, at the top.
            // It cannot pass 1, so the unclamped version is enough.
            Color pink = Color.LerpUnclamped(AccentColor, Color.FromHex("#FFD1DF"), (y / (float)Size) * 0.8f);
            for (int x = 0; x < Size; x++)
            {
                // Adding 0.5 samples the pixel's centre. This maps x 0 to 127 onto about -1.29 to
                // 1.29, symmetric about the middle.
                float u = (x + 0.5f) / Size * 2.6f - 1.3f;
                // Subtracting 1.2 instead of 1.3 gives about -1.19 to 1.39, because the curve
                // reaches further above zero than below it; this keeps the heart centred.
                float v = (y + 0.5f) / Size * 2.6f - 1.2f;
                float a = u * u + v * v - 1f;
                // The heart curve (u² + v² - 1)³ = u²v³, with the inside at or below zero. At u 0,
                // v 1.1 the result is about 0.009, outside, which makes the notch; at u 0.5, v 1.1
                // it is about 0.10 - 0.33, inside a lobe.
                bool inside = a * a * a - u * u * v * v * v <= 0f;
                // The clear pixels keep the pink, so filtering at the edge does not darken it.
                pixels[row * Size + x] = inside ? pink : pink.WithAlpha(0f);
            }
        }
        // Clamping stops filtering at one edge from picking up pixels of the opposite edge.
        var texture = new Texture2D(Size, Size, name: "Heart") { WrapMode = TextureWrapMode.Clamp };
        texture.SetPixels(pixels);
        return texture;
    }
}

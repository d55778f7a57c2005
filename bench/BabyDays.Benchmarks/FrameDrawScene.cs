/*
 * Builds the fixed scene that the frame benchmarks and the picture comparison draw. Create sizes
 * the screen, loads the scene through Build and ticks it once; Build sets up fog, camera and sun,
 * then hands over to AddToys for the meshes and AddHud for the interface. Positions, turns and
 * colours come from loop indices and constants, with nothing random, so each build with the same
 * ToyMix gives the same layout.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;

namespace BabyDays.Benchmarks;

/// <summary>
/// A toy room crowded to the limit of a busy day: 500 lit primitives (a rug and 499 toys in rows
/// that fade into the fog) under a sticker-book HUD of 200 interface elements.
/// </summary>
internal static class FrameDrawScene
{
    /// <summary>
    /// The hidden window opens with this same width and height, so the scene's screen and the
    /// captured picture agree in size.
    /// </summary>
    public const int Width = 540;
    public const int Height = 960;
    /// <summary>
    /// Counts the rug as well as the toys. The benchmark's description quotes the 500 as plain
    /// text, so a change here must be repeated there.
    /// </summary>
    public const int MeshCount = 500;

    private const int ToyColumns = 16;
    private const int TileColumns = 8;
    private const int TileRows = 4;

    private static readonly Color[] Palette =
    [
        Color.FromHex("#FF9EBB"), Color.FromHex("#7FD8BE"), Color.FromHex("#8CC8FF"),
        Color.FromHex("#FFD966"), Color.FromHex("#C3A6FF"), Color.FromHex("#FFB38A"),
    ];

    private static readonly string[] Stickers = ["Duck", "Ball", "Bear", "Star", "Moon", "Boat", "Drum", "Kite"];

    /// <summary>A scene on a screen of the benchmark window's size, loaded and one frame old.</summary>
    public static Scene Create(ToyMix toys)
    {
        var scene = new Scene();
        scene.Screen.Set(Width, Height, 96f);
        scene.Load(built => Build(built, toys));
        scene.Tick(1f / 60f, 1.0 / 60.0);
        return scene;
    }

    private static void Build(Scene scene, ToyMix toys)
    {
        scene.RenderSettings.AmbientColor = new Color(0.62f, 0.6f, 0.64f);
        scene.RenderSettings.FogEnabled = true;
        scene.RenderSettings.FogColor = Color.FromHex("#FFF6EE");
        // Measured from the camera, the middle of the front toy row is about 7.4 units away and
        // that of the back row about 23.6, so the rows run through nearly the whole fog range. The
        // fog colour equals the camera's background, which lets the far toys melt into it.
        scene.RenderSettings.FogStartDistance = 8f;
        scene.RenderSettings.FogEndDistance = 24f;

        Camera camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#FFF6EE");
        camera.Transform.Position = new Vector3(0f, 6.5f, 6f);
        // LookAt works from the current position, so the camera has to be moved first.
        camera.Transform.LookAt(new Vector3(0f, 0f, -3f));

        Light sun = scene.CreateObject("Sun").AddComponent<Light>();
        sun.Color = Color.FromHex("#FFF3E0");
        sun.Intensity = 0.5f;
        // The sun stays at the origin, so the point it looks at doubles as its direction: mostly
        // down, leaning left and away from the camera.
        sun.Transform.LookAt(new Vector3(-0.6f, -1f, -0.5f));

        AddToys(scene, toys);
        AddHud(scene);
    }

    /// <summary>
    /// Blocks share one material per colour, as furniture does; balls, tins and dolls own theirs,
    /// as toys that get tinted one by one do.
    /// </summary>
    private static void AddToys(Scene scene, ToyMix toys)
    {
        SceneObject room = scene.CreateObject("Room");
        AddMesh(room, "Rug", Mesh.Box, new Material(Color.FromHex("#F3D9B8")), new Vector3(0f, -0.05f, -6f), new Vector3(11f, 0.1f, 20f), 0f);
        // One material per palette colour, built before the loop so that blocks can share them;
        // with ToyMix.Blocks the whole room, rug included, uses just seven materials.
        Material[] blocks = [.. Palette.Select(color => new Material(color, "Block"))];
        for (int i = 0; i < MeshCount - 1; i++)
        {
            // Toys fill rows of 16 from left to right, each row 0.62 further from the camera. The
            // 499 toys make 31 full rows and a last one of three. Subtracting 7.5 centres the
            // columns, so x runs from -4.65 to 4.65.
            int column = i % ToyColumns;
            int row = i / ToyColumns;
            var position = new Vector3((column - (ToyColumns - 1) * 0.5f) * 0.62f, 0f, 2.5f - row * 0.62f);
            // Spreads the turns over 0 to just under 90 degrees without a random source: toy 3
            // gives 111 % 90 = 21.
            float turn = i * 37f % 90f;
            Color color = Palette[(i * 7 + row) % Palette.Length];
            // In the mix the kind follows the diagonals, so neighbours in a row differ: toy 17 is
            // at column 1, row 1, and 2 % 4 makes it a tin. ToyMix.Blocks forces case 0
            // throughout.
            switch (toys == ToyMix.Blocks ? 0 : (column + row) % 4)
            {
                case 0:
                    // In the mix, blocks stand four apart in a row, so i / 4 moves on by one from
                    // block to block and gives neighbouring blocks successive colours: toys 0, 4,
                    // 8 and 12 take materials 0 to 3. With blocks only, runs of four share a
                    // colour.
                    AddMesh(room, "Block", Mesh.Box, blocks[(i / 4 + row) % blocks.Length], position + new Vector3(0f, 0.18f, 0f), new Vector3(0.36f), turn);
                    break;
                case 1:
                    AddMesh(room, "Ball", Mesh.Sphere, new Material(color), position + new Vector3(0f, 0.2f, 0f), new Vector3(0.4f), 0f);
                    break;
                case 2:
                    AddMesh(room, "Tin", Mesh.Cylinder, new Material(color), position + new Vector3(0f, 0.16f, 0f), new Vector3(0.3f, 0.16f, 0.3f), 0f);
                    break;
                default:
                    AddMesh(room, "Doll", Mesh.Capsule, new Material(color), position + new Vector3(0f, 0.22f, 0f), new Vector3(0.2f, 0.11f, 0.2f), turn);
                    break;
            }
        }
    }

    private static void AddMesh(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, float turn)
    {
        // The room is left at the origin, unscaled and unturned, so these local values are world
        // values too.
        SceneObject part = parent.Scene.CreateObject(name, parent.Transform);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
        MeshRenderer renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }

    /// <summary>
    /// A coin counter and a comfort bar on top, and a sticker book below: 8 elements up top, then
    /// 32 stickers of 6 each (card, picture, shine, badge, count and name).
    /// </summary>
    private static void AddHud(Scene scene)
    {
        Canvas canvas = scene.CreateUIObject("Canvas").AddComponent<Canvas>();
        Transform root = canvas.Transform;
        // Here and on the two comfort bars the corner radius is half the height, which rounds the
        // ends into half circles.
        Add<Image>(root, "Top Bar", new Vector2(540f, 1800f), new Vector2(1000f, 150f), Color.FromHex("#FFFFFFE6"), 75f);
        Add<Image>(root, "Coin", new Vector2(130f, 1800f), new Vector2(100f, 100f), Color.FromHex("#FFD966")).Shape = ImageShape.Circle;
        Label(Add<Text>(root, "Coins", new Vector2(310f, 1800f), new Vector2(260f, 100f), Color.FromHex("#B8577C")), "1,250", 80f);
        Label(Add<Text>(root, "Day", new Vector2(840f, 1800f), new Vector2(300f, 100f), Color.FromHex("#B8577C")), "Day 12", 80f);
        Add<Image>(root, "Comfort Bar", new Vector2(540f, 1640f), new Vector2(900f, 70f), Color.FromHex("#FFFFFFB3"), 35f);
        // Spans x from 100 to 740 inside a bar from 90 to 990, so it starts 10 units in and looks
        // about seven tenths full.
        Add<Image>(root, "Comfort Fill", new Vector2(420f, 1640f), new Vector2(640f, 50f), Color.FromHex("#FF8FB1"), 25f);
        Add<Image>(root, "Heart", new Vector2(110f, 1640f), new Vector2(110f, 110f), Color.FromHex("#FF6F91")).Shape = ImageShape.Circle;
        Add<Image>(root, "Sticker Book", new Vector2(540f, 400f), new Vector2(1040f, 720f), Color.FromHex("#FFFFFFD9"), 60f);
        for (int i = 0; i < TileColumns * TileRows; i++)
        {
            // Lays the stickers out 8 to a row from the top down, y running upwards. Sticker 9 is
            // at column 1, row 1, so its centre is (228, 480). The cards cover x 45.5 to 1035.5
            // and y 85 to 715, just inside the sticker book; a further row or column would spill
            // over its edge.
            var centre = new Vector2(103f + i % TileColumns * 125f, 640f - i / TileColumns * 160f);
            AddSticker(root, i, centre);
        }
    }

    private static void AddSticker(Transform root, int index, Vector2 centre)
    {
        Color color = Palette[index % Palette.Length];
        Add<Image>(root, "Card", centre, new Vector2(115f, 150f), Color.FromHex("#FFF1F5"), 24f);
        Add<Image>(root, "Picture", centre + new Vector2(0f, 18f), new Vector2(84f, 84f), color).Shape = ImageShape.Circle;
        Add<Image>(root, "Shine", centre + new Vector2(-16f, 36f), new Vector2(24f, 24f), Color.FromHex("#FFFFFFCC")).Shape = ImageShape.Circle;
        Add<Image>(root, "Badge", centre + new Vector2(38f, 58f), new Vector2(40f, 40f), Color.FromHex("#FF6F91")).Shape = ImageShape.Circle;
        // Shares the badge's centre and size, so the number sits on it; index % 9 + 1 keeps it to
        // one digit, 1 to 9.
        Label(Add<Text>(root, "Count", centre + new Vector2(38f, 58f), new Vector2(40f, 40f), Color.White), $"{index % 9 + 1}", 28f);
        Label(Add<Text>(root, "Name", centre + new Vector2(0f, -50f), new Vector2(110f, 40f), Color.FromHex("#6B5B7B")), Stickers[index % Stickers.Length], 30f);
    }

    /// <summary>A graphic placed by its centre in canvas units; images given a corner radius are rounded.</summary>
    private static T Add<T>(Transform parent, string name, Vector2 centre, Vector2 size, Color color, float cornerRadius = 0f) where T : Graphic, new()
    {
        SceneObject box = parent.Scene.CreateUIObject(name, parent);
        // With both anchors on the parent's lower left corner, the position counts from that
        // corner and SizeDelta is the full size rather than a difference from the parent's.
        box.RectTransform.AnchorMin = Vector2.Zero;
        box.RectTransform.AnchorMax = Vector2.Zero;
        box.RectTransform.AnchoredPosition = centre;
        box.RectTransform.SizeDelta = size;
        T graphic = box.AddComponent<T>();
        graphic.Color = color;
        // Texts ignore the radius, and images without one keep their default shape until the
        // caller sets another, as the circles do.
        if (graphic is Image image && cornerRadius > 0f)
        {
            image.Shape = ImageShape.RoundedRectangle;
            image.CornerRadius = cornerRadius;
        }
        return graphic;
    }

    private static void Label(Text text, string content, float size)
    {
        text.Content = content;
        text.FontSize = size;
    }
}

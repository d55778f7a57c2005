using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using static BabyDays.DemoMeshes;

namespace BabyDays;

/// <summary>
/// A show-case of the renderer: soft primitives on a checkered floor fading into exponential fog,
/// a warm point light beside them, a sky-to-ground ambient gradient and a baby face caught
/// mid-blink with a smile, all seen through a virtual camera.
/// </summary>
public static class LightingScene
{
    public static readonly Color FogColor = Color.FromHex("#EEE6F4");

    public static void Build(Scene scene)
    {
        AddAtmosphere(scene.RenderSettings);
        SceneObject face = AddFace(scene, new Vector3(0f, 1.3f, 0f));
        AddCameras(scene, face.Transform);
        AddSun(scene);
        AddLamp(scene, new Vector3(0.95f, 0.45f, 1.5f));
        AddFloor(scene);
        AddShapes(scene);
    }

    /// <summary>A sky-to-ground ambient gradient and exponential fog in <see cref="FogColor"/>.</summary>
    internal static void AddAtmosphere(RenderSettings settings)
    {
        settings.AmbientMode = AmbientMode.Gradient;
        settings.AmbientSkyColor = Color.FromHex("#D6E6FF");
        settings.AmbientEquatorColor = Color.FromHex("#EADCEB");
        settings.AmbientGroundColor = Color.FromHex("#A8968C");
        settings.AmbientIntensity = 0.62f;
        settings.FogEnabled = true;
        settings.FogMode = FogMode.Exponential;
        settings.FogDensity = 0.075f;
        settings.FogColor = FogColor;
    }

    private static void AddCameras(Scene scene, Transform face)
    {
        SceneObject main = scene.CreateObject("Main Camera");
        Camera camera = main.AddComponent<Camera>();
        camera.BackgroundColor = FogColor;
        main.AddComponent<CameraDirector>();

        VirtualCamera show = scene.CreateObject("Show Camera").AddComponent<VirtualCamera>();
        show.Transform.Position = new Vector3(0.5f, 2.3f, 5.4f);
        show.LookAt = face;
        show.FieldOfView = 50f;
    }

    internal static void AddSun(Scene scene)
    {
        Light sun = scene.CreateObject("Sun").AddComponent<Light>();
        sun.Color = Color.FromHex("#FFF4E6");
        sun.Intensity = 0.5f;
        sun.Transform.LookAt(new Vector3(0.6f, -1f, -0.7f));
    }

    /// <summary>A warm point light with a small bulb showing where it is.</summary>
    internal static Light AddLamp(Scene scene, Vector3 position)
    {
        SceneObject lamp = scene.CreateObject("Lamp");
        lamp.Transform.Position = position;
        Light glow = lamp.AddComponent<Light>();
        glow.Type = LightType.Point;
        glow.Color = Color.FromHex("#FFB36B");
        glow.Intensity = 1f;
        glow.Range = 2.6f;
        Add(scene, "Lamp Bulb", Mesh.Sphere, new Material(Color.FromHex("#FFF3C4")), lamp.Transform.Position, new Vector3(0.16f));
        return glow;
    }

    /// <summary>A wide checkered floor through the origin, its squares crisp.</summary>
    internal static void AddFloor(Scene scene)
    {
        Texture2D checker = new Texture2D(64, 64, name: "Checker").FillChecker(32, Color.FromHex("#FFF7EE"), Color.FromHex("#F6D7E3"));
        checker.Filter = FilterMode.Point;
        var floor = new Material(Color.White, "Floor") { MainTexture = checker, TextureScale = new Vector2(15f, 15f) };
        Add(scene, "Floor", Mesh.Plane, floor, Vector3.Zero, new Vector3(3f, 1f, 3f));
    }

    /// <summary>Primitives around a face at the origin's pedestal, and two far blocks for the fog to swallow.</summary>
    internal static void AddShapes(Scene scene)
    {
        Add(scene, "Pedestal", Mesh.Cylinder, new Material(Color.FromHex("#C9B8F2")), new Vector3(0f, 0.4f, 0f), new Vector3(0.8f, 0.4f, 0.8f));
        SceneObject block = Add(scene, "Block", Mesh.Box, new Material(Color.FromHex("#FF9EBB")), new Vector3(1.15f, 0.3f, 0.1f), new Vector3(0.6f));
        block.Transform.LocalEulerAngles = new Vector3(0f, 28f, 0f);
        Add(scene, "Ball", Mesh.Sphere, new Material(Color.FromHex("#8EDDC4")), new Vector3(-1.05f, 0.38f, 0.9f), new Vector3(0.76f));
        Add(scene, "Tower", Mesh.Cylinder, new Material(Color.FromHex("#8CC8FF")), new Vector3(-1.9f, 0.9f, -3f), new Vector3(0.7f, 0.9f, 0.7f));
        SceneObject pill = Add(scene, "Pill", Mesh.Capsule, new Material(Color.FromHex("#FFD966")), new Vector3(1.5f, 0.5f, -3f), new Vector3(0.5f));
        pill.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Add(scene, "Far Block", Mesh.Box, new Material(Color.FromHex("#FF9EBB")), new Vector3(-3.5f, 1f, -11f), new Vector3(2f));
        Add(scene, "Farther Block", Mesh.Box, new Material(Color.FromHex("#8EDDC4")), new Vector3(4f, 1.5f, -19f), new Vector3(3f));
    }

    /// <summary>The game's baby face, its eyes half open and smiling, skin-toned and with dark eyes.</summary>
    internal static SceneObject AddFace(Scene scene, Vector3 position)
    {
        Mesh mesh = BabyFaceMesh.Build();
        var skin = new Material(Color.FromHex("#FFD9C4"), "Face") { MainTexture = BabyPalette.Texture };
        SceneObject face = Add(scene, "Baby Face", mesh, skin, position, new Vector3(1f));
        Add(scene, "Baby Eyes", BabyFaceMesh.BuildEyes(), new Material(Color.FromHex("#3A2E3E"), "Eyes"), Vector3.Zero, Vector3.One, face.Transform);
        MeshRenderer renderer = face.GetComponent<MeshRenderer>()!;
        renderer.SetBlendShapeWeight(mesh.GetBlendShapeIndex("EyesOpen"), 45f);
        renderer.SetBlendShapeWeight(mesh.GetBlendShapeIndex("Smile"), 85f);
        return face;
    }
}

/*
 * Checks that meshes land at the right pixels, follow changes to their geometry, and take light
 * and fog correctly. Tests place objects relative to the camera at Eye through Add, step the
 * runner, render on the shared thread and compare single pixels. Expected positions come from
 * perspective: sideways distance divided by depth times the tangent of 30 degrees, scaled by half
 * the picture size.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Render.Tests.Support;

namespace BabyDays.Render.Tests.Frames;

[Collection(RenderCollection.Name)]
public class MeshPassTests(RenderThread render)
{
    private const int Size = MeshScene.Size;
    private static readonly Color Background = Color.Black;

    // Off the origin, so the view matrix carries a translation that a wrong layout would lose.
    private static readonly Vector3 Eye = new(2f, 1f, 3f);

    [Fact]
    public void PlacesMeshesWhereTheCameraSeesThem()
    {
        var stage = new MeshScene(Eye, Background);
        Scene scene = stage.Scene;
        scene.RenderSettings.AmbientColor = Color.White; // unlit: every surface shows its own colour
        (string Name, Mesh Mesh, Vector3 Position, Color Color)[] shapes =
        [
            ("right", Mesh.Box, new(1.5f, 0f, -5f), new Color(1f, 0f, 0f)),
            ("up", Mesh.Sphere, new(0f, 1.5f, -5f), new Color(0f, 1f, 0f)),
            ("left", FacingQuad(), new(-1.5f, 0f, -5f), new Color(0f, 0f, 1f)),
            ("down", Mesh.Capsule, new(0f, -1.5f, -5f), new Color(1f, 1f, 0f)),
            ("up-right", Mesh.Cylinder, new(1.5f, 1.5f, -5f), new Color(0f, 1f, 1f)),
        ];
        foreach ((string name, Mesh mesh, Vector3 position, Color color) in shapes)
        {
            Add(stage, name, mesh, position, new Vector3(0.6f), color);
        }
        stage.Runner.Step();

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, scene));

        // 1.5 units across at 5 units deep, with a 60° field of view, is 52 pixels from the centre.
        float offset = 1.5f / (5f * MathF.Tan(MathF.PI / 6f)) * Size / 2f;
        AssertColour(Background, frame.At(Size / 2, Size / 2), "centre");
        foreach ((string name, _, Vector3 position, Color color) in shapes)
        {
            // Sign gives -1, 0 or 1, so "up" at x 0 stays on the centre column while "up-right"
            // moves 52 pixels on both axes.
            var pixel = new Vector2(Size / 2 + MathF.Sign(position.X) * offset, Size / 2 + MathF.Sign(position.Y) * offset);
            AssertColour(color, frame.At(pixel), name);
        }
    }

    [Fact]
    public void DrawsACodeBuiltMeshAnewAfterItsGeometryChanges()
    {
        var stage = new MeshScene(Eye, Background);
        Scene scene = stage.Scene;
        scene.RenderSettings.AmbientColor = Color.White;
        Mesh quad = FacingQuad();
        Add(stage, "Quad", quad, new Vector3(0f, 0f, -5f), new Vector3(2f), Color.White);
        stage.Runner.Step();

        Color before = render.Run(() => Offscreen.Render(render.Drawer, scene)).At(Size / 2, Size / 2);
        // Replaces the geometry after it has been drawn once. Scaled by 2, the triangle starts 4
        // units right and up of the centre, beyond the 2.9 units visible at this depth, so a stale
        // copy would still show white.
        quad.SetGeometry([new(2f, 2f, 0f), new(3f, 2f, 0f), new(3f, 3f, 0f)], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [], [0, 1, 2]);
        Color after = render.Run(() => Offscreen.Render(render.Drawer, scene)).At(Size / 2, Size / 2);

        AssertColour(Color.White, before, "quad at the centre");
        AssertColour(Background, after, "centre once the quad has moved away");
    }

    [Theory]
    [InlineData(-1f, 1f)]   // light travels away from the camera: faces turned to the camera are lit
    [InlineData(1f, 0.2f)]  // light comes from behind the box: ambient only
    public void LightsFacesTurnedToTheLightAndFogsTheDistance(float lightTravelZ, float expectedBrightness)
    {
        var stage = new MeshScene(Eye, Background);
        Scene scene = stage.Scene;
        scene.RenderSettings.AmbientColor = new Color(0.2f, 0.2f, 0.2f);
        scene.RenderSettings.FogEnabled = true;
        scene.RenderSettings.FogColor = new Color(1f, 0f, 1f);
        // The near box is closer than 10 units and gets no fog; the far one is about 63 units
        // away, past the end distance, and shows pure fog colour.
        scene.RenderSettings.FogStartDistance = 10f;
        scene.RenderSettings.FogEndDistance = 30f;
        Light light = scene.CreateObject("Light").AddComponent<Light>();
        // Ambient 0.2 plus 0.8 from a light hitting the face head-on gives the expected 1; lit
        // from behind, only 0.2 remains.
        light.Intensity = 0.8f;
        // The light stays at the world origin, so the sign of Z alone decides which way it
        // travels.
        light.Transform.LookAt(new Vector3(0f, 0f, lightTravelZ));
        Add(stage, "Near", Mesh.Box, new Vector3(-1f, 0f, -4f), new Vector3(1f), Color.White);
        Add(stage, "Far", Mesh.Box, new Vector3(20f, 0f, -60f), new Vector3(10f), Color.White);
        stage.Runner.Step();

        Pixels frame = render.Run(() => Offscreen.Render(render.Drawer, scene));

        // One unit left at 4 deep is about 43 pixels left of the centre; the far box, 20 right at
        // 60 deep, is about 58 to the right.
        float nearX = Size / 2 - 1f / (4f * MathF.Tan(MathF.PI / 6f)) * Size / 2f;
        float farX = Size / 2 + 20f / (60f * MathF.Tan(MathF.PI / 6f)) * Size / 2f;
        AssertColour(new Color(expectedBrightness, expectedBrightness, expectedBrightness), frame.At(nearX, Size / 2), "near box");
        // Magenta fog differs from the black background, so a far box that was not drawn at all
        // would fail here.
        AssertColour(scene.RenderSettings.FogColor, frame.At(farX, Size / 2), "far box");
    }

    private static Mesh FacingQuad() => MeshScene.FacingQuad();

    /// <summary>Places a part relative to the camera.</summary>
    private static void Add(MeshScene stage, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color) =>
        stage.Add(name, mesh, Eye + position, scale, color);

    private static void AssertColour(Color expected, Color actual, string where) => MeshScene.AssertColour(expected, actual, where);
}

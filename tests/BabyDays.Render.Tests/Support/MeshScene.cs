using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Host;
using BabyDays.Platform.Rendering;

namespace BabyDays.Render.Tests.Support;

/// <summary>A small square scene for pixel checks: one camera filling the frame, and parts placed in world space.</summary>
internal sealed class MeshScene
{
    public const int Size = 200;

    public MeshScene(Vector3 eye, Color background)
    {
        Camera = Scene.CreateObject("Camera").AddComponent<Camera>();
        Camera.AspectRatio = 0f;
        Camera.BackgroundColor = background;
        Camera.Transform.Position = eye;
    }

    public SceneRunner Runner { get; } = new(screenWidth: Size, screenHeight: Size);

    public Scene Scene => Runner.Scene;

    public Camera Camera { get; }

    public MeshRenderer Add(string name, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        SceneObject part = Scene.CreateObject(name);
        part.Transform.Position = position;
        part.Transform.LocalScale = scale;
        MeshRenderer renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material.Color = color;
        return renderer;
    }

    /// <summary>Where a world point shows in the frame.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        Vector3 screen = Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A frame as it stands after one more step.</summary>
    public Pixels Render(RenderThread render)
    {
        Runner.Step();
        return render.Run(() => Offscreen.Render(render.Drawer, Scene));
    }

    /// <summary>
    /// A unit square built in code, wound to face +Z, toward a camera looking down -Z; its texture
    /// coordinates put (0, 0) at the bottom-left.
    /// </summary>
    public static Mesh FacingQuad()
    {
        var mesh = new Mesh("Quad");
        Vector3[] corners = [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)];
        mesh.SetGeometry(corners, [.. Enumerable.Repeat(Vector3.UnitZ, 4)], [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)], [0, 1, 2, 0, 2, 3]);
        return mesh;
    }

    public static void AssertColour(Color expected, Color actual, string where, float tolerance = 3f / 255f) =>
        Assert.True(Pixels.Distance(expected, actual) < tolerance, $"{where}: expected {expected}, saw {actual}");
}

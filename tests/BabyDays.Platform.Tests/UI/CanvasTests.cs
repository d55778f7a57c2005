/*
 * Checks how canvases convert between world, canvas and screen points, and the order in which they
 * are collected for drawing. Each test builds its own scene with a default camera, which looks
 * along -Z from the origin. Screen canvases scale with the screen size, while world canvases take
 * their scale from their transform.
 */
using System.Numerics;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using static BabyDays.Platform.Tests.UI.UiBuilder;

namespace BabyDays.Platform.Tests.UI;

public class CanvasTests
{
    [Theory]
    [InlineData(0f, 0f, -5f, true, 540f, 960f)]     // straight ahead of the camera: the middle of the canvas
    [InlineData(1f, 0f, -5f, true, 872.55f, 960f)]
    [InlineData(0f, 0f, 5f, false, 0f, 0f)]         // behind the camera
    public void AWorldPointLandsOnAScreenCanvasWhereTheCameraShowsIt(float x, float y, float z, bool visible, float canvasX, float canvasY)
    {
        var scene = new Scene();
        scene.Screen.Set(540, 960, 96f); // half the reference size: canvas units are two pixels
        Canvas canvas = AddCanvas(scene, "Canvas");
        scene.CreateObject("Camera").AddComponent<Camera>();

        // For x = 1 at depth 5, a 60° vertical view is 5 · tan 30° = 2.887 units high above the
        // centre, and that spans 960 canvas units. The point lands 960 / 2.887 = 332.55 right of
        // the middle, at 872.55.
        bool seen = canvas.TryWorldToCanvasPoint(new Vector3(x, y, z), out Vector2 point);

        Assert.Equal(visible, seen);
        if (visible)
        {
            Assert.Equal(canvasX, point.X, 0.05f);
            Assert.Equal(canvasY, point.Y, 0.05f);
            Assert.Equal(point * 0.5f, canvas.CanvasToScreenPoint(point));
        }
    }

    [Fact]
    public void AWorldCanvasMapsWorldPointsOntoItsPlaneAndShowsThemThroughTheCamera()
    {
        var scene = new Scene();
        scene.CreateObject("Camera").AddComponent<Camera>();
        Canvas canvas = AddCanvas(scene, "Label");
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.Transform.LocalScale = new Vector3(0.01f);
        canvas.Transform.Position = new Vector3(0f, 1f, -5f);

        // The point lies one unit in front of the canvas plane, and that depth is dropped. The
        // offset of (0.5, 0.25) from the canvas position, divided by the scale of 0.01, gives (50,
        // 25).
        Assert.True(canvas.TryWorldToCanvasPoint(new Vector3(0.5f, 1.25f, -4f), out Vector2 point));
        Assert.Equal(new Vector2(50f, 25f), point, new ToleranceComparer(1e-3f));
        // Projects the point on the plane, at z = -5, not the original at z = -4, which
        // perspective would show elsewhere on the screen.
        Vector3 expected = Camera.FindMain(scene)!.WorldToScreenPoint(new Vector3(0.5f, 1.25f, -5f));
        Assert.Equal(new Vector2(expected.X, expected.Y), canvas.CanvasToScreenPoint(point), new ToleranceComparer(1e-2f));
        Assert.Throws<InvalidOperationException>(() => canvas.ScreenToCanvasPoint(Vector2.Zero));
    }

    [Fact]
    public void ScreenCanvasesDrawBySortOrderThenHierarchyAndWorldCanvasesFarToNear()
    {
        var scene = new Scene();
        Camera camera = scene.CreateObject("Camera").AddComponent<Camera>();
        AddCanvas(scene, "Top", sortOrder: 2);
        AddCanvas(scene, "First");
        AddCanvas(scene, "Second");
        AddCanvas(scene, "Off").Enabled = false;
        // Created out of depth order, so hierarchy order alone could not give the expected
        // far-to-near result.
        foreach ((string name, float depth) in (ReadOnlySpan<(string, float)>)[("Near", 2f), ("Far", 9f), ("Middle", 5f)])
        {
            Canvas world = AddCanvas(scene, name);
            world.RenderMode = CanvasRenderMode.WorldSpace;
            world.Transform.Position = new Vector3(0f, 0f, -depth);
        }
        var canvases = new List<Canvas>();

        Canvas.CollectScreenSpace(scene, canvases);
        Assert.Equal(["First", "Second", "Top"], canvases.Select(c => c.Name));
        // Reuses the list that still holds the screen canvases; the check below passes only if
        // collecting replaces the old contents.
        Canvas.CollectWorldSpace(scene, camera, canvases);
        Assert.Equal(["Far", "Middle", "Near"], canvases.Select(c => c.Name));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearby values would hash
        /// differently, so a constant is used.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}

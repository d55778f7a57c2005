/*
 * Checks which camera counts as main, how world points map to screen pixels and back, and how
 * pointer presses reach colliders through the main camera. The picture keeps the phone's aspect
 * ratio and is centred in the window, so expected pixels include the bars beside or above it.
 * Screen points have their origin at the bottom left with y upwards, and their z is the distance
 * in front of the camera. Tests that need a window size or input use a SceneRunner; the others
 * work on a bare Scene and need no frame to pass.
 */
using System.Numerics;
using BabyDays.Platform.Host;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Changes are written as name:change pairs separated by commas. First sits under Rig, so
    /// deactivating the parent must rule it out too, and with both cameras ruled out the result is
    /// null.
    /// </summary>
    [Theory]
    [InlineData("", "First")]
    [InlineData("First:disabled", "Second")]
    [InlineData("First:inactive", "Second")]
    [InlineData("First:not-main", "Second")]
    [InlineData("First:parent-inactive", "Second")]
    [InlineData("First:disabled,Second:not-main", null)]
    public void MainIsTheFirstEnabledMainCameraInHierarchyOrder(string changes, string? expected)
    {
        var scene = new Scene();
        SceneObject parent = scene.CreateObject("Rig");
        var cameras = new Dictionary<string, Camera>
        {
            ["First"] = scene.CreateObject("First", parent.Transform).AddComponent<Camera>(),
            ["Second"] = scene.CreateObject("Second").AddComponent<Camera>(),
        };
        // Removing empty entries lets the empty string mean no change; otherwise parts[1] would be
        // out of range.
        foreach (string change in changes.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = change.Split(':');
            Camera camera = cameras[parts[0]];
            switch (parts[1])
            {
                case "disabled": camera.Enabled = false; break;
                case "inactive": camera.SceneObject.SetActive(false); break;
                case "not-main": camera.IsMain = false; break;
                case "parent-inactive": parent.SetActive(false); break;
            }
        }

        Assert.Equal(expected, Camera.FindMain(scene)?.Name);
    }

    [Fact]
    public void ViewMatrixPutsWhatTheCameraLooksAtAheadOnNegativeZ()
    {
        var scene = new Scene();
        Camera camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(3f, 2f, 5f);
        // The scale must not reach the view matrix: if it did, the distances of 5 and 1 checked
        // below would come out as 2.5 and 0.5.
        camera.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        camera.Transform.LookAt(new Vector3(3f, 2f, 0f));

        Vector3 ahead = Vector3.Transform(new Vector3(3f, 2f, 0f), camera.ViewMatrix);
        // One unit to the camera's right at its own depth, so it must land on +X alone.
        Vector3 right = Vector3.Transform(new Vector3(4f, 2f, 5f), camera.ViewMatrix);

        Assert.Equal(new Vector3(0f, 0f, -5f), ahead, new ToleranceComparer(1e-4f));
        Assert.Equal(new Vector3(1f, 0f, 0f), right, new ToleranceComparer(1e-4f));
    }

    [Theory]
    [InlineData(540, 960)]   // the phone's own shape
    [InlineData(1000, 1000)] // bars left and right
    [InlineData(540, 1400)]  // bars above and below
    public void WorldAndScreenPointsRoundTripThroughTheLetterboxedViewport(int width, int height)
    {
        var runner = new SceneRunner(screenWidth: width, screenHeight: height);
        Camera camera = TiltedCamera(runner.Scene);
        Vector3[] points = [new(0.5f, 1.2f, -3f), new(-2f, 0.1f, -8f), new(1f, 3f, 0.5f)];

        foreach (Vector3 point in points)
        {
            Vector3 screen = camera.WorldToScreenPoint(point);
            Ray ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // The ray carries no depth, so the point is projected onto it. The dot product is the
            // distance along the ray for a unit direction, and the result matches the point only
            // if the ray passes through it.
            Vector3 along = ray.GetPoint(Vector3.Dot(point - ray.Origin, ray.Direction));

            Assert.Equal(point, camera.ScreenToWorldPoint(screen), new ToleranceComparer(1e-3f));
            Assert.Equal(point, along, new ToleranceComparer(1e-3f));
            Assert.True(screen.Z > 0f, "the points are in front of the camera");
        }
    }

    [Fact]
    public void TheFrustumEdgesLandOnTheViewportEdges()
    {
        // A square window fits the phone picture between bars 0.21875 of the width wide.
        var runner = new SceneRunner(screenWidth: 1000, screenHeight: 1000);
        Camera camera = runner.Scene.CreateObject("Camera").AddComponent<Camera>();
        // Half the default 60° vertical view: tan 30° = 0.577 is the half height of the picture at
        // distance 1, and multiplying by a depth gives the edge at that depth.
        float halfHeight = MathF.Tan(MathF.PI / 6f);
        float halfWidth = halfHeight * Camera.PhoneAspectRatio;

        Vector3 centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, -4f));
        Vector3 topRight = camera.WorldToScreenPoint(new Vector3(halfWidth * 4f, halfHeight * 4f, -4f));
        // Uses depth 2 where the other corner uses 4, to show that a frustum edge stays on the
        // same pixel at different distances.
        Vector3 bottomLeft = camera.WorldToScreenPoint(new Vector3(-halfWidth * 2f, -halfHeight * 2f, -2f));

        Assert.Equal(new Vector3(500f, 500f, 4f), centre, new ToleranceComparer(1e-2f));
        // The picture is 1000 * 0.5625 = 562.5 pixels wide, so its sides lie 281.25 from the
        // centre at 500, while its height fills the window.
        Assert.Equal(new Vector3(500f + 281.25f, 1000f, 4f), topRight, new ToleranceComparer(1e-2f));
        Assert.Equal(new Vector3(500f - 281.25f, 0f, 2f), bottomLeft, new ToleranceComparer(1e-2f));
    }

    [Fact]
    public void APressAtTheScreenCentreReachesTheColliderAheadOfTheMainCamera()
    {
        var runner = new SceneRunner(screenWidth: 1000, screenHeight: 1000);
        Camera camera = TiltedCamera(runner.Scene);
        Vector3 target = camera.Transform.Position + camera.Transform.Forward * 6f;
        BoxCollider box = runner.Scene.CreateObject("Box").AddComponent<BoxCollider>();
        // The rotation matters: with the box turned like the camera, the centre ray meets its face
        // at a right angle, half a unit before the box's centre at 6.
        box.Transform.SetPositionAndRotation(target, camera.Transform.Rotation); // square on, its near face 5.5 away
        Vector2 centre = new(500f, 500f);

        Assert.True(runner.Scene.Physics.Raycast(camera.ScreenPointToRay(centre), out RaycastHit hit));
        Assert.Same(box, hit.Collider);
        Assert.Equal(5.5f, Vector3.Distance(camera.Transform.Position, hit.Point), 3);

        runner.Press(centre);
        // The press is routed during a step, so PressedCollider can be read only after it.
        runner.Step();
        Assert.Same(box, runner.Scene.Physics.PointerRouter.PressedCollider);
        runner.Release();
        runner.Step();

        // The picture starts at x = 218.75, so x = 50 lies outside it and must hit nothing, even
        // though the window did receive the press.
        runner.Press(new Vector2(50f, 500f)); // in the bar beside the picture
        runner.Step();
        Assert.Null(runner.Scene.Physics.PointerRouter.PressedCollider);
    }

    [Fact]
    public void PointerRaysFollowTheMainCameraButLeaveAProviderOfTheGamesOwn()
    {
        var scene = new Scene();
        ColliderPointerRouter router = scene.Physics.PointerRouter;
        Camera first = scene.CreateObject("First").AddComponent<Camera>();
        Camera second = scene.CreateObject("Second").AddComponent<Camera>();
        Camera offscreen = scene.CreateObject("Offscreen").AddComponent<Camera>();
        // A camera that draws into a texture has no place on the screen, so it must not supply
        // pointer rays. That is why the provider becomes null below while this camera is still
        // enabled.
        offscreen.TargetTexture = new RenderTexture(64, 64);
        Assert.Same(first, router.RayProvider);

        // The provider follows each change at once, without a step.
        first.Enabled = false;
        Assert.Same(second, router.RayProvider);
        scene.DestroyImmediate(second.SceneObject);
        Assert.Null(router.RayProvider);
        first.Enabled = true;
        Assert.Same(first, router.RayProvider);

        var own = new FixedRays();
        // Once a foreign provider is set, cameras being switched off and on must not replace it.
        router.RayProvider = own;
        first.Enabled = false;
        first.Enabled = true;
        Assert.Same(own, router.RayProvider);
    }

    /// <summary>Off the origin and turned about two axes, so a missing rotation or translation shows.</summary>
    private static Camera TiltedCamera(Scene scene)
    {
        Camera camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Transform.Position = new Vector3(1f, 2f, 4f);
        camera.Transform.LookAt(new Vector3(-1f, 0.5f, -3f));
        return camera;
    }

    private sealed class FixedRays : IPointerRayProvider
    {
        public bool TryGetRay(Vector2 screenPoint, out Ray ray)
        {
            ray = new Ray(Vector3.Zero, -Vector3.UnitZ);
            return true;
        }
    }

    /// <summary>
    /// Expected x and y are pixels within the 1080 by 1920 picture; the test adds the bar. At depth
    /// 10 the half height is 10 * tan 30° = 5.77, so x = 1 lies 960 / 5.77 = 166.28 pixels right of
    /// 540. Behind the camera the division by a negative depth flips the sign: y = 1 at -5 gives
    /// 960 - 332.55 = 627.45.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f, 540f, 960f, 5f)]         // straight ahead: the middle of the picture
    [InlineData(0f, 2.88675f, -5f, 540f, 1920f, 5f)]  // on the top edge of a 60° view
    [InlineData(1f, 0f, -10f, 706.28f, 960f, 10f)]    // twice as far away, half as far off centre
    [InlineData(0f, 1f, 5f, 540f, 627.45f, -5f)]      // behind: negative depth, mirrored
    public void WorldToScreenPointProjectsThroughTheLetterboxedPicture(float x, float y, float z, float screenX, float screenY, float depth)
    {
        var scene = new Scene();
        scene.Screen.Set(1280, 1920, 96f); // wider than the phone: 100-pixel bars left and right
        Camera camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, 0f);

        Vector3 screen = camera.WorldToScreenPoint(new Vector3(x, y, z));

        Assert.Equal(new Vector3(screenX + 100f, screenY, depth), screen, new ToleranceComparer(0.05f));
    }

    /// <summary>
    /// Compares by distance because projection rounds. The constant hash code keeps values that
    /// count as equal from hashing differently.
    /// </summary>
    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 value) => 0;
    }
}

using System.Numerics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.Tests.Rendering;

public class CameraTests
{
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
        camera.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        camera.Transform.LookAt(new Vector3(3f, 2f, 0f));

        Vector3 ahead = Vector3.Transform(new Vector3(3f, 2f, 0f), camera.ViewMatrix);
        Vector3 right = Vector3.Transform(new Vector3(4f, 2f, 5f), camera.ViewMatrix);

        Assert.Equal(new Vector3(0f, 0f, -5f), ahead, new ToleranceComparer(1e-4f));
        Assert.Equal(new Vector3(1f, 0f, 0f), right, new ToleranceComparer(1e-4f));
    }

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

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 value) => 0;
    }
}

using System.Numerics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.Tests.Rendering;

public class ViewFrustumTests
{
    // A camera at the origin looking down -Z: 90° tall, so a side plane leaves the eye at 45°; clip 1 to 10.
    private static ViewFrustum Frustum(float aspect = 1f)
    {
        var scene = new Scene();
        Camera camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 90f;
        camera.NearClip = 1f;
        camera.FarClip = 10f;
        return new ViewFrustum(camera, aspect);
    }

    public static TheoryData<string, Vector3, float, bool> Spheres => new()
    {
        { "straight ahead", new Vector3(0f, 0f, -5f), 0.5f, true },
        { "behind the eye", new Vector3(0f, 0f, 5f), 0.5f, false },
        { "closer than the near plane", new Vector3(0f, 0f, -0.3f), 0.5f, false },
        { "poking through the near plane", new Vector3(0f, 0f, -0.6f), 0.5f, true },
        { "past the far plane", new Vector3(0f, 0f, -11f), 0.5f, false },
        { "poking through the far plane", new Vector3(0f, 0f, -10.4f), 0.5f, true },
        // 0.5 outside the 45° plane along x is 0.35 away from it.
        { "just off the right side", new Vector3(5.5f, 0f, -5f), 0.3f, false },
        { "touching the right side", new Vector3(5.5f, 0f, -5f), 0.4f, true },
        { "below the bottom", new Vector3(0f, -6f, -5f), 0.5f, false },
        { "large, centred off to the left", new Vector3(-8f, 0f, -5f), 3f, true },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void A_sphere_counts_as_seen_unless_it_lies_wholly_outside_the_pyramid(string _, Vector3 centre, float radius, bool seen)
    {
        Assert.Equal(seen, Frustum().MayContain(centre, radius));
    }

    [Fact]
    public void A_wide_picture_sees_further_to_the_sides_than_up()
    {
        ViewFrustum wide = Frustum(aspect: 2f);

        Assert.True(wide.MayContain(new Vector3(8f, 0f, -5f), 0.5f));
        Assert.False(wide.MayContain(new Vector3(0f, 8f, -5f), 0.5f));
    }

    [Fact]
    public void A_transform_moves_the_sphere_and_grows_it_by_its_largest_stretch()
    {
        // A unit sphere stretched 3× along x, its centre moved 6.5 to the right: its edge reaches x = 3.5, inside the right plane.
        Matrix4x4 stretched = Matrix4x4.CreateScale(3f, 1f, 1f) * Matrix4x4.CreateTranslation(6.5f, 0f, -5f);

        Assert.True(Frustum().MayContain(Vector3.Zero, 1f, stretched));
        Assert.False(Frustum().MayContain(Vector3.Zero, 1f, Matrix4x4.CreateTranslation(6.5f, 0f, -5f)));
    }
}

/*
 * Checks the arithmetic of transforms: composing local poses into world poses, reparenting, Euler
 * angle conversion and aiming. Positions and directions are compared by distance through
 * AssertNear, because rotation and division leave small float errors. Each test reads world values
 * back after changing local ones, or the reverse, so both directions of the conversion are
 * covered.
 */
using System.Numerics;

namespace BabyDays.Platform.Tests;

public class TransformTests
{
    private readonly Platform.Scene _scene = new();

    /// <summary>
    /// The tolerance bounds the length of the difference vector, not each component alone.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_composes_scale_rotation_and_translation_down_the_chain()
    {
        Transform parent = _scene.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.LocalScale = new Vector3(2, 2, 2);
        Transform child = _scene.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);

        // +X turned a quarter about +Y points to -Z, doubled by the parent's scale.
        AssertNear(new Vector3(10, 0, -2), child.Position);

        // The child's world position was read just before, so a result remembered from the old
        // parent pose would show up here.
        parent.LocalPosition = new Vector3(0, 5, 0);
        AssertNear(new Vector3(0, 5, -2), child.Position);

        // Writing a world position is turned back into parent space. The target is the parent's
        // own position, so the local result is zero.
        child.Position = new Vector3(0, 5, 0);
        AssertNear(Vector3.Zero, child.LocalPosition);
    }

    /// <summary>
    /// With the world pose kept, local scale becomes 1 / 2 = 0.5 to cancel the parent's 2. With
    /// local values kept, the world position becomes (3, 4, 5) + 2 * (1, 1, 1) = (5, 6, 7).
    /// </summary>
    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_values_as_asked()
    {
        Transform parent = _scene.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(3, 4, 5);
        parent.LocalScale = new Vector3(2, 2, 2);
        Transform kept = _scene.CreateObject("kept").Transform;
        kept.LocalPosition = new Vector3(1, 1, 1);
        Transform reset = _scene.CreateObject("reset").Transform;
        reset.LocalPosition = new Vector3(1, 1, 1);

        kept.SetParent(parent, worldPositionStays: true);
        reset.SetParent(parent, worldPositionStays: false);

        AssertNear(new Vector3(1, 1, 1), kept.Position);
        AssertNear(new Vector3(0.5f, 0.5f, 0.5f), kept.LocalScale);
        AssertNear(new Vector3(1, 1, 1), reset.LocalPosition);
        AssertNear(new Vector3(5, 6, 7), reset.Position);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 350)]
    [InlineData(80, 0, 15)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        Transform transform = _scene.CreateObject("t").Transform;
        transform.LocalEulerAngles = new Vector3(x, y, z);
        Quaternion again = EulerAngles.ToQuaternion(transform.LocalEulerAngles);
        // Compares rotations, not angles, since different angle triples can describe one rotation.
        // The absolute value is needed because a quaternion and its negation also mean the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(transform.LocalRotation, again)) > 0.9999f, $"{transform.LocalEulerAngles}");
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        Transform eye = _scene.CreateObject("eye").Transform;
        eye.Position = new Vector3(0, 2, 5);
        eye.LookAt(new Vector3(0, 0, 0));
        AssertNear(Vector3.Normalize(new Vector3(0, -2, -5)), eye.Forward);
        // Forward alone would also accept a view rolled upside down.
        Assert.True(eye.Up.Y > 0);
    }
}

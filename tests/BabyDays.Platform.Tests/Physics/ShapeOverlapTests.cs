using System.Numerics;
using BabyDays.Platform.Physics;

namespace BabyDays.Platform.Tests.Physics;

/// <summary>The narrow phase on its own: overlap, the direction that separates the first shape, and the depth.</summary>
public class ShapeOverlapTests
{
    private readonly PhysicsScene _physics = new();

    [Theory]
    // case, overlaps, normal moving the first shape out, depth
    [InlineData("sphere on a box face", true, 0f, 1f, 0f, 0.1f)]
    [InlineData("sphere by a box corner", false, 0f, 0f, 0f, 0f)]
    [InlineData("sphere in a box", true, 0f, 1f, 0f, 0.7f)]
    [InlineData("spheres apart", false, 0f, 0f, 0f, 0f)]
    [InlineData("spheres touching", true, -1f, 0f, 0f, 0.1f)]
    [InlineData("box corner into a box face", true, -1f, 0f, 0f, 0.05711f)]
    [InlineData("turned box by a box corner", false, 0f, 0f, 0f, 0f)]
    [InlineData("turned box resting on a ramp", true, 0.08716f, 0.99619f, 0f, 0.05f)]
    [InlineData("capsules crossing", true, 0f, -1f, 0f, 0.1f)]
    [InlineData("capsule lying on a box", true, 0f, 1f, 0f, 0.05f)]
    [InlineData("capsule tilted on a box", true, 0f, 1f, 0f, 0.05f)]
    [InlineData("capsule through a box", true, 0f, 1f, 0f, 1.25f)]
    [InlineData("capsule end by a box edge", false, 0f, 0f, 0f, 0f)]
    [InlineData("capsule through a thin box at a shallow angle", true, 0f, 1f, 0f, 0.5f)]
    public void Penetration_between_shapes(string name, bool overlaps, float nx, float ny, float nz, float depth)
    {
        (Collider a, Collider b) = Build(name);
        a.RefreshShape();
        b.RefreshShape();

        bool found = ShapeOverlap.TryGetPenetration(a.Shape, b.Shape, out Vector3 normal, out float actualDepth);
        bool reverse = ShapeOverlap.TryGetPenetration(b.Shape, a.Shape, out Vector3 reverseNormal, out float reverseDepth);

        Assert.True(a.Bounds.Intersects(b.Bounds) || !overlaps, "the case should at least overlap in bounds");
        Assert.Equal(overlaps, found);
        Assert.Equal(overlaps, reverse);
        if (overlaps)
        {
            Assert.Equal(nx, normal.X, 4);
            Assert.Equal(ny, normal.Y, 4);
            Assert.Equal(nz, normal.Z, 4);
            Assert.Equal(depth, actualDepth, 4);
            Assert.Equal(actualDepth, reverseDepth, 4);
            Assert.True(Vector3.Distance(normal, -reverseNormal) < 1e-4f, $"{normal} vs {reverseNormal}");
        }
    }

    private (Collider, Collider) Build(string name)
    {
        Quaternion eighth = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        Quaternion ramp = Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, 5f * MathF.PI / 180f);
        return name switch
        {
            "sphere on a box face" => (_physics.Sphere("A", new Vector3(0.2f, 0.9f, 0.1f)), UnitBox()),
            // Bounds overlap, but the corner at (0.5, 0.5) is 0.57 from the centre.
            "sphere by a box corner" => (_physics.Sphere("A", new Vector3(0.9f, 0.9f, 0f)), UnitBox()),
            "sphere in a box" => (_physics.Sphere("A", new Vector3(0f, 0.3f, 0f), 0.5f), UnitBox()),
            "spheres apart" => (_physics.Sphere("A", new Vector3(0f, 0f, 0f)), _physics.Sphere("B", new Vector3(1.01f, 0f, 0f))),
            "spheres touching" => (_physics.Sphere("A", new Vector3(0f, 0f, 0f)), _physics.Sphere("B", new Vector3(0.9f, 0f, 0f))),
            // The turned box's left corner reaches x = 1.15 - 0.7071.
            "box corner into a box face" => (UnitBox(), _physics.Box("B", new Vector3(1.15f, 0f, 0f), Vector3.One, eighth)),
            "turned box by a box corner" => (UnitBox(), _physics.Box("B", new Vector3(1f, 1f, 0f), Vector3.One, eighth)),
            // A 5° ramp with a box turned on it: the contact must come out along the ramp's face.
            "turned box resting on a ramp" => (
                _physics.Box("A", Vector3.Transform(new Vector3(0f, 0.95f, 0f), ramp), Vector3.One, ramp * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 6f)),
                _physics.Box("B", Vector3.Zero, new Vector3(4f, 1f, 4f), ramp)),
            "capsules crossing" => (
                _physics.Capsule("A", Vector3.Zero, 0.25f, 2f, CapsuleAxis.X),
                _physics.Capsule("B", new Vector3(0f, 0.4f, 0f), 0.25f, 2f, CapsuleAxis.Z)),
            "capsule lying on a box" => (_physics.Capsule("A", new Vector3(0f, 0.7f, 0f), 0.25f, 3f, CapsuleAxis.X), UnitBox()),
            // Lying at 5° with its low end 0.05 into the top face.
            "capsule tilted on a box" => (TiltedCapsule(), _physics.Box("B", Vector3.Zero, new Vector3(4f, 1f, 4f))),
            // The core runs through the box: out through the nearest face.
            "capsule through a box" => (_physics.Capsule("A", Vector3.Zero, 0.25f, 2f), _physics.Box("B", Vector3.Zero, new Vector3(4f, 0.5f, 4f))),
            // A round end near an edge of the box: inside the bounds, outside the shape.
            "capsule end by a box edge" => (_physics.Capsule("A", new Vector3(1.9f, 0.9f, 0f), 0.3f, 2.6f, CapsuleAxis.X), UnitBox()),
            // The core enters the top face at 11°, where closest points converge slowly: still a deep contact.
            "capsule through a thin box at a shallow angle" => (ShallowCapsule(), _physics.Box("B", Vector3.Zero, new Vector3(4f, 0.2f, 2f))),
            _ => throw new ArgumentException(name),
        };
    }

    private CapsuleCollider TiltedCapsule()
    {
        float tilt = 5f * MathF.PI / 180f;
        CapsuleCollider capsule = _physics.Capsule("A", new Vector3(0f, 0.7f + MathF.Sin(tilt), 0f), 0.25f, 2.5f, CapsuleAxis.X);
        capsule.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt);
        return capsule;
    }

    /// <summary>A capsule whose core runs from (0.5, 0.35) to (3, -0.15).</summary>
    private CapsuleCollider ShallowCapsule()
    {
        CapsuleCollider capsule = _physics.Capsule("A", new Vector3(1.75f, 0.1f, 0f), 0.25f, MathF.Sqrt(6.5f) + 0.5f, CapsuleAxis.X);
        capsule.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-0.5f, 2.5f));
        return capsule;
    }

    private BoxCollider UnitBox() => _physics.Box("Box", Vector3.Zero, Vector3.One);
}

/*
 * Checks what ray casts against the physics world report: which collider is hit, where, at what
 * distance and with what surface normal. Each test builds its own colliders and casts at once,
 * without running a physics step, so the world must answer from the current transforms. Nearly all
 * rays start at y = 10 and point straight down, which makes the expected distance 10 minus the
 * height of the hit. Stack supplies the three-box scene shared by the mask, distance and ordering
 * tests.
 */
using System.Numerics;
using BabyDays.Platform.Physics;

namespace BabyDays.Platform.Tests.Physics;

public class RaycastTests
{
    private static readonly Ray Down = new(new Vector3(0f, 10f, 0f), -Vector3.UnitY);

    private readonly PhysicsScene _physics = new();

    private PhysicsWorld World => _physics.World;

    /// <summary>
    /// Near is on the ignore-raycast layer, so the default mask passes through it to Middle, while
    /// AllLayers stops at it. The mask with bits 0 and 5 allows both Middle and Far, and the nearer
    /// wins; a mask of 0 allows nothing.
    /// </summary>
    [Theory]
    [InlineData(LayerMask.DefaultRaycastLayers, "Middle")]
    [InlineData(LayerMask.AllLayers, "Near")]
    [InlineData(1 << 5, "Far")]
    [InlineData((1 << 0) | (1 << 5), "Middle")]
    [InlineData(0, null)]
    public void Layer_masks_choose_what_the_ray_can_hit(int mask, string? expected)
    {
        Stack();

        bool hit = World.Raycast(Down, out RaycastHit result, layerMask: mask);

        Assert.Equal(expected, hit ? result.Collider.Name : null);
    }

    /// <summary>
    /// Middle's top is at y = 3, 7 below the ray's start: 6.9 falls just short and exactly 7 still
    /// hits. Near, only 3 away, does not interfere because the default mask leaves it out.
    /// </summary>
    [Theory]
    [InlineData(6.9f, null)]
    [InlineData(7f, "Middle")]
    [InlineData(float.PositiveInfinity, "Middle")]
    public void Max_distance_is_inclusive_and_cuts_off_what_lies_beyond(float maxDistance, string? expected)
    {
        Stack();

        bool hit = World.Raycast(Down, out RaycastHit result, maxDistance);

        Assert.Equal(expected, hit ? result.Collider.Name : null);
    }

    [Fact]
    public void The_nearest_hit_wins_whatever_the_creation_order_and_ray_cast_all_lists_them_nearest_first()
    {
        // Stack creates the boxes in the reverse of their order along the ray, so results listed
        // by creation would fail the checks below.
        Stack();

        Assert.True(World.Raycast(Down, out RaycastHit nearest, layerMask: LayerMask.AllLayers));
        List<RaycastHit> all = World.RaycastAll(Down, layerMask: LayerMask.AllLayers);

        Assert.Equal("Near", nearest.Collider.Name);
        Assert.Equal(new Vector3(0f, 7f, 0f), nearest.Point);
        Assert.Equal(Vector3.UnitY, nearest.Normal);
        Assert.Equal(3f, nearest.Distance);
        Assert.Equal(["Near", "Middle", "Far"], all.ConvertAll(h => h.Collider.Name));
        Assert.Equal([3f, 7f, 9f], all.ConvertAll(h => h.Distance));
    }

    [Theory]
    // turn about Z (degrees), scale X, ray x, expected hit height, expected normal (x, y)
    [InlineData(0f, 4f, 1.5f, 0.5f, 0f, 1f)]
    [InlineData(0f, 4f, 2.1f, float.NaN, 0f, 0f)]
    [InlineData(45f, 1f, 0.2f, 0.50711f, 0.70711f, 0.70711f)]
    [InlineData(45f, 2f, 0f, 0.70711f, -0.70711f, 0.70711f)]
    [InlineData(45f, 2f, 1f, 0.41421f, 0.70711f, 0.70711f)]
    public void A_turned_and_scaled_box_is_hit_on_its_true_faces(float turn, float scaleX, float rayX, float height, float normalX, float normalY)
    {
        // The scale stretches the box along its own axes before the turn. At 45 degrees with scale
        // 2 the half sizes are 1 and 0.5: above x = 0 the ray meets the long face, where y - x =
        // 0.5·√2, giving 0.70711; above x = 1 it meets the end face, where x + y = √2, giving
        // 0.41421.
        BoxCollider box = _physics.Box("Box", Vector3.Zero, Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f));
        box.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);

        bool hit = World.Raycast(new Ray(new Vector3(rayX, 10f, 0f), -Vector3.UnitY), out RaycastHit result);

        // A height of NaN in the data marks a ray that should miss, as at x = 2.1 beside a box
        // whose half width is 2.
        Assert.Equal(!float.IsNaN(height), hit);
        if (hit)
        {
            Assert.Equal(height, result.Point.Y, 4);
            Assert.Equal(10f - height, result.Distance, 4);
            Assert.Equal(normalX, result.Normal.X, 4);
            Assert.Equal(normalY, result.Normal.Y, 4);
        }
    }

    [Fact]
    public void A_box_under_a_scaled_parent_takes_the_parents_scale_and_offset()
    {
        SceneObject parent = _physics.Scene.CreateObject("Shelf");
        parent.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        SceneObject child = _physics.Scene.CreateObject("Drawer", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        child.AddComponent<BoxCollider>();

        Assert.True(World.Raycast(Down, out RaycastHit result));

        // The parent's scale of 3 acts on both offset and size: the centre goes to y = 3 and the
        // half height of 0.5 becomes 1.5, so the top is at 4.5.
        Assert.Equal(4.5f, result.Point.Y, 5);
    }

    [Theory]
    // shape, ray x, expected hit height, expected normal (x, y)
    [InlineData("sphere", 0f, 1f, 0f, 1f)]
    [InlineData("sphere", 0.6f, 0.8f, 0.6f, 0.8f)]
    [InlineData("capsule", 1f, 0.5f, 0f, 1f)]
    [InlineData("capsule", 1.3f, 0.4f, 0.6f, 0.8f)]
    [InlineData("capsule", 1.6f, float.NaN, 0f, 0f)]
    public void Spheres_and_capsules_are_hit_on_their_round_surfaces(string shape, float rayX, float height, float normalX, float normalY)
    {
        // On the sphere of radius 1, x = 0.6 gives a height of √(1 - 0.36) = 0.8. The capsule's
        // height of 3 includes its round ends, so its core stops at x = 1; at x = 1.3 the ray is
        // 0.3 into the cap, giving √(0.25 - 0.09) = 0.4, and x = 1.6 is past the tip at 1.5.
        if (shape == "sphere")
        {
            // Radius 0.5 doubled by the scale.
            _physics.Sphere("Ball", Vector3.Zero).Transform.LocalScale = new Vector3(2f);
        }
        else
        {
            _physics.Capsule("Roller", Vector3.Zero, 0.5f, 3f, CapsuleAxis.X);
        }

        bool hit = World.Raycast(new Ray(new Vector3(rayX, 10f, 0f), -Vector3.UnitY), out RaycastHit result);

        Assert.Equal(!float.IsNaN(height), hit);
        if (hit)
        {
            Assert.Equal(height, result.Point.Y, 4);
            Assert.Equal(normalX, result.Normal.X, 4);
            Assert.Equal(normalY, result.Normal.Y, 4);
        }
    }

    [Fact]
    public void A_ray_from_inside_a_collider_sees_past_it_and_triggers_can_be_left_out()
    {
        _physics.Floor();
        BoxCollider room = _physics.Box("Room", new Vector3(0f, 5f, 0f), new Vector3(4f, 4f, 4f));
        BoxCollider carpet = _physics.Box("Carpet", new Vector3(0f, 0.05f, 0f), new Vector3(2f, 0.1f, 2f));
        carpet.IsTrigger = true;
        // Starts at Room's centre, and Room's bottom face at y = 3 must not count as a hit. Below
        // it, Carpet's top at 0.1 comes before the floor's at 0, so leaving out triggers changes
        // the answer to Floor.
        var fromInsideRoom = new Ray(new Vector3(0f, 5f, 0f), -Vector3.UnitY);

        Assert.True(World.Raycast(fromInsideRoom, out RaycastHit withTriggers));
        Assert.True(World.Raycast(fromInsideRoom, out RaycastHit solidOnly, hitTriggers: false));

        Assert.Equal("Carpet", withTriggers.Collider.Name);
        Assert.Equal("Floor", solidOnly.Collider.Name);
        Assert.NotEqual(room, withTriggers.Collider);
    }

    [Fact]
    public void Ray_casts_see_where_objects_are_now_and_skip_disabled_colliders()
    {
        BoxCollider box = _physics.Box("Toy", new Vector3(5f, 0f, 0f), Vector3.One);
        Assert.False(World.Raycast(Down, out _));

        // No step runs between the move and the next cast, so the query itself has to pick up the
        // new position; the same goes for the disabling below.
        box.Transform.Position = Vector3.Zero;
        Assert.True(World.Raycast(Down, out _));

        box.Enabled = false;
        Assert.False(World.Raycast(Down, out _));
    }

    /// <summary>Three boxes under the ray: tops at y = 7 (layer 2), 3 (layer 0) and 1 (layer 5), created far first.</summary>
    private void Stack()
    {
        _physics.Box("Far", new Vector3(0f, 0.5f, 0f), Vector3.One).SceneObject.Layer = 5;
        _physics.Box("Middle", new Vector3(0f, 2.5f, 0f), Vector3.One);
        _physics.Box("Near", new Vector3(0f, 6.5f, 0f), Vector3.One).SceneObject.Layer = SceneObject.IgnoreRaycastLayer;
    }
}

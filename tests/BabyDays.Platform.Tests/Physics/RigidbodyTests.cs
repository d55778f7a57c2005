/*
 * Checks how rigidbodies move under gravity, forces, contacts and constraints. A test builds
 * colliders through PhysicsScene, adds bodies, sets their state, runs a fixed number of steps and
 * compares position and velocity with values worked out by hand. Settling tests run on after the
 * body has come to rest, to show that it neither creeps nor jitters. TagCounter serves the bin
 * test, where it counts trigger entries.
 */
using System.Numerics;
using BabyDays.Platform.Physics;

namespace BabyDays.Platform.Tests.Physics;

public class RigidbodyTests
{
    private const float Step = GameTime.DefaultFixedDeltaTime;
    private const float G = 9.81f;

    private readonly PhysicsScene _physics = new();

    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    [InlineData(60)]
    public void Free_fall_follows_semi_implicit_euler_at_the_fixed_step(int steps)
    {
        Rigidbody body = PhysicsScene.AddBody(_physics.Sphere("Ball", new Vector3(0f, 10f, 0f)));

        _physics.Steps(steps);

        // Velocity first, then position: after n steps the drop is g·dt²·n(n+1)/2 (explicit Euler would give n(n-1)/2).
        double drop = G * Step * Step * steps * (steps + 1) / 2.0;
        // With the step of 0.02 s, 25 steps give a drop of 9.81 · 0.0004 · 325 = 1.2753. The
        // velocity check leaves no room for drag, so a new body must have none on its linear
        // motion.
        Assert.Equal(10.0 - drop, body.Transform.Position.Y, 4);
        Assert.Equal(-G * Step * steps, body.Velocity.Y, 4);
        Assert.Equal(0f, body.Transform.Position.X);
    }

    [Theory]
    [InlineData("sphere", 0.5f)]
    [InlineData("box", 0.25f)]
    [InlineData("capsule", 0.75f)]
    public void A_dropped_body_lands_on_the_floor_and_stays_put(string shape, float restingHeight)
    {
        // Each resting height is half the shape's vertical size: radius 0.5, box height 0.5 / 2,
        // capsule height 1.5 / 2. The capsule therefore has to stay balanced upright, and X and Z
        // must not drift during the landing.
        _physics.Floor();
        Vector3 start = new(0.3f, 2f, -0.2f);
        Collider collider = shape switch
        {
            "sphere" => _physics.Sphere("Toy", start, 0.5f),
            "box" => _physics.Box("Toy", start, new Vector3(0.8f, 0.5f, 0.6f)),
            _ => _physics.Capsule("Toy", start, 0.25f, 1.5f),
        };
        Rigidbody body = PhysicsScene.AddBody(collider);

        _physics.Steps(100);
        Vector3 landed = body.Transform.Position;
        Assert.Equal(restingHeight, landed.Y, 3);
        Assert.Equal(start.X, landed.X, 5);
        Assert.Equal(start.Z, landed.Z, 5);
        Assert.True(body.Velocity.Length() < 1e-3f, $"still moving at {body.Velocity}");

        // Being slow is not enough: a tiny push from the contact at each step would add up over
        // these 200 steps and break the distance limit.
        _physics.Steps(200);
        Assert.True(Vector3.Distance(landed, body.Transform.Position) < 1e-4f, $"crept from {landed} to {body.Transform.Position}");
    }

    [Fact]
    public void A_bouncy_ball_bounces_then_settles()
    {
        _physics.Floor().Bounciness = 0.6f;
        SphereCollider ball = _physics.Sphere("Ball", new Vector3(0f, 3f, 0f));
        ball.Bounciness = 0.8f;
        Rigidbody body = PhysicsScene.AddBody(ball);

        bool wentUp = false;
        for (int i = 0; i < 150; i++)
        {
            _physics.Steps(1);
            // Once set, the flag stays set. The ball starts at rest and falls, so an upward speed
            // above 1 can come only from a bounce.
            wentUp |= body.Velocity.Y > 1f;
        }
        _physics.Steps(250);

        Assert.True(wentUp, "the ball never bounced");
        Assert.Equal(0.5f, body.Transform.Position.Y, 3);
        Assert.True(body.Velocity.Length() < 1e-3f);
    }

    [Theory]
    [InlineData(2f, 3f)] // drops onto the bin's floor
    [InlineData(2.7f, 2.6f)] // strikes the far wall below its top and slides down it
    public void A_spinning_box_thrown_into_a_bin_settles_inside_and_the_bin_sees_it_once(float forward, float up)
    {
        _physics.Floor();
        // A bin open at the top: inner floor 0.8 × 0.8 around x = 1.6, walls 0.5 high.
        _physics.Box("Wall L", new Vector3(1.15f, 0.25f, 0f), new Vector3(0.1f, 0.5f, 0.9f));
        _physics.Box("Wall R", new Vector3(2.05f, 0.25f, 0f), new Vector3(0.1f, 0.5f, 0.9f));
        _physics.Box("Wall B", new Vector3(1.6f, 0.25f, -0.45f), new Vector3(0.9f, 0.5f, 0.1f));
        _physics.Box("Wall F", new Vector3(1.6f, 0.25f, 0.45f), new Vector3(0.9f, 0.5f, 0.1f));
        // The trigger fills the space between the walls, x 1.2 to 2.0 and up to y = 0.5, so the
        // thrown box enters it on its way in and stays in it while at rest.
        BoxCollider bin = _physics.Box("Bin", new Vector3(1.6f, 0.25f, 0f), new Vector3(0.8f, 0.5f, 0.8f));
        bin.IsTrigger = true;
        TagCounter counter = bin.SceneObject.AddComponent<TagCounter>();
        counter.Tag = "Diaper";

        BoxCollider diaper = _physics.Box("Diaper", new Vector3(0f, 1f, 0f), new Vector3(0.2f, 0.2f, 0.2f));
        diaper.SceneObject.Tag = "Diaper";
        Rigidbody body = PhysicsScene.AddBody(diaper);
        body.Velocity = new Vector3(forward, up, 0f);
        body.AngularVelocity = new Vector3(0f, 0f, -6f);

        _physics.Steps(150);
        Vector3 settled = body.Transform.Position;
        // These are the inner faces of the side walls, so the centre must lie between them. Flat
        // on the floor the box would have its centre at y = 0.1; the height range below allows
        // some slack around that.
        Assert.InRange(settled.X, 1.2f, 2.0f);
        Assert.InRange(settled.Y, 0.05f, 0.25f);
        Assert.True(body.Velocity.Length() < 1e-3f, $"still moving at {body.Velocity}");
        Assert.True(body.AngularVelocity.Length() < 1e-3f, $"still turning at {body.AngularVelocity}");
        _physics.Steps(100);
        Assert.True(Vector3.Distance(settled, body.Transform.Position) < 1e-4f);
        // A body that jittered out of the trigger and back, or whose entry was reported again
        // while it lay there, would raise the count above 1.
        Assert.Equal(1, counter.Entered);
    }

    [Fact]
    public void A_body_on_a_parent_moves_with_its_child_colliders()
    {
        _physics.Floor();
        SceneObject toy = _physics.Scene.CreateObject("Toy");
        toy.Transform.Position = new Vector3(0f, 3f, 0f);
        Rigidbody body = toy.AddComponent<Rigidbody>();
        SceneObject foot = _physics.Scene.CreateObject("Foot", toy.Transform);
        foot.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        // The collider joins a child after the body was added to the parent, and must still count
        // as part of that body. The foot reaches 0.5 + 0.5 = 1 below the toy's origin, hence the
        // resting height of 1.
        foot.AddComponent<SphereCollider>().Radius = 0.5f;

        _physics.Steps(150);

        Assert.Equal(1f, body.Transform.Position.Y, 3);
    }

    [Theory]
    // constraints, which position axes move, which rotation axes turn
    [InlineData(RigidbodyConstraints.None, "xyz", "xyz")]
    [InlineData(RigidbodyConstraints.FreezePositionX, "yz", "xyz")]
    [InlineData(RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationZ, "xz", "xy")]
    [InlineData(RigidbodyConstraints.FreezeRotation, "xyz", "")]
    [InlineData(RigidbodyConstraints.FreezeAll, "", "")]
    public void Constraints_freeze_world_axes(RigidbodyConstraints constraints, string moving, string turning)
    {
        Rigidbody body = PhysicsScene.AddBody(_physics.Sphere("Ball", Vector3.Zero));
        body.Constraints = constraints;
        body.Velocity = Vector3.One;
        body.AngularVelocity = Vector3.One;
        // The impulse adds to the starting velocity on each axis, so a frozen axis has to hold
        // against a set velocity and a push, and Y against gravity as well.
        body.AddForce(new Vector3(1f, 2f, 3f), ForceMode.Impulse);

        _physics.Steps(10);

        Vector3 position = body.Transform.Position;
        // Compares with exactly 0: a frozen axis may not drift even by a rounding error. Axes
        // turns the three results into text such as "xz", which matches the theory data.
        Assert.Equal(moving, Axes(position.X != 0f, position.Y != 0f, position.Z != 0f));
        Vector3 spin = body.AngularVelocity;
        Assert.Equal(turning, Axes(spin.X != 0f, spin.Y != 0f, spin.Z != 0f));
        Assert.Equal(turning.Length == 0, body.Transform.Rotation == Quaternion.Identity);
    }

    [Fact]
    public void A_frozen_body_is_not_pushed_out_of_what_it_overlaps()
    {
        _physics.Floor();
        // With radius 0.5 the sphere reaches 0.3 below the floor's top, so an unfrozen body would
        // be pushed up. The position must stay exactly equal, which rules out gravity too.
        Rigidbody body = PhysicsScene.AddBody(_physics.Sphere("Toy", new Vector3(0f, 0.2f, 0f)));
        body.Constraints = RigidbodyConstraints.FreezeAll;

        _physics.Steps(20);

        Assert.Equal(new Vector3(0f, 0.2f, 0f), body.Transform.Position);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces_moves_when_told_and_holds_up_dynamic_ones()
    {
        BoxCollider platform = _physics.Box("Platform", new Vector3(0f, 1f, 0f), new Vector3(2f, 0.2f, 2f));
        Rigidbody kinematic = PhysicsScene.AddBody(platform, kinematic: true);
        kinematic.AddForce(Vector3.UnitX * 100f, ForceMode.VelocityChange);
        Rigidbody ball = PhysicsScene.AddBody(_physics.Sphere("Ball", new Vector3(0f, 2f, 0f)));

        _physics.Steps(60);
        Assert.Equal(new Vector3(0f, 1f, 0f), kinematic.Transform.Position);
        // The platform's top is at 1 + 0.1 = 1.1, and the ball's radius of 0.5 puts its centre at
        // 1.6.
        Assert.Equal(1.6f, ball.Transform.Position.Y, 3);

        kinematic.MovePosition(new Vector3(0f, 1.5f, 0f));
        // MovePosition only records the target; the transform keeps its old height until the next
        // step. That one step must also lift the ball with the platform, from 1.6 to 2.1.
        Assert.Equal(1f, kinematic.Transform.Position.Y);
        _physics.Steps(1);
        Assert.Equal(1.5f, kinematic.Transform.Position.Y);
        Assert.Equal(2.1f, ball.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_disabled_rigidbody_stops_and_its_collider_turns_static()
    {
        Rigidbody shelf = PhysicsScene.AddBody(_physics.Box("Shelf", new Vector3(0f, 1f, 0f), new Vector3(2f, 0.2f, 2f)));
        Rigidbody ball = PhysicsScene.AddBody(_physics.Sphere("Ball", new Vector3(0f, 2f, 0f)));

        // Disabled before the first step, the shelf never starts to fall, yet its collider still
        // has to carry the ball at 1.1 + 0.5 = 1.6.
        shelf.Enabled = false;
        _physics.Steps(60);

        Assert.Equal(1f, shelf.Transform.Position.Y);
        Assert.Equal(1.6f, ball.Transform.Position.Y, 3);
    }

    [Fact]
    public void Moving_the_transform_between_steps_is_where_the_next_step_starts()
    {
        Rigidbody body = PhysicsScene.AddBody(_physics.Sphere("Piece", Vector3.Zero));
        body.UseGravity = false;
        body.Velocity = Vector3.UnitX;

        _physics.Steps(1);
        // The step must read the transform afresh instead of continuing from a position kept from
        // the last step. The velocity survives the move, so X ends one step's travel past 5.
        body.Transform.Position = new Vector3(5f, 5f, 5f);
        _physics.Steps(1);

        Assert.Equal(5f + Step, body.Transform.Position.X, 5);
        Assert.Equal(5f, body.Transform.Position.Y, 5);
    }

    [Theory]
    // mode, velocity change seen at once, after the next step
    [InlineData(ForceMode.Force, 0f, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0f, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f, 10f)]
    public void Force_modes_scale_by_mass_and_step_as_documented(ForceMode mode, float atOnce, float afterStep)
    {
        Rigidbody body = PhysicsScene.AddBody(_physics.Sphere("Ball", Vector3.Zero));
        body.UseGravity = false;
        body.Mass = 2f;

        // Force and Acceleration wait for the next step: 10 / 2 · 0.02 = 0.1 and 10 · 0.02 = 0.2.
        // Impulse and VelocityChange act at once: 10 / 2 = 5 and 10, the latter ignoring mass.
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        body.AddTorque(new Vector3(0f, 10f, 0f), mode);
        Assert.Equal(atOnce, body.Velocity.X, 5);
        _physics.Steps(1);
        Assert.Equal(afterStep, body.Velocity.X, 5);
        _physics.Steps(1);
        // A second step leaves the velocity alone, so a stored force is used up by one step and
        // must be added again to keep pushing.
        Assert.Equal(afterStep, body.Velocity.X, 5);
        float damping = 1f + body.AngularDrag * Step;
        // The spin is divided by the damping factor once in each of the two steps, including the
        // one that applies the torque. The same expected value serves force and torque, so torque
        // is scaled by the mass of 2 here, not by a sphere's moment of inertia.
        Assert.Equal(afterStep / (damping * damping), body.AngularVelocity.Y, 4);
    }

    [Fact]
    public void An_explosion_pushes_away_and_up_fading_with_distance()
    {
        Rigidbody near = PhysicsScene.AddBody(_physics.Sphere("Near", new Vector3(1f, 0f, 0f)));
        Rigidbody far = PhysicsScene.AddBody(_physics.Sphere("Far", new Vector3(3f, 0f, 0f)));
        Rigidbody outside = PhysicsScene.AddBody(_physics.Sphere("Outside", new Vector3(6f, 0f, 0f)));

        foreach (Rigidbody body in new[] { near, far, outside })
        {
            // No step runs afterwards, so the velocities checked come from the explosion alone,
            // without gravity. Near and Far are 1 and 3 from the centre; Outside, at 6 with radius
            // 0.5, lies wholly beyond the radius of 5. All centres are at y = 0, so the upward
            // speed is due to upwardsModifier.
            body.AddExplosionForce(10f, Vector3.Zero, radius: 5f, upwardsModifier: 0.5f, ForceMode.Impulse);
        }

        Assert.True(near.Velocity.X > far.Velocity.X && far.Velocity.X > 0f);
        Assert.True(near.Velocity.Y > 0f);
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    private static string Axes(bool x, bool y, bool z) => (x ? "x" : "") + (y ? "y" : "") + (z ? "z" : "");
}

/// <summary>Counts trigger enters of colliders with one tag, as the game's bins do.</summary>
internal sealed class TagCounter : Behaviour, ITriggerListener
{
    public string Tag { get; set; } = SceneObject.Untagged;

    public int Entered { get; private set; }

    /// <summary>
    /// The count only goes up, and exits are not handled, so a collider that leaves and returns is
    /// counted twice.
    /// </summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tag))
        {
            Entered++;
        }
    }
}

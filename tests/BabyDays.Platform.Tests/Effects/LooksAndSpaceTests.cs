/*
 * Checks how particles look and where they go: colour and size over age, random start values,
 * simulation space, gravity and the emitter shapes. Most tests fire a burst from an EffectRig
 * emitter, step quarter-second frames and read system.Particles. Stored positions depend on the
 * simulation space, so tests that care about the world pass them through ToWorld first. The shape
 * test skips the scene and calls ParticleShape.Sample directly.
 */
using System.Numerics;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Tweening;

namespace BabyDays.Platform.Tests.Effects;

public class LooksAndSpaceTests
{
    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 0.75f)]
    public void Colour_and_size_follow_the_particle_age(int frames, float age)
    {
        var rig = new EffectRig();
        ParticleSystem system = rig.Particles();
        // With a lifetime of 1 s, the age in seconds is also the position on the gradient and the
        // size curve.
        system.StartLifetime = 1f;
        system.StartSize = 2f;
        system.StartColor = new Color(1f, 1f, 1f, 0.8f);
        system.ColorOverLifetime = new Gradient(new GradientKey(0f, new Color(1f, 0f, 0f)), new GradientKey(0.5f, new Color(0f, 1f, 0f)), new GradientKey(1f, new Color(0f, 0f, 1f, 0f)));
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        system.Emission.SetBurst(1);

        rig.Step(frames);
        Particle particle = system.Particles[0];

        // The gradient multiplies the start colour, so its alpha scales the starting 0.8. At age
        // 0.75 the mix is half green, half blue with alpha 0.8 * 0.5 = 0.4, and the size is 2 *
        // 0.25 = 0.5.
        Color expected = age <= 0.5f
            ? new Color(1f - age * 2f, age * 2f, 0f, 0.8f)
            : new Color(0f, 2f - age * 2f, age * 2f - 1f, 0.8f * (2f - age * 2f));
        Assert.Equal(age, particle.Age, 1e-6f);
        Assert.Equal(2f * (1f - age), particle.Size, 1e-5f);
        Assert.True(Vector4.Distance(expected.ToVector4(), particle.Color.ToVector4()) < 1e-5f, $"{particle.Color} at age {age}, expected {expected}");
    }

    [Fact]
    public void Start_colours_and_sizes_are_drawn_between_their_bounds()
    {
        var rig = new EffectRig();
        ParticleSystem system = rig.Particles();
        system.StartColor = new ColorRange(new Color(1f, 0f, 0f), new Color(0f, 0f, 1f));
        system.StartSize = new FloatRange(0.2f, 0.4f);
        system.Emission.SetBurst(50);

        rig.Step();

        foreach (Particle particle in system.Particles)
        {
            // Red and blue add up to 1 just because one random factor blends the whole colour;
            // drawing the channels separately would break this.
            Assert.Equal(1f, particle.Color.R + particle.Color.B, 1e-5f);
            Assert.InRange(particle.Size, 0.2f, 0.4f);
        }
        // These two make sure the draws spread towards both colours and do not cluster in the
        // middle.
        Assert.Contains(system.Particles.ToArray(), p => p.Color.R > 0.8f);
        Assert.Contains(system.Particles.ToArray(), p => p.Color.B > 0.8f);
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 3f)]
    public void World_particles_stay_behind_a_moving_emitter_and_local_ones_go_with_it(SimulationSpace space, float expectedX)
    {
        var rig = new EffectRig();
        ParticleSystem system = rig.Particles();
        system.SimulationSpace = space;
        system.Shape.Kind = ParticleShapeKind.Point;
        system.Emission.SetBurst(5);
        rig.Step();

        // The emitter moves after the particles were born, so the second frame shows whether they
        // were carried along.
        system.Transform.Position = new Vector3(3f, 0f, 0f);
        rig.Step();

        foreach (Particle particle in system.Particles)
        {
            Assert.Equal(new Vector3(expectedX, 0f, 0f), system.ToWorld(particle.Position));
        }
    }

    [Theory]
    [InlineData(SimulationSpace.World)]
    [InlineData(SimulationSpace.Local)]
    public void Gravity_pulls_down_in_the_world_even_from_a_turned_emitter(SimulationSpace space)
    {
        var rig = new EffectRig();
        ParticleSystem system = rig.Particles();
        system.SimulationSpace = space;
        // A quarter turn about Z points the emitter's own Y axis along world -X. Gravity applied
        // in emitter axes without converting it would therefore show up as sideways movement.
        system.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        system.GravityModifier = 0.5f;
        system.Shape.Kind = ParticleShapeKind.Point;
        system.Emission.SetBurst(1);

        rig.Step(4);

        // The start speed is 0, so gravity alone accounts for the displacement from the emitter.
        Vector3 fall = system.ToWorld(system.Particles[0].Position) - system.Transform.Position;
        Assert.True(fall.Y < -1f && MathF.Abs(fall.X) < 1e-4f && MathF.Abs(fall.Z) < 1e-4f, $"fell along {fall}");
    }

    [Theory]
    [InlineData(ParticleShapeKind.Point)]
    [InlineData(ParticleShapeKind.Sphere)]
    [InlineData(ParticleShapeKind.Cone)]
    [InlineData(ParticleShapeKind.Box)]
    public void Shapes_start_particles_inside_them_heading_the_way_they_say(ParticleShapeKind kind)
    {
        // The generator is passed by ref so that the samples draw on one seeded sequence, which
        // makes a failing sample repeatable.
        var random = new SeededRandom(3);
        var shape = new ParticleShape { Kind = kind, Radius = 0.5f, Angle = 30f, BoxSize = new Vector3(2f, 1f, 0.5f) };
        for (int i = 0; i < 500; i++)
        {
            (Vector3 position, Vector3 direction) = shape.Sample(ref random);

            Assert.Equal(1f, direction.Length(), 1e-4f);
            switch (kind)
            {
                case ParticleShapeKind.Point:
                    Assert.Equal(Vector3.Zero, position);
                    break;
                case ParticleShapeKind.Sphere:
                    Assert.InRange(position.Length(), 0f, 0.5f + 1e-5f);
                    // A sphere sends particles straight out from its centre. Close to the centre
                    // the position is too short to give a reliable direction, so that check is
                    // skipped.
                    Assert.True(position.Length() < 1e-4f || Vector3.Dot(Vector3.Normalize(position), direction) > 0.9999f);
                    break;
                case ParticleShapeKind.Cone:
                    Assert.Equal(0f, position.Y);
                    Assert.InRange(new Vector2(position.X, position.Z).Length(), 0f, 0.5f + 1e-5f);
                    // The angle is measured from +Y. Clamping matters because rounding can push
                    // direction.Y just above 1, where Acos returns NaN.
                    Assert.InRange(MathF.Acos(Math.Clamp(direction.Y, -1f, 1f)) * 180f / MathF.PI, 0f, 30.01f);
                    break;
                case ParticleShapeKind.Box:
                    // BoxSize holds full edge lengths, so the limits from the centre are half of
                    // 2, 1 and 0.5.
                    Assert.True(MathF.Abs(position.X) <= 1f && MathF.Abs(position.Y) <= 0.5f && MathF.Abs(position.Z) <= 0.25f, $"{position}");
                    Assert.Equal(Vector3.UnitY, direction);
                    break;
            }
        }
    }
}

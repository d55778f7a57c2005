/*
 * Checks when particles are born and when they die, by counting them after a known number of
 * frames. Each test takes a silent emitter from EffectRig, switches on a burst or a rate, steps
 * the scene and compares the count. With frames of 0.25 s the expected numbers can be worked out
 * by hand. The rig's 100 s lifetime keeps particles from dying unless a test shortens it.
 */
using BabyDays.Platform.Effects;

namespace BabyDays.Platform.Tests.Effects;

public class EmissionTests
{
    [Fact]
    public void Bursts_fire_at_their_times_and_repeat_their_cycles()
    {
        var rig = new EffectRig();
        ParticleSystem system = rig.Particles();
        system.Emission.Bursts.Add(new ParticleBurst(0f, 10));
        // Five particles are due at 0.5, 0.75 and 1 s, which takes the count from the first
        // burst's 10 to 25.
        system.Emission.Bursts.Add(new ParticleBurst(0.5f, 5, Cycles: 3, Interval: 0.25f));

        var counts = new List<int>();
        for (int frame = 0; frame < 6; frame++)
        {
            rig.Step();
            counts.Add(system.ParticleCount);
        }

        // The frame [0.5, 0.75) holds the first repeat, [0.75, 1) the second, [1, 1.25) the last.
        Assert.Equal([10, 10, 15, 20, 25, 25], counts);
    }

    /// <summary>
    /// The first particle comes one interval after the start, not at time zero: at 2 a second it is
    /// due at 0.5 s, so 0.75 s yields one.
    /// </summary>
    [Theory]
    [InlineData(8f, 4, 8)]     // two a frame
    [InlineData(2f, 3, 1)]     // one every other frame: the second is due at 1 s
    [InlineData(3f, 4, 3)]     // three quarters of a particle a frame, the remainder carried on
    public void A_rate_emits_its_count_over_time(float perSecond, int frames, int expected)
    {
        var rig = new EffectRig();
        ParticleSystem system = rig.Particles();
        system.Emission.RateOverTime = perSecond;

        rig.Step(frames);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime_and_a_finished_system_stops()
    {
        var rig = new EffectRig();
        ParticleSystem system = rig.Particles();
        system.Looping = false;
        system.Duration = 0.5f;
        system.StartLifetime = 1f;
        system.Emission.SetBurst(5);

        // At 0.75 s the 0.5 s duration is over, so emission has ended, but the particles are
        // younger than 1 s and keep the system playing.
        rig.Step(3);
        Assert.Equal((5, true, true), (system.ParticleCount, system.IsAlive(), system.IsPlaying));
        Assert.False(system.IsEmitting);

        // At 1 s the particles reach their lifetime exactly, which already counts as dead, and
        // with the last one gone the system becomes stopped.
        rig.Step();
        Assert.Equal((0, false, true), (system.ParticleCount, system.IsAlive(), system.IsStopped));
    }

    [Fact]
    public void A_steady_rate_keeps_as_many_alive_as_are_younger_than_the_lifetime()
    {
        var rig = new EffectRig();
        ParticleSystem system = rig.Particles();
        system.Emission.RateOverTime = 8f;
        system.StartLifetime = 0.6f;

        rig.Step(8);

        // Born at 1.5, 1.625, 1.75, 1.875 and 2.0; the one from 1.375 is 0.625 s old.
        Assert.Equal(5, system.ParticleCount);
        foreach (Particle particle in system.Particles)
        {
            Assert.InRange(particle.Age, 0f, 0.6f);
        }
    }

    [Fact]
    public void Random_lifetimes_fall_between_their_bounds()
    {
        var rig = new EffectRig();
        ParticleSystem system = rig.Particles();
        system.StartLifetime = new FloatRange(0.5f, 1.5f);
        system.Emission.SetBurst(200);

        // One frame gives an age of 0.25 s, below the shortest possible lifetime, so the full
        // burst is still there to be read.
        rig.Step();
        float shortest = float.MaxValue;
        float longest = 0f;
        foreach (Particle particle in system.Particles)
        {
            shortest = MathF.Min(shortest, particle.Lifetime);
            longest = MathF.Max(longest, particle.Lifetime);
        }
        // This brings the time to 1.75 s, past the longest possible lifetime.
        rig.Step(6);

        // The draws should also come near both bounds; with 200 of them a gap of 0.1 at either end
        // is very unlikely.
        Assert.InRange(shortest, 0.5f, 0.6f);
        Assert.InRange(longest, 1.4f, 1.5f);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_looping_system_bursts_again_each_cycle()
    {
        var rig = new EffectRig();
        ParticleSystem system = rig.Particles();
        system.Duration = 1f;
        system.Emission.SetBurst(4);

        // Twelve frames make three 1 s cycles of 4 particles. Time has just wrapped to 0, and the
        // burst due at that instant belongs to the next frame, so the count is 12 and not 16.
        rig.Step(12);

        Assert.Equal(12, system.ParticleCount);
        Assert.Equal(0f, system.Time);
    }

    [Fact]
    public void Emission_stops_while_the_buffer_is_full()
    {
        var rig = new EffectRig();
        ParticleSystem system = rig.Particles();
        system.MaxParticles = 20;
        // The burst alone overfills the 20 places, and since no particle dies within the second,
        // the rate finds no room either.
        system.Emission.SetBurst(50);
        system.Emission.RateOverTime = 10f;

        rig.Step(4);

        Assert.Equal(20, system.ParticleCount);
    }

    [Fact]
    public void The_same_seed_replays_the_same_particles_and_another_seed_does_not()
    {
        // Each call builds its own scene, so the seed is the sole difference between runs. Speed,
        // size and shape are left random to give a changed seed something to show up in.
        ParticleSystem Burst(uint seed)
        {
            var rig = new EffectRig();
            ParticleSystem system = rig.Particles();
            system.RandomSeed = seed;
            system.StartSpeed = new FloatRange(1f, 3f);
            system.StartSize = new FloatRange(0.1f, 0.5f);
            system.Shape.Kind = ParticleShapeKind.Sphere;
            system.Emission.SetBurst(30);
            rig.Step(2);
            return system;
        }

        Particle[] first = Burst(5).Particles.ToArray();

        Assert.Equal(first, Burst(5).Particles.ToArray());
        Assert.NotEqual(first, Burst(6).Particles.ToArray());
    }
}

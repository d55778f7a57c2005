/*
 * Checks the playback controls of ParticleSystem: Play, Stop, Clear, Simulate, and switching the
 * object on and off. Each test builds emitters with EffectRig, steps frames of 0.25 s, uses a
 * control and then compares particle count, time and state flags. Calls take effect on flags and
 * counts at once, while new particles appear in the next step or Simulate call. By default the
 * controls also reach the systems below the one they are called on.
 */
using System.Numerics;
using BabyDays.Platform.Effects;

namespace BabyDays.Platform.Tests.Effects;

public class PlaybackTests
{
    [Theory]
    [InlineData(ParticleStopBehavior.StopEmitting, 6, 4)]
    [InlineData(ParticleStopBehavior.StopEmittingAndClear, 0, 0)]
    public void Stop_ends_emission_and_either_lets_particles_live_out_or_clears_them(ParticleStopBehavior behavior, int rightAfter, int oneFrameLater)
    {
        var rig = new EffectRig();
        ParticleSystem system = rig.Particles();
        system.Emission.RateOverTime = 8f;
        system.StartLifetime = 0.7f;
        // At 8 a second, 0.75 s gives births at 0.125 to 0.75 s, six in total, the oldest 0.625 s
        // old and still under its 0.7 s lifetime.
        rig.Step(3);

        system.Stop(stopBehavior: behavior);
        Assert.Equal((false, rightAfter), (system.IsPlaying, system.ParticleCount));

        // At 1 s the particles born at 0.125 and 0.25 have passed 0.7 s, which leaves four; after
        // a clear there is nothing left to age.
        rig.Step();
        Assert.Equal(oneFrameLater, system.ParticleCount);
        rig.Step(3);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void Clear_removes_the_particles_but_emission_goes_on()
    {
        var rig = new EffectRig();
        ParticleSystem system = rig.Particles();
        system.Emission.RateOverTime = 8f;
        rig.Step(2);

        system.Clear();
        Assert.Equal((0, true), (system.ParticleCount, system.IsPlaying));
        // One frame at 8 a second adds 2, which shows that the emission carried on after the
        // clear.
        rig.Step();
        Assert.Equal(2, system.ParticleCount);
    }

    [Fact]
    public void Play_restarts_a_stopped_system_from_the_start_and_leaves_a_playing_one_alone()
    {
        var rig = new EffectRig();
        ParticleSystem system = rig.Particles();
        system.Emission.SetBurst(3);
        rig.Step(2);

        // The system is already playing, so this must neither rewind the time nor fire the burst
        // again: still 3 particles, at 0.75 s.
        system.Play();
        rig.Step();
        Assert.Equal((3, 0.75f), (system.ParticleCount, system.Time));

        // A plain Stop keeps the three live particles. Play then starts again from time 0 and the
        // burst fires once more, hence 6 particles at 0.25 s.
        system.Stop();
        system.Play();
        rig.Step();
        Assert.Equal((6, 0.25f), (system.ParticleCount, system.Time));
    }

    [Fact]
    public void Play_on_awake_waits_for_the_first_frame_so_the_builder_can_turn_it_off()
    {
        var rig = new EffectRig();
        ParticleSystem automatic = rig.Particles("Automatic");
        ParticleSystem manual = rig.Particles("Manual");
        // The component already exists when this is set, so the flag has to be read at the first
        // frame and not when the component is added.
        manual.PlayOnAwake = false;
        automatic.Emission.SetBurst(2);
        manual.Emission.SetBurst(2);

        rig.Step();

        Assert.Equal((true, 2), (automatic.IsPlaying, automatic.ParticleCount));
        Assert.Equal((true, 0), (manual.IsStopped, manual.ParticleCount));
    }

    [Fact]
    public void Simulate_in_exact_steps_matches_one_long_step_and_keeps_the_frames_out()
    {
        var rig = new EffectRig();
        ParticleSystem stepped = rig.Particles("Stepped");
        ParticleSystem whole = rig.Particles("Whole", new Vector3(0f, 5f, 0f));
        foreach (ParticleSystem system in (ParticleSystem[])[stepped, whole])
        {
            system.StartSpeed = 2f;
            system.Shape.Kind = ParticleShapeKind.Point;
            system.Emission.SetBurst(4);
            system.Emission.RateOverTime = 10f;
        }

        // A zero-length step with restart puts the system at time 0; the following 50 steps of
        // 0.02 s then add up to the same 1 s as the single call below.
        stepped.Simulate(0f, restart: true);
        for (int i = 0; i < 50; i++)
        {
            stepped.Simulate(0.02f, restart: false);
        }
        whole.Simulate(1f);
        // Simulate leaves a system paused, so this extra second of frames must change nothing.
        // Otherwise the time would move past 1 and the count past 4 + 10 = 14.
        rig.Step(4);

        Assert.True(stepped.IsPaused && whole.IsPaused);
        Assert.Equal((14, 1f), (stepped.ParticleCount, stepped.Time));
        Assert.Equal(whole.ParticleCount, stepped.ParticleCount);
        ReadOnlySpan<Particle> a = stepped.Particles;
        ReadOnlySpan<Particle> b = whole.Particles;
        for (int i = 0; i < a.Length; i++)
        {
            Assert.Equal(a[i].Age, b[i].Age, 1e-4f);
            // The emitters stand 5 apart, yet the positions match, because here they are stored
            // relative to the emitter.
            Assert.True(Vector3.Distance(a[i].Position, b[i].Position) < 1e-4f, $"particle {i}: {a[i].Position} vs {b[i].Position}");
        }
    }

    [Fact]
    public void Simulate_with_restart_rewinds_to_time_zero()
    {
        var rig = new EffectRig();
        ParticleSystem system = rig.Particles();
        system.Emission.SetBurst(3);
        rig.Step(3);

        // Restart is the default, so this discards the particles. A step of no length does not
        // fire the burst at time 0; the 0.02 s step after it does.
        system.Simulate(0f);
        Assert.Equal((0, 0f), (system.ParticleCount, system.Time));
        system.Simulate(0.02f, restart: false);
        Assert.Equal(3, system.ParticleCount);
    }

    [Fact]
    public void With_children_reaches_the_systems_below_and_without_it_only_this_one()
    {
        var rig = new EffectRig();
        ParticleSystem parent = rig.Particles("Parent");
        ParticleSystem child = rig.Particles("Child", parent: parent.Transform);
        ParticleSystem grandchild = rig.Particles("Grandchild", parent: child.Transform);
        foreach (ParticleSystem system in (ParticleSystem[])[parent, child, grandchild])
        {
            // Without this the children would start by themselves in the first frame and hide what
            // Play reached.
            system.PlayOnAwake = false;
            system.Emission.SetBurst(1);
        }

        parent.Play(withChildren: false);
        rig.Step();
        Assert.Equal((1, 0, 0), (parent.ParticleCount, child.ParticleCount, grandchild.ParticleCount));

        // The parent is emptied so that the next Play starts it afresh and its count comes out as
        // 1 again, not 2.
        parent.Stop(withChildren: false, ParticleStopBehavior.StopEmittingAndClear);
        Assert.False(parent.IsAlive(withChildren: false));
        parent.Play();
        rig.Step();
        Assert.Equal((1, 1, 1), (parent.ParticleCount, child.ParticleCount, grandchild.ParticleCount));

        // With parent and child emptied, the grandchild's particle alone keeps parent.IsAlive()
        // true, so the search must go down two levels.
        child.Clear(withChildren: false);
        parent.Clear(withChildren: false);
        Assert.True(parent.IsAlive());
        parent.Stop(stopBehavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void Disabling_the_object_stops_and_clears_and_enabling_plays_again()
    {
        var rig = new EffectRig();
        ParticleSystem system = rig.Particles();
        system.Emission.SetBurst(3);
        rig.Step();

        system.SceneObject.SetActive(false);
        Assert.Equal((0, true), (system.ParticleCount, system.IsStopped));
        // Enabling starts from time 0, so after one frame the burst has fired again and the time
        // is 0.25, not 0.5.
        system.SceneObject.SetActive(true);
        rig.Step();
        Assert.Equal((3, 0.25f), (system.ParticleCount, system.Time));
    }
}

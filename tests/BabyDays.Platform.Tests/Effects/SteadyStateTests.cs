/*
 * Guards the frame loop against garbage: particles, a dotted line, a trail and looping and
 * one-shot sounds run together, and the second 300 frames must allocate no managed memory. The
 * first 300 frames are a warm-up in which buffers may grow and code is compiled. AddParticles sets
 * up two busy systems, Mover keeps the trail's object moving, and the local function Frame does
 * the same work in both phases.
 */
using System.Numerics;
using BabyDays.Platform.Audio;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Host;
using BabyDays.Platform.Tweening;

namespace BabyDays.Platform.Tests.Effects;

public class SteadyStateTests
{
    [Fact]
    public void Particles_lines_trails_and_sounds_allocate_nothing_once_running()
    {
        var runner = new SceneRunner();
        Scene scene = runner.Scene;
        ParticleSystem parent = AddParticles(scene, "Stars", SimulationSpace.Local, null);
        AddParticles(scene, "Confetti", SimulationSpace.World, parent.Transform);
        SceneObject ball = scene.CreateObject("Ball");
        ball.AddComponent<Mover>();
        TrailRenderer trail = ball.AddComponent<TrailRenderer>();
        trail.MinVertexDistance = 0.01f;
        LineRenderer line = scene.CreateObject("Arc").AddComponent<LineRenderer>();
        line.Style = LineStyle.Dotted;
        AudioSource source = scene.CreateObject("Speaker").AddComponent<AudioSource>();
        // The clip is 10 ms long (441 samples at 44100 Hz), so the looping source wraps round
        // again and again during the run.
        source.Clip = new AudioClip("Tick", new float[441], 1, 44100);
        source.Loop = true;
        source.Play();
        // These buffers are created once outside Frame, since an allocation by the test itself
        // would be counted as well.
        var points = new Vector3[16];
        var ribbon = new RibbonPoint[300];
        var dots = new RibbonPoint[300];

        void Frame(int i)
        {
            for (int p = 0; p < points.Length; p++)
            {
                // The wave moves with i, so the line's shape and length change from frame to frame
                // and its points have to be worked out anew.
                points[p] = new Vector3(p * 0.1f, MathF.Sin(i * 0.1f + p), 0f);
            }
            line.SetPositions(points);
            if (i % 7 == 0)
            {
                source.PlayOneShot(source.Clip!, 0.5f);
            }
            if (i % 50 == 0)
            {
                // Simulate pauses the system, so Play must follow or the parent would stand still
                // for the remaining frames.
                parent.Simulate(0.02f, restart: false);
                parent.Play();
            }
            runner.Step();
            int count = line.GetWorldPoints(ribbon);
            // The dots are taken from the line's points before the trail overwrites the shared
            // ribbon buffer.
            Ribbon.Dots(ribbon.AsSpan(0, count), 0.1f, dots);
            trail.GetWorldPoints(ribbon);
        }

        for (int i = 0; i < 300; i++)
        {
            Frame(i);
        }
        // The counter covers the current thread, so tests running in parallel on other threads do
        // not disturb it. The loop goes on from 300 so that motion continues without a jump.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 300; i < 600; i++)
        {
            Frame(i);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // An idle scene would pass the check above for free, so this proves that particles and
        // trail points were really there.
        Assert.True(parent.ParticleCount > 10 && trail.PositionCount > 10, $"{parent.ParticleCount} particles, {trail.PositionCount} trail points");
    }

    private static ParticleSystem AddParticles(Scene scene, string name, SimulationSpace space, Transform? parent)
    {
        ParticleSystem system = scene.CreateObject(name, parent).AddComponent<ParticleSystem>();
        system.Duration = 1f;
        system.SimulationSpace = space;
        system.StartLifetime = new FloatRange(0.5f, 1.5f);
        system.StartSize = new FloatRange(0.1f, 0.3f);
        system.StartColor = new ColorRange(Color.White, Color.Black);
        system.GravityModifier = 0.3f;
        system.Drag = 0.5f;
        system.Emission.RateOverTime = 30f;
        // Ten extra particles at 0.2, 0.3 and 0.4 s of each 1 s cycle make the count rise and
        // fall, on top of the steady 30 a second.
        system.Emission.Bursts.Add(new ParticleBurst(0.2f, 10, Cycles: 3, Interval: 0.1f));
        system.ColorOverLifetime = Gradient.FadeOut(Color.White);
        system.SizeOverLifetime = AnimationCurve.EaseInOut(0f, 1f, 1f, 0f);
        system.Shape.Kind = ParticleShapeKind.Sphere;
        return system;
    }

    /// <summary>
    /// Moves its object round a unit circle by scene time, so that the trail keeps gaining new
    /// points while old ones expire.
    /// </summary>
    private sealed class Mover : Behaviour
    {
        protected internal override void Update()
        {
            float t = (float)Scene.Time.Time;
            Transform.Position = new Vector3(MathF.Cos(t), MathF.Sin(t), 0f);
        }
    }
}

/*
 * Builds a scene of particle systems and moving trails once, then times it in two ways. Setup
 * fills the scene and steps it before anything is measured. Frame then steps the whole scene,
 * while SimulateStep advances just the first system by one fixed step. Both work on the objects
 * Setup left in the fields, so state carries over from call to call.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Host;
using BabyDays.Platform.Tweening;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>
/// A level-up celebration at its busiest: 10 confetti and star emitters of 500 live particles each,
/// with gravity, drag, colour and size over life, plus 4 trails on moving objects.
/// </summary>
[MemoryDiagnoser]
public class EffectsBenchmarks
{
    private const int SystemCount = 10;
    private const int ParticlesEach = 500;

    private SceneRunner _runner = null!;
    private ParticleSystem[] _systems = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runner = new SceneRunner();
        _systems = new ParticleSystem[SystemCount];
        for (int i = 0; i < SystemCount; i++)
        {
            ParticleSystem system = _runner.Scene.CreateObject($"Confetti {i}").AddComponent<ParticleSystem>();
            // The cap equals the burst below, so one burst can fill the system; raising only one
            // of the two adds no live particles.
            system.MaxParticles = ParticlesEach;
            system.StartLifetime = 100f;
            system.StartSpeed = new FloatRange(2f, 5f);
            system.GravityModifier = 0.3f;
            system.Drag = 1f;
            // Even indices simulate in world space and odd ones in local space, five of each;
            // SimulateStep's system 0 is a world one.
            system.SimulationSpace = i % 2 == 0 ? SimulationSpace.World : SimulationSpace.Local;
            system.ColorOverLifetime = Gradient.FadeOut(Color.White);
            system.SizeOverLifetime = AnimationCurve.EaseInOut(0f, 1f, 1f, 0f);
            system.Emission.SetBurst(ParticlesEach);
            _systems[i] = system;
        }
        for (int i = 0; i < 4; i++)
        {
            SceneObject mover = _runner.Scene.CreateObject($"Mover {i}");
            mover.AddComponent<Circler>().Phase = i;
            mover.AddComponent<TrailRenderer>().Time = 1f;
        }
        _runner.Step(2);
    }

    [Benchmark(Description = "one frame: 5,000 particles in 10 systems, 4 trails")]
    public void Frame() => _runner.Step();

    [Benchmark(Description = "one fixed step of a 500-particle system (Simulate)")]
    public void SimulateStep() => _systems[0].Simulate(GameTime.DefaultFixedDeltaTime, withChildren: true, restart: false);

    private sealed class Circler : Behaviour
    {
        public float Phase { get; set; }

        protected internal override void Update()
        {
            // Phase is in radians, so one turn takes about 6.28 seconds, and phases 0 to 3 keep
            // the four movers apart on the same circle.
            float t = (float)Scene.Time.Time + Phase;
            Transform.Position = new Vector3(MathF.Cos(t), MathF.Sin(t), 0f) * 2f;
        }
    }
}

using System.Numerics;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Host;

namespace BabyDays.Platform.Tests.Effects;

/// <summary>A bare scene on quarter-second frames, so emission times and ages come out exact.</summary>
internal sealed class EffectRig
{
    public const float Frame = 0.25f;

    public SceneRunner Runner { get; } = new() { FrameSeconds = Frame };

    public Scene Scene => Runner.Scene;

    public void Step(int frames = 1) => Runner.Step(frames);

    /// <summary>A still emitter that only does what the test sets: no rate, no bursts, particles that live long and do not move.</summary>
    public ParticleSystem Particles(string name = "Particles", Vector3 position = default, Transform? parent = null)
    {
        SceneObject emitter = Scene.CreateObject(name, parent);
        emitter.Transform.LocalPosition = position;
        ParticleSystem system = emitter.AddComponent<ParticleSystem>();
        system.Emission.RateOverTime = 0f;
        system.StartLifetime = 100f;
        system.StartSpeed = 0f;
        system.Duration = 100f;
        return system;
    }
}

using System.Numerics;
using BabyDays.Platform;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>One frame of a scene the size of a busy day: 500 objects in a hierarchy, 2,000 behaviours.</summary>
[MemoryDiagnoser]
public class SceneTickBenchmarks
{
    private const int ObjectCount = 500;

    private Scene _scene = null!;
    private double _now;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene();
        var objects = new List<SceneObject>(ObjectCount);
        _scene.Load(scene =>
        {
            for (int i = 0; i < ObjectCount; i++)
            {
                // A tree five levels deep, like a canvas of panels and buttons.
                Transform? parent = i == 0 ? null : objects[(i - 1) / 5].Transform;
                SceneObject sceneObject = scene.CreateObject($"Object {i}", parent);
                objects.Add(sceneObject);
                sceneObject.AddComponent<Spinner>();
                sceneObject.AddComponent<Counter>();
                sceneObject.AddComponent<Counter>();
                sceneObject.AddComponent<LateFollower>();
            }
        });
        // Let Start run and the frame lists settle before measuring.
        for (int i = 0; i < 3; i++)
        {
            Tick();
        }
    }

    [Benchmark(Description = "scene tick: 500 objects, 2,000 behaviours")]
    public void Tick()
    {
        _now += 1.0 / 60.0;
        _scene.Tick(1f / 60f, _now);
    }

    private sealed class Spinner : Behaviour
    {
        protected internal override void Update() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Scene.Time.DeltaTime);
    }

    private sealed class Counter : Behaviour
    {
        private long _frames;

        protected internal override void Update() => _frames++;

        protected internal override void FixedUpdate() => _frames--;
    }

    private sealed class LateFollower : Behaviour
    {
        private Vector3 _seen;

        protected internal override void LateUpdate() => _seen = Transform.Position;
    }
}

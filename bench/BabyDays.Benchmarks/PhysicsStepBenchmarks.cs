/*
 * Measures the cost of one fixed physics step and of one downward ray cast in the same furnished
 * room. Setup has Scene.Load run Build, keeps the scene's PhysicsWorld, and steps it until the
 * dropped toys have had time to settle. Step is both that warm-up and a benchmark, and it changes
 * the world it measures: each call starts from where the previous one left the toys. Build fills
 * the room through Box and Trigger, and a TagCounter on each trigger volume gives the enter and
 * exit callbacks a little work.
 */
using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Physics;
using BenchmarkDotNet.Attributes;

namespace BabyDays.Benchmarks;

/// <summary>
/// A tidy-up room: 50 toys (balls, blocks, dolls) settled in a pile on the floor among 141 pieces of
/// furniture, inside four walls, with four trigger volumes: 200 colliders, 50 rigid bodies.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private const int ToyCount = 50;
    /// <summary>
    /// The benchmark descriptions state totals that nothing computes: 5 solid boxes + 4 triggers +
    /// 141 furniture + 50 toys = 200 colliders. Change a count here or in Build and those texts
    /// must change too.
    /// </summary>
    private const int FurnitureCount = 141;

    private PhysicsWorld _world = null!;
    private Ray _pointerRay;

    [GlobalSetup]
    public void Setup()
    {
        var scene = new Scene();
        scene.Load(Build);
        _world = scene.Physics;
        // Starts at y = 10, above the highest toy's starting height of 4.1, and points straight
        // down close to the middle of the pile.
        _pointerRay = new Ray(new Vector3(0.3f, 10f, 0.2f), -Vector3.UnitY);
        // Let the pile come to rest before measuring.
        for (int i = 0; i < 300; i++)
        {
            Step();
        }
    }

    [Benchmark(Description = "physics step: 200 colliders, 50 bodies")]
    public void Step() => _world.Simulate(GameTime.DefaultFixedDeltaTime);

    /// <summary>
    /// The hit details are discarded, but returning the bool hands BenchmarkDotNet a result to
    /// consume, so the call cannot be optimised away.
    /// </summary>
    [Benchmark(Description = "ray cast through the pointer: 200 colliders")]
    public bool Raycast() => _world.Raycast(_pointerRay, out _);

    private static void Build(Scene scene)
    {
        // Centred half its height below zero, so the top surface lies at y = 0; the walls,
        // furniture and toy heights below rely on that.
        Box(scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        Box(scene, "Wall N", new Vector3(0f, 1f, -10f), new Vector3(20f, 2f, 0.2f));
        Box(scene, "Wall S", new Vector3(0f, 1f, 10f), new Vector3(20f, 2f, 0.2f));
        Box(scene, "Wall E", new Vector3(10f, 1f, 0f), new Vector3(0.2f, 2f, 20f));
        Box(scene, "Wall W", new Vector3(-10f, 1f, 0f), new Vector3(0.2f, 2f, 20f));
        Trigger(scene, "Carpet", new Vector3(0f, 0.1f, 0f), new Vector3(3f, 0.2f, 3f));
        Trigger(scene, "Toy Box", new Vector3(4f, 0.4f, 4f), new Vector3(1f, 0.8f, 1f));
        Trigger(scene, "Bin", new Vector3(-4f, 0.4f, 4f), new Vector3(0.8f, 0.8f, 0.8f));
        Trigger(scene, "Door", new Vector3(0f, 1f, -9f), new Vector3(2f, 2f, 1f));
        for (int i = 0; i < FurnitureCount; i++)
        {
            // A ring of blocks and stools around the play area, some turned.
            float angle = i * 2.39996f;
            // Five distances, 3.5 to 7.5, taken in turn. Piece 7 gets 3.5 + 2 = 5.5, which keeps
            // the centre clear of the toys dropped around the origin and inside the walls at 10.
            float radius = 3.5f + (i % 5);
            var position = new Vector3(MathF.Cos(angle) * radius, 0.3f, MathF.Sin(angle) * radius);
            SceneObject furniture = scene.CreateObject($"Furniture {i}");
            furniture.Transform.SetPositionAndRotation(position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
            if (i % 3 == 0)
            {
                furniture.AddComponent<SphereCollider>().Radius = 0.3f;
            }
            else
            {
                furniture.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.4f);
            }
        }
        for (int i = 0; i < ToyCount; i++)
        {
            // Integer division makes ten rows of five, each 0.4 above the last, with z cycling
            // through -0.5, 0 and 0.5. Toy 37 is column 2 of row 7: x = 0, y = 0.5 + 2.8 = 3.3, z
            // = 0.
            var position = new Vector3((i % 5 - 2) * 0.5f, 0.5f + i / 5 * 0.4f, (i / 5 % 3 - 1) * 0.5f);
            SceneObject toy = scene.CreateObject($"Toy {i}");
            toy.Tag = "Toy";
            toy.Transform.SetPositionAndRotation(position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, i));
            switch (i % 3)
            {
                case 0: toy.AddComponent<SphereCollider>().Radius = 0.2f; break;
                case 1: toy.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f); break;
                default:
                    CapsuleCollider doll = toy.AddComponent<CapsuleCollider>();
                    doll.Radius = 0.1f;
                    doll.Height = 0.5f;
                    doll.Direction = CapsuleAxis.Z;
                    break;
            }
            // Toys alone get a Rigidbody; the starting spin about Y makes them turn as they fall.
            toy.AddComponent<Rigidbody>().AngularVelocity = new Vector3(0f, 2f, 0f);
        }
    }

    private static void Box(Scene scene, string name, Vector3 position, Vector3 size)
    {
        SceneObject sceneObject = scene.CreateObject(name);
        sceneObject.Transform.Position = position;
        sceneObject.AddComponent<BoxCollider>().Size = size;
    }

    private static void Trigger(Scene scene, string name, Vector3 position, Vector3 size)
    {
        SceneObject sceneObject = scene.CreateObject(name);
        sceneObject.Transform.Position = position;
        BoxCollider volume = sceneObject.AddComponent<BoxCollider>();
        volume.Size = size;
        volume.IsTrigger = true;
        sceneObject.AddComponent<TagCounter>();
    }

    /// <summary>Listens on each trigger, as the game's bins and carpets do.</summary>
    private sealed class TagCounter : Behaviour, ITriggerListener
    {
        private int _toysInside;

        public void OnTriggerEnter(Collider other)
        {
            // Must match the tag Build gives the toys, or both callbacks would leave the count
            // untouched.
            if (other.CompareTag("Toy"))
            {
                _toysInside++;
            }
        }

        public void OnTriggerExit(Collider other)
        {
            if (other.CompareTag("Toy"))
            {
                _toysInside--;
            }
        }
    }
}

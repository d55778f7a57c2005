/*
 * Gives the physics tests a scene they fill by code, advance by hand and read back. Box, Sphere
 * and Capsule each create an object, place it, add the collider and size it, then return the
 * collider so that a test can go on to set its layer, trigger flag or scale. AddBody and Listen
 * attach a Rigidbody or a TriggerLog to the object of such a collider, and Steps moves the scene
 * on. OrthographicRays plays no part until a test hands it to the pointer router as its ray
 * provider.
 */
using System.Numerics;
using BabyDays.Platform.Host;
using BabyDays.Platform.Physics;

namespace BabyDays.Platform.Tests.Physics;

/// <summary>A headless scene where one frame is exactly one physics step, with builders for the usual shapes.</summary>
internal sealed class PhysicsScene
{
    /// <summary>
    /// A test that changes FrameSeconds unties Steps(count) from the number of physics steps; count
    /// is then a number of frames only.
    /// </summary>
    public SceneRunner Runner { get; } = new() { FrameSeconds = GameTime.DefaultFixedDeltaTime };

    public Platform.Scene Scene => Runner.Scene;

    public PhysicsWorld World => Scene.Physics;

    public void Steps(int count) => Runner.Step(count);

    public BoxCollider Box(string name, Vector3 position, Vector3 size, Quaternion? rotation = null)
    {
        SceneObject sceneObject = Scene.CreateObject(name);
        sceneObject.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        BoxCollider box = sceneObject.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f)
    {
        SceneObject sceneObject = Scene.CreateObject(name);
        sceneObject.Transform.Position = position;
        SphereCollider sphere = sceneObject.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    public CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, CapsuleAxis axis = CapsuleAxis.Y)
    {
        SceneObject sceneObject = Scene.CreateObject(name);
        sceneObject.Transform.Position = position;
        CapsuleCollider capsule = sceneObject.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = axis;
        return capsule;
    }

    /// <summary>A wide floor whose top face is y = 0.</summary>
    public BoxCollider Floor() => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));

    public static Rigidbody AddBody(Collider collider, bool kinematic = false)
    {
        Rigidbody body = collider.SceneObject.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        return body;
    }

    public static TriggerLog Listen(Collider collider, List<string> log) => Listen(collider.SceneObject, log);

    /// <summary>
    /// The list is shared, not copied: listeners given the same one write into a single sequence,
    /// so a test can check the order of calls across objects.
    /// </summary>
    public static TriggerLog Listen(SceneObject sceneObject, List<string> log)
    {
        TriggerLog listener = sceneObject.AddComponent<TriggerLog>();
        listener.Log = log;
        return listener;
    }
}

/// <summary>Writes "owner Enter other" lines for every trigger call it gets.</summary>
internal sealed class TriggerLog : Behaviour, ITriggerListener
{
    public List<string> Log { get; set; } = [];

    public void OnTriggerEnter(Collider other) => Log.Add($"{Name} Enter {other.Name}");

    public void OnTriggerStay(Collider other) => Log.Add($"{Name} Stay {other.Name}");

    public void OnTriggerExit(Collider other) => Log.Add($"{Name} Exit {other.Name}");
}

/// <summary>A camera stand-in: looks straight down -Z, one world unit per <see cref="PixelsPerUnit"/> pixels.</summary>
internal sealed class OrthographicRays : IPointerRayProvider
{
    public float PixelsPerUnit { get; init; } = 100f;

    public bool TryGetRay(Vector2 screenPoint, out Ray ray)
    {
        // Undoes ScreenPoint: at 100 pixels per unit, pixel (120, 90) starts a ray at (1.2, 0.9,
        // 100). As it runs towards -Z, the collider with the greater front z is met first.
        ray = new Ray(new Vector3(screenPoint / PixelsPerUnit, 100f), -Vector3.UnitZ);
        return true;
    }

    public Vector2 ScreenPoint(float x, float y) => new Vector2(x, y) * PixelsPerUnit;
}

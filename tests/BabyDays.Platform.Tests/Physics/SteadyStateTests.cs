/*
 * Drops twelve toys of three collider shapes through a trigger carpet onto a floor, lets them
 * settle, then measures the managed bytes that stepping and ray casting allocate on this thread.
 * Warm-up must come before the first reading, because the scene and the reused hit list may still
 * grow until then.
 */
using System.Numerics;
using BabyDays.Platform.Physics;

namespace BabyDays.Platform.Tests.Physics;

public class SteadyStateTests
{
    [Fact]
    public void Steps_ray_casts_and_trigger_calls_allocate_nothing_once_settled()
    {
        var physics = new PhysicsScene();
        physics.Floor();
        BoxCollider carpet = physics.Box("Carpet", new Vector3(0f, 0.1f, 0f), new Vector3(4f, 0.2f, 4f));
        carpet.IsTrigger = true;
        carpet.SceneObject.AddComponent<TagCounter>().Tag = "Toy";
        for (int i = 0; i < 12; i++)
        {
            // Four columns by three rows, each toy higher than the last: i = 5 gives x = -0.5, y =
            // 2, z = 0.
            var position = new Vector3(i % 4 - 1.5f, 0.5f + i * 0.3f, i / 4 - 1f);
            Collider toy = (i % 3) switch
            {
                0 => physics.Sphere($"Ball {i}", position, 0.3f),
                1 => physics.Box($"Block {i}", position, new Vector3(0.4f, 0.4f, 0.4f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, i)),
                _ => physics.Capsule($"Doll {i}", position, 0.15f, 0.6f, CapsuleAxis.Z),
            };
            toy.SceneObject.Tag = "Toy";
            PhysicsScene.AddBody(toy).AngularVelocity = new Vector3(0f, 1f, 0f);
        }
        var hits = new List<RaycastHit>();
        var ray = new Ray(new Vector3(0f, 5f, 0f), -Vector3.UnitY);
        physics.Steps(200);
        // Fills the list once so its capacity is already large enough when the measured loop
        // reuses it.
        physics.World.RaycastAll(ray, hits);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            physics.World.Simulate(GameTime.DefaultFixedDeltaTime);
            physics.World.Raycast(ray, out _);
            physics.World.RaycastAll(ray, hits);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.NotEmpty(hits);
    }
}

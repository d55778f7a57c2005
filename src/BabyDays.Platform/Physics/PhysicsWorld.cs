using System.Numerics;

namespace BabyDays.Platform.Physics;

/// <summary>
/// The scene's physics: colliders and rigid bodies register themselves while enabled. Each fixed step
/// integrates the bodies, pushes dynamic bodies out of static and kinematic colliders, then reports
/// trigger overlaps. A trigger pair counts when at least one of the two colliders is a trigger and at
/// least one belongs to a rigid body (kinematic or not), so a trigger moved by hand needs a kinematic body.
/// Everything runs in registration or creation order, with no randomness, so a replay is exact.
/// </summary>
public sealed class PhysicsWorld : ISceneSystem
{
    /// <summary>Penetration the solver leaves alone, so resting contacts do not creep.</summary>
    private const float ContactSlop = 1e-4f;

    // Room for a busy room's pairs from the start (the trash throws pass 32), so a step that
    // meets more pairs than any before it mid-game grows no list.
    private const int PairsCapacity = 128;

    private static readonly Comparison<RaycastHit> NearestFirst = CompareHits;

    private readonly Scene _scene;
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly BroadPhase _broadPhase = new();
    private readonly List<ColliderPair> _candidates = new(PairsCapacity);
    private readonly List<ColliderPair> _contacts = new(PairsCapacity);
    private readonly List<ColliderPair> _triggerCandidates = new(PairsCapacity);
    private readonly TriggerTracker _triggers;

    internal PhysicsWorld(Scene scene)
    {
        _scene = scene;
        _triggers = new TriggerTracker(this);
        PointerRouter = new ColliderPointerRouter(this, scene.Pointer);
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Bodies hitting a surface slower than this (units per second) do not bounce.</summary>
    public float BounceThreshold { get; set; } = 1f;

    /// <summary>Rounds of push-out per step; a body wedged between several colliders needs more than one.</summary>
    public int SolverIterations { get; set; } = 4;

    public ColliderPointerRouter PointerRouter { get; }

    /// <summary>A trigger or pointer callback threw while the scene contains hook exceptions.</summary>
    public event Action<Component, Exception>? CallbackFailed;

    internal bool ContainsCallbackFailures => _scene.ContainHookExceptions;

    /// <summary>One physics step of <paramref name="deltaTime"/> seconds; the scene calls it every fixed step.</summary>
    public void Simulate(float deltaTime)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Colliders.Clear();
            _bodies[i].Integrate(deltaTime, Gravity);
        }
        AttachColliders();
        FindCandidates();
        ResolveContacts();
        List<ColliderPair> overlapping = _triggers.BeginStep();
        for (int i = 0; i < _triggerCandidates.Count; i++)
        {
            ColliderPair pair = _triggerCandidates[i];
            if (ShapeOverlap.Overlaps(pair.A.Shape, pair.B.Shape))
            {
                overlapping.Add(pair);
            }
        }
        _triggers.EndStep();
    }

    /// <summary>
    /// The nearest enabled collider on <paramref name="layerMask"/> along the ray, within
    /// <paramref name="maxDistance"/>. Colliders the ray starts inside are not hit.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers, bool hitTriggers = true)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero)
        {
            return false;
        }
        bool found = false;
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider collider = _colliders[i];
            if (!Accepts(collider, layerMask, hitTriggers))
            {
                continue;
            }
            // Objects move between steps (tweens, drags): queries see where they are now.
            collider.RefreshShape();
            if (ShapeRaycast.Cast(collider.Shape, ray, found ? hit.Distance : maxDistance, out float distance, out Vector3 normal) &&
                (!found || distance < hit.Distance))
            {
                hit = new RaycastHit(collider, ray.GetPoint(distance), normal, distance);
                found = true;
            }
        }
        return found;
    }

    /// <summary>Every hit along the ray into <paramref name="results"/> (cleared first), nearest first; returns the count.</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers, bool hitTriggers = true)
    {
        results.Clear();
        if (ray.Direction == Vector3.Zero)
        {
            return 0;
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider collider = _colliders[i];
            if (!Accepts(collider, layerMask, hitTriggers))
            {
                continue;
            }
            collider.RefreshShape();
            if (ShapeRaycast.Cast(collider.Shape, ray, maxDistance, out float distance, out Vector3 normal))
            {
                results.Add(new RaycastHit(collider, ray.GetPoint(distance), normal, distance));
            }
        }
        results.Sort(NearestFirst);
        return results.Count;
    }

    public List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers, bool hitTriggers = true)
    {
        var results = new List<RaycastHit>();
        RaycastAll(ray, results, maxDistance, layerMask, hitTriggers);
        return results;
    }

    void ISceneSystem.FixedStep(GameTime time) => Simulate(time.FixedDeltaTime);

    void ISceneSystem.Update(GameTime time) => PointerRouter.Route();

    void ISceneSystem.LateUpdate(GameTime time)
    {
    }

    internal void Register(Collider collider)
    {
        _colliders.Add(collider);
        _broadPhase.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        _colliders.Remove(collider);
        _broadPhase.Remove(collider);
        _triggers.Forget(collider);
    }

    internal void Register(Rigidbody body) => _bodies.Add(body);

    internal void Unregister(Rigidbody body) => _bodies.Remove(body);

    internal void ReportCallbackFailure(Component listener, Exception error) => CallbackFailed?.Invoke(listener, error);

    private void AttachColliders()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider collider = _colliders[i];
            collider.Body = collider.AttachedRigidbody;
            collider.Body?.Colliders.Add(collider);
            collider.RefreshShape();
        }
    }

    /// <summary>Sorts the broad phase's pairs into solid contacts (dynamic body first) and possible trigger overlaps.</summary>
    private void FindCandidates()
    {
        _candidates.Clear();
        _contacts.Clear();
        _triggerCandidates.Clear();
        _broadPhase.FindPairs(_candidates);
        for (int i = 0; i < _candidates.Count; i++)
        {
            (Collider a, Collider b) = _candidates[i];
            if (a.Body == b.Body)
            {
                continue;
            }
            if (a.IsTrigger || b.IsTrigger)
            {
                _triggerCandidates.Add(ColliderPair.Ordered(a, b));
            }
            else if (IsDynamic(a) != IsDynamic(b))
            {
                _contacts.Add(IsDynamic(a) ? new ColliderPair(a, b) : new ColliderPair(b, a));
            }
        }
    }

    private void ResolveContacts()
    {
        for (int round = 0; round < SolverIterations; round++)
        {
            bool pushed = false;
            for (int i = 0; i < _contacts.Count; i++)
            {
                pushed |= Resolve(_contacts[i]);
            }
            if (!pushed)
            {
                return;
            }
        }
    }

    /// <summary>Pushes the dynamic collider's body out along the smallest penetration and stops it going further in.</summary>
    private bool Resolve(ColliderPair contact)
    {
        (Collider moving, Collider obstacle) = contact;
        if (!ShapeOverlap.TryGetPenetration(moving.Shape, obstacle.Shape, out Vector3 normal, out float depth) || depth <= ContactSlop)
        {
            return false;
        }
        Rigidbody body = moving.Body!;
        bool moved = body.PushOut(normal * depth) != Vector3.Zero;
        body.StopAgainst(
            normal,
            (moving.Bounciness + obstacle.Bounciness) * 0.5f,
            (moving.Friction + obstacle.Friction) * 0.5f,
            BounceThreshold);
        return moved;
    }

    private static bool IsDynamic(Collider collider) => collider.Body is { IsDynamic: true };

    private static bool Accepts(Collider collider, int layerMask, bool hitTriggers) =>
        LayerMask.Includes(layerMask, collider.SceneObject.Layer) && (hitTriggers || !collider.IsTrigger);

    private static int CompareHits(RaycastHit x, RaycastHit y)
    {
        int byDistance = x.Distance.CompareTo(y.Distance);
        return byDistance != 0 ? byDistance : x.Collider.Id.CompareTo(y.Collider.Id);
    }
}

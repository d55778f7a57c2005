namespace BabyDays.Platform.Physics;

/// <summary>
/// Remembers which trigger pairs overlapped after the last step and turns each step's overlaps into
/// enter, stay and exit calls. A collider that leaves the world (disabled, deactivated, destroyed) ends
/// its pairs at once; their exits go out at the start of the next step's calls, so a collider switched
/// back on inside a volume always gets a fresh enter. Exits are delivered first, then enters, then stays,
/// each group in collider creation order.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    private static readonly Comparison<ColliderPair> ById = ColliderPair.CompareById;

    private readonly List<ColliderPair> _exits = [];
    private readonly List<ColliderPair> _leftWorld = [];
    private readonly List<ColliderPair> _entered = [];
    private readonly List<ColliderPair> _stayed = [];
    private readonly List<ITriggerListener> _listeners = [];
    private List<ColliderPair> _inside = [];
    private List<ColliderPair> _next = [];

    /// <summary>Starts a step; the world adds this step's overlapping pairs to the returned list.</summary>
    public List<ColliderPair> BeginStep()
    {
        _next.Clear();
        return _next;
    }

    public void EndStep()
    {
        _next.Sort(ById);
        _exits.Clear();
        _exits.AddRange(_leftWorld);
        _leftWorld.Clear();
        _entered.Clear();
        _stayed.Clear();
        Compare(_inside, _next);
        (_inside, _next) = (_next, _inside);
        Deliver(_exits, TriggerPhase.Exit);
        Deliver(_entered, TriggerPhase.Enter);
        Deliver(_stayed, TriggerPhase.Stay);
    }

    public void Forget(Collider collider)
    {
        int kept = 0;
        for (int i = 0; i < _inside.Count; i++)
        {
            ColliderPair pair = _inside[i];
            if (pair.Involves(collider))
            {
                _leftWorld.Add(pair);
            }
            else
            {
                _inside[kept++] = pair;
            }
        }
        _inside.RemoveRange(kept, _inside.Count - kept);
    }

    /// <summary>Walks the two sorted lists side by side, sorting pairs into exits, enters and stays.</summary>
    private void Compare(List<ColliderPair> before, List<ColliderPair> now)
    {
        int i = 0;
        int j = 0;
        while (i < before.Count || j < now.Count)
        {
            int order = i == before.Count ? 1 : j == now.Count ? -1 : ColliderPair.CompareById(before[i], now[j]);
            if (order < 0)
            {
                _exits.Add(before[i++]);
            }
            else if (order > 0)
            {
                _entered.Add(now[j++]);
            }
            else
            {
                _stayed.Add(now[j++]);
                i++;
            }
        }
    }

    private void Deliver(List<ColliderPair> pairs, TriggerPhase phase)
    {
        for (int i = 0; i < pairs.Count; i++)
        {
            Notify(pairs[i].A, pairs[i].B, phase);
            Notify(pairs[i].B, pairs[i].A, phase);
        }
    }

    /// <summary>Tells the listeners on <paramref name="self"/>'s object, and on its rigid body's object, about <paramref name="other"/>.</summary>
    private void Notify(Collider self, Collider other, TriggerPhase phase)
    {
        _listeners.Clear();
        Listeners.Collect(self.SceneObject, _listeners);
        SceneObject? bodyObject = self.Body?.SceneObject;
        if (bodyObject is not null && bodyObject != self.SceneObject)
        {
            Listeners.Collect(bodyObject, _listeners);
        }
        for (int i = 0; i < _listeners.Count; i++)
        {
            ITriggerListener listener = _listeners[i];
            try
            {
                Call(listener, other, phase);
            }
            catch (Exception error) when (world.ContainsCallbackFailures)
            {
                world.ReportCallbackFailure((Component)listener, error);
            }
        }
    }

    private static void Call(ITriggerListener listener, Collider other, TriggerPhase phase)
    {
        switch (phase)
        {
            case TriggerPhase.Enter: listener.OnTriggerEnter(other); break;
            case TriggerPhase.Stay: listener.OnTriggerStay(other); break;
            case TriggerPhase.Exit: listener.OnTriggerExit(other); break;
        }
    }
}

/*
 * Drives behaviours through Awake, OnEnable, Start, the frame passes, OnDisable and OnDestroy,
 * with flags on each behaviour recording how far it has come. Activation runs the first two hooks
 * at once, or batches them during a load, and queues Start. RunPendingStarts runs the queued
 * Starts and is the point where behaviours enter the frame lists, so it has to precede the passes
 * that should include them. Leaving a list is lazy: Deactivate clears Listed, the passes skip the
 * entry, and compaction follows later. EndFrame carries out queued destruction.
 */
namespace BabyDays.Platform;

/// <summary>
/// Runs the behaviour hooks of one scene in execution order: activation batches, pending starts,
/// the three per-frame lists and end-of-frame destruction.
/// </summary>
internal sealed class SceneLifecycle(Scene scene)
{
    private static readonly Comparison<Behaviour> ByOrder = FrameList.Compare;

    private readonly FrameList _fixedUpdates = new();
    private readonly FrameList _updates = new();
    private readonly FrameList _lateUpdates = new();
    /// <summary>
    /// Behaviours waiting to enter the frame lists. One may appear twice, after being enabled,
    /// disabled and enabled again before admission; AdmitPendingListing drops the repeat.
    /// </summary>
    private readonly List<Behaviour> _pendingListing = [];
    /// <summary>
    /// A stack of lists rather than one, because a hook may toggle or destroy other objects while
    /// an outer call is still walking its own list.
    /// </summary>
    private readonly Stack<List<Behaviour>> _scratch = new();
    private readonly List<Behaviour> _loadBatch = [];
    private readonly List<SceneObject> _objectsToDestroy = [];
    private readonly List<Component> _componentsToDestroy = [];
    private List<Behaviour> _pendingStarts = [];
    private List<Behaviour> _startBatch = [];
    private long _nextSequence;
    private bool _needsCompaction;

    private int _loadDepth;

    public bool IsLoading => _loadDepth > 0;

    /// <summary>Loads nest: a copy made while a scene is being built joins the outer batch.</summary>
    public void BeginLoad() => _loadDepth++;

    public void EndLoad()
    {
        // Without this check the depth would fall to -1, and the next BeginLoad would bring it to
        // 0, which IsLoading reports as not loading.
        if (_loadDepth == 0)
        {
            throw new InvalidOperationException("EndLoad without BeginLoad");
        }
        // A clone made during a scene load takes the depth from 2 to 1 and returns here; the outer
        // EndLoad takes it to 0 and runs the batch.
        if (--_loadDepth > 0)
        {
            return;
        }
        _loadBatch.Sort(ByOrder);
        // Loading is over, so behaviours added by these hooks activate at once rather than join the batch.
        for (int i = 0; i < _loadBatch.Count; i++)
        {
            Activate(_loadBatch[i]);
        }
        _loadBatch.Clear();
    }

    public void OnBehaviourAdded(Behaviour behaviour)
    {
        // Numbers rise in the order behaviours are attached, and are given even on inactive
        // objects.
        behaviour.Sequence = _nextSequence++;
        if (behaviour.SceneObject.ActiveInHierarchy)
        {
            RequestActivation(behaviour);
        }
    }

    public void OnEnabledChanged(Behaviour behaviour)
    {
        // Nothing is lost by returning: Activate reads Enabled again when the object becomes
        // active.
        if (!behaviour.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        if (behaviour.Enabled)
        {
            RequestActivation(behaviour);
        }
        else
        {
            Deactivate(behaviour);
        }
    }

    public void OnActivationChanged(SceneObject root, bool isActive)
    {
        List<Behaviour> flipped = RentScratch();
        // The flags of the whole subtree are set before any hook runs, so hooks see the final
        // state.
        root.PropagateActiveInHierarchy(isActive, flipped);
        flipped.Sort(ByOrder);
        foreach (Behaviour behaviour in flipped)
        {
            if (isActive)
            {
                RequestActivation(behaviour);
            }
            else
            {
                Deactivate(behaviour);
                // Coroutines stop when the object goes inactive, but not when only the behaviour
                // is disabled, as OnEnabledChanged shows.
                scene.Coroutines.StopAll(behaviour);
            }
        }
        ReturnScratch(flipped);
    }

    /// <summary>Start for everything enabled since the last frame, then admit new entries to the frame lists.</summary>
    public void RunPendingStarts()
    {
        (_startBatch, _pendingStarts) = (_pendingStarts, _startBatch);
        _startBatch.Sort(ByOrder);
        foreach (Behaviour behaviour in _startBatch)
        {
            // Cleared even when Start is skipped below, so that a behaviour disabled before its
            // Start can be queued again once it is enabled.
            behaviour.PendingStart = false;
            if (behaviour.IsDestroyed || !behaviour.EnableHookRan || behaviour.Started)
            {
                continue;
            }
            behaviour.Started = true;
            scene.Invoke(behaviour, LifecycleHook.Start);
            // Start may have disabled or destroyed its own behaviour, which then must not be
            // listed.
            if (behaviour.EnableHookRan)
            {
                List(behaviour);
            }
        }
        _startBatch.Clear();
        AdmitPendingListing();
    }

    public void RunFixedUpdates() => Run(_fixedUpdates, LifecycleHook.FixedUpdate);

    public void RunUpdates() => Run(_updates, LifecycleHook.Update);

    public void RunLateUpdates() => Run(_lateUpdates, LifecycleHook.LateUpdate);

    public void QueueDestroy(SceneObject sceneObject)
    {
        if (!sceneObject.IsDestroyed && !_objectsToDestroy.Contains(sceneObject))
        {
            _objectsToDestroy.Add(sceneObject);
        }
    }

    public void QueueDestroy(Component component)
    {
        if (!component.IsDestroyed && !_componentsToDestroy.Contains(component))
        {
            _componentsToDestroy.Add(component);
        }
    }

    /// <summary>Carries out the destructions asked for during the frame and tidies the frame lists.</summary>
    public void EndFrame()
    {
        // OnDestroy may ask for more destruction; keep going until nothing is queued.
        while (_objectsToDestroy.Count > 0 || _componentsToDestroy.Count > 0)
        {
            // Indexed because OnDestroy may queue more components, which this same pass then
            // reaches. One queued from the object pass below is picked up by the outer loop.
            for (int i = 0; i < _componentsToDestroy.Count; i++)
            {
                DestroyNow(_componentsToDestroy[i]);
            }
            _componentsToDestroy.Clear();
            for (int i = 0; i < _objectsToDestroy.Count; i++)
            {
                DestroyNow(_objectsToDestroy[i]);
            }
            _objectsToDestroy.Clear();
        }
        if (_needsCompaction)
        {
            CompactNow();
        }
    }

    public void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }
        List<Behaviour> behaviours = RentScratch();
        // Inactive objects are included because their behaviours may have run Awake earlier and
        // are then owed OnDestroy.
        sceneObject.GetComponentsInChildren(behaviours, includeInactive: true);
        behaviours.Sort(ByOrder);
        // Every behaviour in the subtree is disabled before the first OnDestroy runs, hence two
        // loops.
        foreach (Behaviour behaviour in behaviours)
        {
            Deactivate(behaviour);
            scene.Coroutines.StopAll(behaviour);
        }
        foreach (Behaviour behaviour in behaviours)
        {
            if (behaviour.Awoken)
            {
                scene.Invoke(behaviour, LifecycleHook.OnDestroy);
            }
        }
        ReturnScratch(behaviours);
        sceneObject.Transform.Parent?.DetachChildForDestroy(sceneObject.Transform);
        scene.RemoveRoot(sceneObject);
        // Done last, so that during the hooks above the object doesn't yet count as destroyed.
        MarkDestroyed(sceneObject);
    }

    public void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        // An object can't exist without its transform, so destroying the transform destroys the
        // object and its subtree.
        if (component is Transform transform)
        {
            DestroyNow(transform.SceneObject);
            return;
        }
        if (component is Behaviour behaviour)
        {
            Deactivate(behaviour);
            scene.Coroutines.StopAll(behaviour);
            if (behaviour.Awoken)
            {
                scene.Invoke(behaviour, LifecycleHook.OnDestroy);
            }
        }
        component.IsDestroyed = true;
        component.SceneObject.RemoveComponent(component);
    }

    private void RequestActivation(Behaviour behaviour)
    {
        if (IsLoading)
        {
            _loadBatch.Add(behaviour);
            return;
        }
        Activate(behaviour);
    }

    private void Activate(Behaviour behaviour)
    {
        // Batched behaviours may have been destroyed or made inactive since they were queued, so
        // the state is checked again here.
        if (behaviour.IsDestroyed || !behaviour.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        if (!behaviour.Awoken)
        {
            // Runs even if the behaviour is disabled, provided its object is active. The flag is
            // set first so that a nested activation can't run Awake twice.
            behaviour.Awoken = true;
            scene.Invoke(behaviour, LifecycleHook.Awake);
        }
        // Awake may have changed any of these, for example by disabling its own behaviour, so they
        // are tested after it.
        if (!behaviour.Enabled || behaviour.EnableHookRan || behaviour.IsDestroyed || !behaviour.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        // Set before the hook, so that a behaviour disabling itself in OnEnable still gets its
        // OnDisable; the check below then stops it from being queued.
        behaviour.EnableHookRan = true;
        scene.Invoke(behaviour, LifecycleHook.OnEnable);
        if (!behaviour.EnableHookRan)
        {
            return;
        }
        if (behaviour.Started)
        {
            List(behaviour);
        }
        else if (!behaviour.PendingStart)
        {
            behaviour.PendingStart = true;
            _pendingStarts.Add(behaviour);
        }
    }

    private void Deactivate(Behaviour behaviour)
    {
        // Only the flag changes here. Removing the entry now would shift the indexes of a frame
        // pass that may be running.
        if (behaviour.Listed)
        {
            behaviour.Listed = false;
            _needsCompaction = true;
        }
        // Pairs the hooks: OnDisable runs once for each OnEnable that was begun, however often
        // this is called.
        if (!behaviour.EnableHookRan)
        {
            return;
        }
        behaviour.EnableHookRan = false;
        scene.Invoke(behaviour, LifecycleHook.OnDisable);
    }

    private void List(Behaviour behaviour)
    {
        behaviour.Listed = true;
        // If the entry hasn't been compacted away since it was last disabled, setting Listed is
        // enough to bring it back.
        if (!behaviour.InLists)
        {
            _pendingListing.Add(behaviour);
        }
    }

    private void AdmitPendingListing()
    {
        foreach (Behaviour behaviour in _pendingListing)
        {
            if (!behaviour.Listed || behaviour.InLists)
            {
                continue;
            }
            behaviour.InLists = true;
            if (behaviour.Hooks.HasFixedUpdate)
            {
                _fixedUpdates.Insert(behaviour);
            }
            if (behaviour.Hooks.HasUpdate)
            {
                _updates.Insert(behaviour);
            }
            if (behaviour.Hooks.HasLateUpdate)
            {
                _lateUpdates.Insert(behaviour);
            }
        }
        _pendingListing.Clear();
        if (_needsCompaction)
        {
            CompactNow();
        }
    }

    private void CompactNow()
    {
        _fixedUpdates.RemoveUnlisted();
        _updates.RemoveUnlisted();
        _lateUpdates.RemoveUnlisted();
        _needsCompaction = false;
    }

    private void Run(FrameList list, LifecycleHook hook)
    {
        // Lists change only on admission and compaction, so hooks that enable or disable
        // behaviours don't move the entries being walked.
        for (int i = 0; i < list.Count; i++)
        {
            Behaviour behaviour = list[i];
            if (behaviour.Listed)
            {
                scene.Invoke(behaviour, hook);
            }
        }
    }

    private static void MarkDestroyed(SceneObject sceneObject)
    {
        sceneObject.IsDestroyed = true;
        foreach (Component component in sceneObject.Components)
        {
            component.IsDestroyed = true;
        }
        foreach (Transform child in sceneObject.Transform.Children)
        {
            MarkDestroyed(child.SceneObject);
        }
    }

    private List<Behaviour> RentScratch() => _scratch.Count > 0 ? _scratch.Pop() : [];

    private void ReturnScratch(List<Behaviour> list)
    {
        list.Clear();
        _scratch.Push(list);
    }
}

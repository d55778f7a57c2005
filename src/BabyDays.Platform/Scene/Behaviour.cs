namespace BabyDays.Platform;

/// <summary>
/// A component with lifecycle hooks. The scene calls them in <see cref="ExecutionOrderAttribute"/>
/// order: Awake once when the object is first active, OnEnable/OnDisable as it switches,
/// Start before the first Update, then FixedUpdate, Update and LateUpdate every frame.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (!IsDestroyed)
            {
                Scene.Lifecycle.OnEnabledChanged(this);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Place in the hook order, from the class's <see cref="ExecutionOrderAttribute"/>.</summary>
    public int ExecutionOrder => Hooks.Order;

    internal BehaviourHooks Hooks { get; }

    internal int RunningCoroutines { get; set; }

    internal long Sequence { get; set; }

    internal bool Awoken { get; set; }

    /// <summary>OnEnable has run and OnDisable has not since.</summary>
    internal bool EnableHookRan { get; set; }

    internal bool Started { get; set; }

    internal bool PendingStart { get; set; }

    /// <summary>Should get per-frame calls; the frame lists skip entries where this is false.</summary>
    internal bool Listed { get; set; }

    /// <summary>Physically present in the frame lists (they are compacted at the end of a frame).</summary>
    internal bool InLists { get; set; }

    /// <summary>A copy starts its life afresh: it has not woken, enabled or started yet.</summary>
    internal void ResetLifecycleState()
    {
        Awoken = false;
        EnableHookRan = false;
        Started = false;
        PendingStart = false;
        Listed = false;
        InLists = false;
        RunningCoroutines = 0;
    }

    protected Behaviour()
    {
        Hooks = BehaviourHooks.For(this);
    }

    /// <summary>Starts a timed routine; it runs up to its first wait at once.</summary>
    public Coroutine StartCoroutine(System.Collections.IEnumerator routine) => Scene.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is not null)
        {
            Scene.Coroutines.Stop(coroutine.Value);
        }
    }

    public void StopAllCoroutines() => Scene.Coroutines.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }
}

using BabyDays.Platform.Audio;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Input;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;

namespace BabyDays.Platform;

/// <summary>
/// Owns the scene objects and the frame loop. One <see cref="Tick"/> is one frame:
/// pending starts, fixed steps, Update, LateUpdate, then end-of-frame destruction.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<ISceneSystem> _systems = [];

    public Scene()
    {
        Lifecycle = new SceneLifecycle(this);
        Coroutines = new CoroutineScheduler(Time);
        Physics = new PhysicsWorld(this);
        AddSystem(Physics);
        Tweens = new TweenManager();
        AddSystem(Tweens);
        Effects = new EffectsWorld();
        AddSystem(Effects);
        Audio = new AudioSystem();
        AddSystem(Audio);
    }

    public GameTime Time { get; } = new();

    public PointerInput Pointer { get; } = new();

    public KeyboardInput Keyboard { get; } = new();

    /// <summary>The scene's tweens, advanced after the behaviours of each phase.</summary>
    public TweenManager Tweens { get; }

    /// <summary>Size of the drawable area in pixels; the host keeps it current.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>Ambient light and fog for everything this scene draws.</summary>
    public RenderSettings RenderSettings { get; } = new();

    /// <summary>The last frame's cost, filled by the host and the renderer.</summary>
    public FrameStats Stats { get; } = new();

    /// <summary>Colliders, rigid bodies and triggers, stepped at the fixed step.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Particle systems, lines and trails, advanced after LateUpdate.</summary>
    public EffectsWorld Effects { get; }

    /// <summary>Audio sources and their voices; silent until a backend is attached.</summary>
    public AudioSystem Audio { get; }

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>
    /// When set, an exception thrown by a hook is reported to <see cref="HookFailed"/> and the frame goes on,
    /// as a shipped game should. When clear (tests), it propagates.
    /// </summary>
    public bool ContainHookExceptions { get; set; }

    public event Action<Behaviour, LifecycleHook, Exception>? HookFailed;

    public bool IsLoading => Lifecycle.IsLoading;

    internal SceneLifecycle Lifecycle { get; }

    internal CoroutineScheduler Coroutines { get; }

    /// <summary>The enabled virtual cameras, which the camera director chooses from.</summary>
    internal VirtualCameraRegistry VirtualCameras { get; } = new();

    public SceneObject CreateObject(string name, Transform? parent = null) => Create(name, parent, isUi: false);

    public SceneObject CreateUIObject(string name, Transform? parent = null) => Create(name, parent, isUi: true);

    public void AddSystem(ISceneSystem system)
    {
        if (!_systems.Contains(system))
        {
            _systems.Add(system);
        }
    }

    /// <summary>
    /// Objects built between <see cref="BeginLoad"/> and <see cref="EndLoad"/> wake up together,
    /// Awake and OnEnable in execution order across the whole batch.
    /// </summary>
    public void BeginLoad() => Lifecycle.BeginLoad();

    public void EndLoad() => Lifecycle.EndLoad();

    public void Load(Action<Scene> build)
    {
        BeginLoad();
        build(this);
        EndLoad();
    }

    /// <summary>
    /// Copies <paramref name="template"/> and its subtree under <paramref name="parent"/>; the copies wake
    /// together, in execution order, like a loaded batch.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null) => SceneCloner.Clone(this, template, parent);

    /// <summary>Destroys at the end of the current frame.</summary>
    public void Destroy(SceneObject sceneObject) => Lifecycle.QueueDestroy(sceneObject);

    public void Destroy(Component component) => Lifecycle.QueueDestroy(component);

    public void DestroyImmediate(SceneObject sceneObject) => Lifecycle.DestroyNow(sceneObject);

    public void DestroyImmediate(Component component) => Lifecycle.DestroyNow(component);

    /// <summary>Destroys every object at once, running their disable and destroy hooks, as closing the scene does.</summary>
    public void Unload()
    {
        while (_roots.Count > 0)
        {
            DestroyImmediate(_roots[^1]);
        }
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void Tick(float unscaledDelta, double realtimeSinceStartup)
    {
        int fixedSteps = Time.BeginFrame(unscaledDelta, realtimeSinceStartup);
        Lifecycle.RunPendingStarts();
        for (int step = 0; step < fixedSteps; step++)
        {
            RunFixedStep();
        }
        Lifecycle.RunUpdates();
        Coroutines.AdvanceAll();
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].Update(Time);
        }
        Lifecycle.RunLateUpdates();
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].LateUpdate(Time);
        }
        Lifecycle.EndFrame();
    }

    /// <summary>The first active object with this name, or with this "a/b/c" path from a root.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            return FindPath(nameOrPath);
        }
        foreach (SceneObject root in _roots)
        {
            SceneObject? found = FindActiveByName(root, nameOrPath);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first object with this name anywhere in the scene, active or not.</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        foreach (SceneObject root in _roots)
        {
            if (root.Name == name)
            {
                return root;
            }
            Transform? found = root.Transform.FindDeepChild(name);
            if (found is not null)
            {
                return found.SceneObject;
            }
        }
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (SceneObject root in _roots)
        {
            T? found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        FindObjectsOfType(results, includeInactive);
        return results;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (SceneObject root in _roots)
        {
            root.GetComponentsInChildren(results, includeInactive);
        }
    }

    internal void Invoke(Behaviour behaviour, LifecycleHook hook)
    {
        if (!ContainHookExceptions)
        {
            Dispatch(behaviour, hook);
            return;
        }
        try
        {
            Dispatch(behaviour, hook);
        }
        catch (Exception error)
        {
            HookFailed?.Invoke(behaviour, hook, error);
        }
    }

    /// <summary>Counts the changes that can change what a walk of the tree finds: objects and components coming, going, moving or turning on or off.</summary>
    internal long StructureVersion { get; private set; }

    /// <summary>The canvases on active objects, for the UI passes of every frame.</summary>
    internal SceneQuery<UI.Canvas> Canvases { get; } = new();

    internal void NoteStructureChanged() => StructureVersion++;

    internal void OnReparent(SceneObject sceneObject, Transform? oldParent, Transform? newParent)
    {
        NoteStructureChanged();
        if (oldParent is null)
        {
            _roots.Remove(sceneObject);
        }
        if (newParent is null)
        {
            _roots.Add(sceneObject);
        }
    }

    internal void RemoveRoot(SceneObject sceneObject)
    {
        NoteStructureChanged();
        _roots.Remove(sceneObject);
    }

    internal int GetRootSiblingIndex(SceneObject sceneObject) => _roots.IndexOf(sceneObject);

    internal void SetRootSiblingIndex(SceneObject sceneObject, int index)
    {
        NoteStructureChanged();
        if (_roots.Remove(sceneObject))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), sceneObject);
        }
    }

    private SceneObject Create(string name, Transform? parent, bool isUi)
    {
        var sceneObject = new SceneObject(this, name, isUi);
        NoteStructureChanged();
        _roots.Add(sceneObject);
        if (parent is not null)
        {
            if (parent.SceneObject.IsDestroyed)
            {
                throw new InvalidOperationException($"cannot create '{name}' under destroyed '{parent.SceneObject.Name}'");
            }
            sceneObject.Transform.SetParent(parent, worldPositionStays: false);
        }
        return sceneObject;
    }

    private void RunFixedStep()
    {
        Time.EnterFixedStep();
        Lifecycle.RunFixedUpdates();
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].FixedStep(Time);
        }
        Time.ExitFixedStep();
    }

    private SceneObject? FindPath(string path)
    {
        string[] parts = path.Trim('/').Split('/');
        foreach (SceneObject root in _roots)
        {
            if (root.Name != parts[0] || !root.ActiveInHierarchy)
            {
                continue;
            }
            Transform? current = root.Transform;
            for (int i = 1; i < parts.Length && current is not null; i++)
            {
                current = current.Find(parts[i]);
            }
            if (current is not null && current.SceneObject.ActiveInHierarchy)
            {
                return current.SceneObject;
            }
        }
        return null;
    }

    private static SceneObject? FindActiveByName(SceneObject sceneObject, string name)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return null;
        }
        if (sceneObject.Name == name)
        {
            return sceneObject;
        }
        foreach (Transform child in sceneObject.Transform.Children)
        {
            SceneObject? found = FindActiveByName(child.SceneObject, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static void Dispatch(Behaviour behaviour, LifecycleHook hook)
    {
        switch (hook)
        {
            case LifecycleHook.Awake: behaviour.Awake(); break;
            case LifecycleHook.OnEnable: behaviour.OnEnable(); break;
            case LifecycleHook.Start: behaviour.Start(); break;
            case LifecycleHook.FixedUpdate: behaviour.FixedUpdate(); break;
            case LifecycleHook.Update: behaviour.Update(); break;
            case LifecycleHook.LateUpdate: behaviour.LateUpdate(); break;
            case LifecycleHook.OnDisable: behaviour.OnDisable(); break;
            case LifecycleHook.OnDestroy: behaviour.OnDestroy(); break;
        }
    }
}

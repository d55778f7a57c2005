using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>
/// A manager that exists once in the scene. The first component of type T to wake keeps the role;
/// a later duplicate destroys its object during creation and never runs <see cref="OnAwakeEvent"/>.
/// </summary>
public abstract class Singleton<T> : SingletonBase<T>, ISingelton where T : Behaviour
{
    private static T? s_Instance;

    public bool DontDestroyLoad;
    public string emptyTitle = string.Empty;
    private bool m_IsSingletonLogsEnabled;
    private bool m_IsDestroyed;

    public static T Instance
    {
        get
        {
            if (IsLive(s_Instance))
            {
                return s_Instance!;
            }
            s_Instance = GameContext.Current.Scene.FindObjectOfType<T>(includeInactive: true);
            if (s_Instance is null)
            {
                SceneObject holder = GameContext.Current.Scene.CreateObject("[Singleton] " + typeof(T).FullName);
                s_Instance = (T)holder.AddComponent(typeof(T));
            }
            return s_Instance!;
        }
    }

    /// <summary>True when no live instance is registered; never searches or creates.</summary>
    public static bool IsInstanceNull => !IsLive(s_Instance);

    public virtual bool IsSingletonLogsEnabled
    {
        get => m_IsSingletonLogsEnabled;
        set => m_IsSingletonLogsEnabled = value;
    }

    /// <summary>This component lost the duplicate check and took its object down with it.</summary>
    public bool LostDuplicateCheck => m_IsDestroyed;

    protected sealed override void Awake()
    {
        if (!IsLive(s_Instance))
        {
            s_Instance = this as T;
        }
        else if (!ReferenceEquals(s_Instance, this))
        {
            m_IsDestroyed = true;
            Scene.DestroyImmediate(SceneObject);
            return;
        }
        if (DontDestroyLoad)
        {
            // One scene lives for the whole run here, so surviving a reload only means leaving the parent.
            Transform.SetParent(null);
        }
        OnAwakeEvent();
    }

    /// <summary>Set-up of the manager; subclasses call the base first.</summary>
    protected virtual void OnAwakeEvent()
    {
    }

    protected override void Start()
    {
    }

    protected override void OnDisable()
    {
    }

    protected override void OnDestroy()
    {
    }

    /// <summary>An instance from a torn-down or replaced scene counts as missing.</summary>
    private static bool IsLive(T? i_Instance) =>
        i_Instance is not null && !i_Instance.IsDestroyed && GameContext.IsSet && i_Instance.Scene == GameContext.Current.Scene;
}

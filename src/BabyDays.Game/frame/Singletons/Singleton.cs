using System.Diagnostics.CodeAnalysis;
using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>
/// A manager that exists once in the scene. The first component of type T to wake keeps the role;
/// a later duplicate destroys its object during creation and never runs <see cref="OnAwakeEvent"/>.
/// </summary>
public abstract class Singleton<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T> : SingletonBase<T>, ISingelton where T : Behaviour
{
    // Each running game has its own manager.
    private static readonly RunLocal<T?> s_Instance = new(static () => null);

    public bool DontDestroyLoad;
    public string emptyTitle = string.Empty;
    private bool m_IsSingletonLogsEnabled;
    private bool m_IsDestroyed;

    public static T Instance
    {
        get
        {
            T? instance = s_Instance.Value;
            if (IsLive(instance))
            {
                return instance!;
            }
            Scene scene = GameContext.Current.Scene;
            instance = scene.FindObjectOfType<T>(includeInactive: true);
            if (instance is null)
            {
                SceneObject holder = scene.CreateObject("[Singleton] " + typeof(T).FullName);
                instance = (T)holder.AddComponent(typeof(T));
            }
            s_Instance.Value = instance;
            return instance;
        }
    }

    /// <summary>True when no live instance is registered; never searches or creates.</summary>
    public static bool IsInstanceNull => !GameContext.IsSet || !IsLive(s_Instance.Value);

    public virtual bool IsSingletonLogsEnabled
    {
        get => m_IsSingletonLogsEnabled;
        set => m_IsSingletonLogsEnabled = value;
    }

    /// <summary>This component lost the duplicate check and took its object down with it.</summary>
    public bool LostDuplicateCheck => m_IsDestroyed;

    protected sealed override void Awake()
    {
        if (!IsLive(s_Instance.Value))
        {
            s_Instance.Value = this as T;
        }
        else if (!ReferenceEquals(s_Instance.Value, this))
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
        i_Instance is not null && !i_Instance.IsDestroyed && i_Instance.Scene == GameContext.Current.Scene;
}

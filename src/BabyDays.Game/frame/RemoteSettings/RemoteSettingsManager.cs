using System.Collections;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Services;

namespace VarnelSDKSlim;

/// <summary>
/// Owns the remote values, starts the fetch once the remote configuration client is ready and
/// tells the game exactly once per run that the values are settled: after the fetch, or after
/// <see cref="FirebaseRemoteConfigTimeout"/> seconds, whichever comes first.
/// </summary>
public class RemoteSettingsManager : Singleton<RemoteSettingsManager>
{

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action? m_OnFirebaseInitializedHandler;
    public delegate void FirebaseRemoteConfigUpdatedEvent(bool i_IsUpdated);

    private static readonly RunEvent<FirebaseRemoteConfigUpdatedEvent> s_OnFirebaseRemotConfigUpdated = new(delegate { });

    public static event FirebaseRemoteConfigUpdatedEvent? OnFirebaseRemotConfigUpdated
    {
        add => s_OnFirebaseRemotConfigUpdated.Add(value);
        remove => s_OnFirebaseRemotConfigUpdated.Remove(value);
    }

    public float FirebaseRemoteConfigTimeout = 3f;
    public FirebaseRemoteConfig FirebaseRemoteConfig = new();

    private bool m_IsFirebaseRemoteCalled;
    private IRemoteConfigClient m_Client = null!;
    private MainThreadDispatcher m_Dispatcher = null!;
    private Coroutine? m_Timeout;

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        m_Client = new HttpRemoteConfigClient(RemoteConfigAddress.Parse(GameConfig.Instance.RemoteConfigUrl));
        m_Dispatcher = MainThreadDispatcher.Exists ? MainThreadDispatcher.Instance : SceneObject.AddComponent<MainThreadDispatcher>();
        FirebaseRemoteConfig.Init(m_Client, RunOnMainThread);
    }

    protected override void OnEnable() => AnalyticsManagerBase.OnFirebaseInitializedEvent += m_OnFirebaseInitializedHandler ??= onFirebaseInitialized;

    /// <summary>The desktop client stands in for the service's SDK: once started, it reports the service ready.</summary>
    protected override void Start()
    {
        base.Start();
        m_Client.Initialize(() => RunOnMainThread(AnalyticsManagerBase.RaiseFirebaseInitialized));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AnalyticsManagerBase.OnFirebaseInitializedEvent -= m_OnFirebaseInitializedHandler;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A duplicate is destroyed before it ever made a client.
        m_Client?.Dispose();
    }

    private void onFirebaseInitialized()
    {
        FirebaseRemoteConfig.OnFirebaseInitialized();
        FirebaseRemoteConfig.Fetch(onFirebaseRemotConfigUpdatedCompletion);
        // A timed routine rather than a delayed tween: a game reset kills tweens, and must not cancel this.
        m_Timeout = StartCoroutine(TimeOut());
    }

    /// <summary>The fetch answer and the time-out both end here; only the first one counts.</summary>
    private void onFirebaseRemotConfigUpdatedCompletion(bool i_IsUpdated)
    {
        if (m_IsFirebaseRemoteCalled)
        {
            return;
        }
        m_IsFirebaseRemoteCalled = true;
        StopCoroutine(m_Timeout);
        foreach (FirebaseRemoteConfigUpdatedEvent handler in s_OnFirebaseRemotConfigUpdated.Handlers)
        {
            handler(i_IsUpdated);
        }
    }

    private IEnumerator TimeOut()
    {
        yield return new WaitForSecondsRealtime(FirebaseRemoteConfigTimeout);
        m_Timeout = null;
        onFirebaseRemotConfigUpdatedCompletion(false);
    }

    /// <summary>Client callbacks come from other threads; work for a run that has ended is dropped.</summary>
    private void RunOnMainThread(Action i_Action) => m_Dispatcher.Enqueue(() =>
    {
        if (!IsDestroyed)
        {
            i_Action();
        }
    });
}

namespace VarnelSDKSlim;

/// <summary>The analytics service. So far only its notice that the remote configuration client is ready.</summary>
public abstract class AnalyticsManagerBase
{
    /// <summary>The remote configuration client library is ready; remote settings start their fetch on it.</summary>
    private static readonly RunEvent<Action> s_OnFirebaseInitializedEvent = new(delegate { });

    public static event Action? OnFirebaseInitializedEvent
    {
        add => s_OnFirebaseInitializedEvent.Add(value);
        remove => s_OnFirebaseInitializedEvent.Remove(value);
    }

    /// <summary>Raised on the main thread by whoever started the client (the remote settings do).</summary>
    internal static void RaiseFirebaseInitialized() => s_OnFirebaseInitializedEvent.Handlers?.Invoke();
}

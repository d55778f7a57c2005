namespace VarnelSDKSlim;

/// <summary>The analytics service. So far only its notice that the remote configuration client is ready.</summary>
public abstract class AnalyticsManagerBase
{
    /// <summary>The remote configuration client library is ready; remote settings start their fetch on it.</summary>
    public static event Action OnFirebaseInitializedEvent = delegate { };

    /// <summary>Raised on the main thread by whoever started the client (the remote settings do).</summary>
    internal static void RaiseFirebaseInitialized() => OnFirebaseInitializedEvent();
}

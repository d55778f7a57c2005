namespace BabyDays.Platform.Services;

/// <summary>
/// The remote configuration service as the game sees it. Callbacks may arrive on any thread;
/// callers bring them to the main thread themselves.
/// </summary>
public interface IRemoteConfigClient : IDisposable
{
    /// <summary>Starts the client; <paramref name="onReady"/> runs once when it can fetch.</summary>
    void Initialize(Action onReady);

    /// <summary>
    /// Asks the service for its values. <paramref name="onDone"/> runs once with the answer or the
    /// failure; without a service, or once the client is disposed, it never runs.
    /// </summary>
    void Fetch(Action<RemoteConfigFetch> onDone);
}

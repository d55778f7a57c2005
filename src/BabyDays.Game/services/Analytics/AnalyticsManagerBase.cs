using BabyDays.Game;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>The analytics service; it owns the level number the services report and pace by.</summary>
[ExecutionOrder(eExecutionOrder.AnalyticsManager)]
public class AnalyticsManagerBase : Singleton<AnalyticsManager>
{
    /// <summary>The remote configuration client library is ready; remote settings start their fetch on it.</summary>
    private static readonly RunEvent<Action> s_OnFirebaseInitializedEvent = new(delegate { });

    /// <summary>When true, 1 is added to stored level numbers for reporting.</summary>
    public bool IsCurrentLevelZeroBased = true;

    public static event Action? OnFirebaseInitializedEvent
    {
        add => s_OnFirebaseInitializedEvent.Add(value);
        remove => s_OnFirebaseInitializedEvent.Remove(value);
    }

    public int CurrentLevel => LevelForReports(StorageManager.Instance.CurrentLevel);

    public int HighScoreLevel => LevelForReports(StorageManager.Instance.HighScoreLevel);

    /// <summary>A stored level as the services report it; without an analytics service, as stored.</summary>
    public static int LevelForReports(int i_StoredLevel) =>
        !IsInstanceNull && Instance.IsCurrentLevelZeroBased ? i_StoredLevel + 1 : i_StoredLevel;

    /// <summary>Raised on the main thread by whoever started the client (the remote settings do).</summary>
    internal static void RaiseFirebaseInitialized() => s_OnFirebaseInitializedEvent.Handlers?.Invoke();
}

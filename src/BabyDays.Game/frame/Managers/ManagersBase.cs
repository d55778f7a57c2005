using BabyDays.Game.Frame;

namespace VarnelSDKSlim;

/// <summary>
/// The registry of core services. The remaining services (the rate-us holder, the splash screen)
/// join it as they are built.
/// </summary>
public class ManagersBase : Singleton<Managers>
{
    public bool IsHapticEnabled;
    public RemoteSettingsManager RemoteSettings = null!;
    public StorageManager Storage = null!;
    public GameManager GameManager = null!;
    public HapticManager HapticManager = null!;
    public AdsManager Ads = null!;
    public AnalyticsManager Analytics = null!;

    /// <summary>Fills each empty reference with the first manager of its type under the registry.</summary>
    public void SetRefs()
    {
        RemoteSettings ??= GetComponentInChildren<RemoteSettingsManager>(includeInactive: true)!;
        Storage ??= GetComponentInChildren<StorageManager>(includeInactive: true)!;
        GameManager ??= GetComponentInChildren<GameManager>(includeInactive: true)!;
        HapticManager ??= GetComponentInChildren<HapticManager>(includeInactive: true)!;
        Ads ??= GetComponentInChildren<AdsManager>(includeInactive: true)!;
        Analytics ??= GetComponentInChildren<AnalyticsManager>(includeInactive: true)!;
    }

    public void SimulateLevelCompleted() => ShortcutsManager.Instance.TriggerShortcut(ShortcutsActions.LevelComplete);

    public void SimulateLevelFailedWithRevive() => ShortcutsManager.Instance.TriggerShortcut(ShortcutsActions.LevelFailedWithRevive);

    public void SimulateLevelFailed() => ShortcutsManager.Instance.TriggerShortcut(ShortcutsActions.LevelFailed);

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        // The scene is authored in code as it loads, so the authoring-time fill happens here.
        SetRefs();
        // Shipped builds print nothing; a development build keeps its diagnostics.
        GameLog.IsEnabled = GameContext.Current.Application.IsDevelopmentBuild;
    }
}

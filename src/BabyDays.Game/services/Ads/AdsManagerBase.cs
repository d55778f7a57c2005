/*
 * Checks each ad request against IsInit and the remote switches, fills a reusable event holder and
 * passes it to the network. OnAwakeEvent attaches the handlers and starts a timeout; the first of
 * a settings update or that timeout reaches InitMediation, and the network's callback then sets
 * IsInit and starts DelayedStart for the banner and the first interstitial load. Closed videos and
 * shown interstitials come back through the global events, which reset the cooldown and set the
 * flag LevelLoaded reads when a level loads. Update polls video availability.
 */
using System.Collections;
using BabyDays.Game;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using static VarnelSDKSlim.BannerEvents;
using static VarnelSDKSlim.InterstitialEvents;
using static VarnelSDKSlim.RewardVideoEvents;

namespace VarnelSDKSlim;

/// <summary>
/// Decides when ads may appear and hands every request to one mediation network. Every switch and
/// pacing number is a remote value; with the shipped defaults only the rewarded videos a player
/// asks for are shown.
/// </summary>
[ExecutionOrder(eExecutionOrder.AdsManager)]
public class AdsManagerBase : Singleton<AdsManager>, IRewardVideoSource
{
    public const float k_RVAvailbilityCounterCheckerTimer = 2f;

    private static readonly RunLocal<BannerEvents> s_BannerEventsGlobal = new(static () => new BannerEvents());
    private static readonly RunLocal<InterstitialEvents> s_InterstitialEventsGlobal = new(static () => new InterstitialEvents());
    private static readonly RunLocal<RewardVideoEvents> s_RewardVideoEventsGlobal = new(static () => new RewardVideoEvents());
    private static readonly RunEvent<Action> s_OnAdsMediationInitialized = new(delegate { });
    private static readonly RunEvent<Action> s_OnBannerShown = new(delegate { });
    private static readonly RunEvent<Action> s_OnBannerHidden = new(delegate { });
    private static readonly RunEvent<Action<bool>> s_OnRewardVideoAvailabilityChange = new(delegate { });

    public bool AutoShowBanner = true;
    public float BannerDelayStart = 1f;

    /// <summary>Seconds to wait for remote settings before starting the network with the values at hand.</summary>
    public int RemoteConfigTimeoutSeconds = 4;
    public bool ShowInterstitialPreview = true;
    public IInterstitialPreview? AdsInterstitialPreview;

    /// <summary>
    /// Must be present before IsInit becomes true, because the request methods use it without a
    /// null check once IsInit has passed.
    /// </summary>
    public IMediationNetwork? IMediationNetwork;
    public bool IsInit;
    public InterstitialHandler InterstitialHandler = new();

    /// <summary>
    /// One holder per ad kind, refilled by each accepted request, so a newer request replaces the
    /// callbacks of the one before it.
    /// </summary>
    private readonly BannerEvents m_BannerEventsDummy = new();
    private readonly InterstitialEvents m_InterstitialEventsDummy = new();
    private readonly RewardVideoEvents m_RewardVideoCallbacksDummy = new();
    /// <summary>
    /// Counts down only after initialisation, so the first check comes about two seconds after
    /// IsInit is set.
    /// </summary>
    private float m_RVAvailbilityCounterChecker = k_RVAvailbilityCounterCheckerTimer;
    /// <summary>
    /// The value last announced. It starts false, so listeners hear nothing until a video first
    /// becomes available.
    /// </summary>
    private bool m_RVAvailabilityState;
    private bool m_WasInitMediationCalled;
    /// <summary>
    /// The last level result. LevelLoaded reads it without clearing it, and before any result it is
    /// false, which counts as a failed level.
    /// </summary>
    private bool m_IsLevelCompleted;
    /// <summary>
    /// Set when a rewarded video closes with success and cleared at the end of LevelLoaded, so it
    /// covers the time between two level loads.
    /// </summary>
    private bool m_IsRewardVideoShownOnThisLevel;
    private bool m_WasDebugKeyPressed;
    private Coroutine? m_RemoteConfigTimeout;
    /// <summary>
    /// Callbacks of the last accepted short-form request, read when its video closes.
    /// </summary>
    private Action? m_ShortFormSuccess;
    private Action? m_ShortFormFail;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.LevelEvent? m_LevelCompletedHandler;
    private GameManagerBase.LevelEvent? m_LevelFailedHandler;
    private GameManagerBase.LevelEvent? m_LevelLoadedHandler;
    private RemoteSettingsManager.FirebaseRemoteConfigUpdatedEvent? m_OnFirebaseRemotConfigUpdatedHandler;
    private GameManagerBase.GameEvent? m_SetShortcutKeyPressHandler;

    /// <summary>Global listeners: copied into every request of their kind, never raised themselves.</summary>
    public static BannerEvents BannerEventsGlobal => s_BannerEventsGlobal.Value;

    public static InterstitialEvents InterstitialEventsGlobal => s_InterstitialEventsGlobal.Value;

    public static RewardVideoEvents RewardVideoEventsGlobal => s_RewardVideoEventsGlobal.Value;

    public static event Action? OnAdsMediationInitialized
    {
        add => s_OnAdsMediationInitialized.Add(value);
        remove => s_OnAdsMediationInitialized.Remove(value);
    }

    public static event Action? OnBannerShown
    {
        add => s_OnBannerShown.Add(value);
        remove => s_OnBannerShown.Remove(value);
    }

    public static event Action? OnBannerHidden
    {
        add => s_OnBannerHidden.Add(value);
        remove => s_OnBannerHidden.Remove(value);
    }

    /// <summary>Raised only when availability changes, at most every two seconds, and never before initialisation.</summary>
    public static event Action<bool>? OnRewardVideoAvailabilityChange
    {
        add => s_OnRewardVideoAvailabilityChange.Add(value);
        remove => s_OnRewardVideoAvailabilityChange.Remove(value);
    }

    /// <summary>
    /// Forwards to the static event, so listeners added through the interface share one list with
    /// those added on the class.
    /// </summary>
    event Action<bool> IRewardVideoSource.OnRewardVideoAvailabilityChange
    {
        add => OnRewardVideoAvailabilityChange += value;
        remove => OnRewardVideoAvailabilityChange -= value;
    }

    /// <summary>
    /// The switches are read on each call, not cached, so a changed remote value applies from the
    /// next request.
    /// </summary>
    public bool IsAdsMediationRemotelyEnabled => Remote.IsAdsEnabled.Value;

    public bool IsBannerRemotelyEnabled => Remote.IsBannerEnabled.Value;

    public bool IsInterstitialRemotelyEnabled => Remote.IsInterstitialEnabled.Value;

    public bool IsRewardVideoRemotelyEnabled => Remote.IsRewardVideosEnabled.Value;

    /// <summary>Videos switched off remotely read as unavailable, so their buttons show it instead of refusing a tap.</summary>
    public bool IsRewardVideoLoaded =>
        (IsAdsMediationRemotelyEnabled && IsRewardVideoRemotelyEnabled && IsInit && IMediationNetwork!.IsRewardVideoAvailable()) || UseDummyAds;

    /// <summary>
    /// The interstitial switch is not part of this result; ShowInterstitial and LoadInterstitial
    /// test it themselves.
    /// </summary>
    public bool IsInterstitialLoaded =>
        (IsAdsMediationRemotelyEnabled && IsInit && IMediationNetwork!.IsInterstitialAvailable()) || UseDummyAds;

    public bool WasDebugKeyPressed => m_WasDebugKeyPressed;

    private static FirebaseRemoteConfig Remote => RemoteSettingsManager.Instance.FirebaseRemoteConfig;

    /// <summary>
    /// Makes both loaded checks true whatever the network or the switches say. The show methods
    /// still test IsInit and the switches first, so dummy ads do not get round those.
    /// </summary>
    private static bool UseDummyAds => GameConfig.Instance.AdsMediation.UseDummyAdsOnDevice;

    /// <summary>
    /// A refused request returns silently: no callback runs, the failed one included, and the
    /// holder keeps its earlier contents.
    /// </summary>
    public void ShowBanner(BannerShown? i_ShownCallback, string i_PlacementId, BannerHidden? i_HiddenCallback, BannerFailed? i_FailedCallback,
        BannerDestroyed? i_DestroyedCallback)
    {
        if (!IsInit || !IsAdsMediationRemotelyEnabled || !IsBannerRemotelyEnabled)
        {
            return;
        }
        m_BannerEventsDummy.ResetCallbacks(BannerEventsGlobal, i_ShownCallback, i_HiddenCallback, i_FailedCallback, i_DestroyedCallback, i_PlacementId);
        IMediationNetwork!.ShowBanner(m_BannerEventsDummy);
    }

    /// <summary>
    /// Leaves the remote switches out on purpose of the check, so a banner already on screen can
    /// still be taken down after banners are switched off.
    /// </summary>
    public void HideBanner()
    {
        if (IsInit)
        {
            IMediationNetwork!.HideBanner();
        }
    }

    public void DestroyBanner()
    {
        if (IsInit)
        {
            IMediationNetwork!.DestroyBanner();
        }
    }

    public void LoadInterstitial()
    {
        if (IsInit && IsAdsMediationRemotelyEnabled && IsInterstitialRemotelyEnabled)
        {
            IMediationNetwork!.LoadInterstitial();
        }
    }

    /// <summary>Shows an interstitial now if the switches allow it; no pacing applies here.</summary>
    public void ShowInterstitial(InterstitialShown? i_InterstitialShown, string i_PlacementId, InterstitialOpen? i_InterstitialOpen,
        InterstitialClose? i_InterstitialClose, InterstitialShownFail? i_InterstitialShownFail)
    {
        // Refusal is silent here too: i_InterstitialShownFail is not called, so a caller must not
        // wait for a callback.
        if (!IsInit || !IsAdsMediationRemotelyEnabled || !IsInterstitialRemotelyEnabled)
        {
            return;
        }
        m_InterstitialEventsDummy.ResetCallbacks(InterstitialEventsGlobal, i_InterstitialShown, i_InterstitialOpen, i_InterstitialClose, i_InterstitialShownFail,
            i_PlacementId);
        // Dummy ads go straight to the network, ahead of both the loading check and the countdown.
        if (UseDummyAds)
        {
            IMediationNetwork!.ShowInterstitial(m_InterstitialEventsDummy, true);
            return;
        }
        if (!IsInterstitialLoaded)
        {
            // Dropped, not queued: the pacing keeps its own pending show.
            LoadInterstitial();
            return;
        }
        if (ShowInterstitialPreview && AdsInterstitialPreview is not null)
        {
            // Runs when the preview asks for the ad, 1.5 s later with the preview's defaults. It
            // reads the shared holder at that moment, so a request accepted during the countdown
            // decides which callbacks are used. The switches are not tested again.
            AdsInterstitialPreview.Show(() => IMediationNetwork!.ShowInterstitial(m_InterstitialEventsDummy, false), null);
            return;
        }
        IMediationNetwork!.ShowInterstitial(m_InterstitialEventsDummy, false);
    }

    /// <summary>A result other than <see cref="eRewardVideoCallResult.Success"/> means no callback will run for this request.</summary>
    public eRewardVideoCallResult ShowRewardVideo(RewardVideoSuccess? i_SuccessCallback, string i_PlacementName, RewardVideoOpen? i_OpenCallback,
        RewardVideoClose? i_CloseCallback, RewardVideoFail? i_FailCallback)
    {
        // The order of the tests picks the reported reason: before initialisation the result is
        // AdsMediationNotInitialized even if the switches are off too.
        if (!IsInit)
        {
            return eRewardVideoCallResult.AdsMediationNotInitialized;
        }
        if (!IsAdsMediationRemotelyEnabled)
        {
            GameLog.Log($"{SceneObject.Name} : {nameof(ShowRewardVideo)}() Ads Mediation is disabled by RemoteSettings");
            return eRewardVideoCallResult.AdsMediationIsDisabledByRemoteSettings;
        }
        if (!IsRewardVideoRemotelyEnabled)
        {
            GameLog.Log($"{SceneObject.Name} : {nameof(ShowRewardVideo)}() RewardVideo is disabled by RemoteSettings");
            return eRewardVideoCallResult.RewardVideoIsDisabledByRemoteSettings;
        }
        if (!IsRewardVideoLoaded)
        {
            return eRewardVideoCallResult.RewardVideoIsNotAvailable;
        }
        // Only a request that goes to the network takes over the holder: a refused one must not
        // receive the close of a video still on screen.
        m_RewardVideoCallbacksDummy.ResetCallbacks(RewardVideoEventsGlobal, i_SuccessCallback, i_OpenCallback, i_CloseCallback, i_FailCallback, i_PlacementName);
        IMediationNetwork!.ShowRewardVideo(m_RewardVideoCallbacksDummy, UseDummyAds);
        return eRewardVideoCallResult.Success;
    }

    /// <summary>The buttons' form: on close exactly one of the two callbacks runs.</summary>
    public eRewardVideoCallResult ShowRewardVideo(Action? i_CloseWithSuccessCallback, Action? i_CloseWithFailCallback, string i_PlacementName)
    {
        // Goes through the full form with only a close handler, which chooses between the two
        // callbacks.
        eRewardVideoCallResult result = ShowRewardVideo(null, i_PlacementName, null, onShortFormClosed, null);
        if (result == eRewardVideoCallResult.Success)
        {
            // Stored only on success, so a refused tap leaves the callbacks of a video still on
            // screen in place. The close has to arrive after the call above returns, since
            // onShortFormClosed reads these fields.
            m_ShortFormSuccess = i_CloseWithSuccessCallback;
            m_ShortFormFail = i_CloseWithFailCallback;
        }
        return result;
    }

    eRewardVideoCallResult IRewardVideoSource.ShowRewardVideo(Action i_CloseWithSuccessCallback, Action i_CloseWithFailCallback, string i_PlacementName) =>
        ShowRewardVideo(i_CloseWithSuccessCallback, i_CloseWithFailCallback, i_PlacementName);

    /// <summary>
    /// The pacing entry point, run on each level load while this is enabled. No interstitial is
    /// tried on a first attempt, or when a rewarded video was completed since the previous load.
    /// </summary>
    public virtual void LevelLoaded()
    {
        if (!StorageManager.Instance.IsFirstAttempt && !m_IsRewardVideoShownOnThisLevel)
        {
            if (m_IsLevelCompleted)
            {
                // Pacing counts the level just completed; the stored level has already moved on.
                StorageManager storage = StorageManager.Instance;
                // With 8 stored after completing level 7, the handler sees 7 during the call and
                // the storage is back at 8 afterwards. The finally block restores it even if the
                // call throws; otherwise the player would stay one level behind.
                storage.CurrentLevel -= 1;
                try
                {
                    TryShowInterstitial(true);
                }
                finally
                {
                    storage.CurrentLevel += 1;
                }
            }
            else
            {
                TryShowInterstitial(false);
            }
        }
        // Cleared after the test and on each path, so a video holds back the interstitial of one
        // load only.
        m_IsRewardVideoShownOnThisLevel = false;
    }

    public virtual void LevelCompleted() => m_IsLevelCompleted = true;

    public virtual void LevelFailed() => m_IsLevelCompleted = false;

    public virtual void TryShowInterstitial(bool i_IsLevelCompleted)
    {
        // The time-based switch wins over the level result: with it on, completed and failed
        // levels are paced alike.
        InterstitialHandler.InterstitialType type = Remote.IsInterstitialTimeBased
            ? InterstitialHandler.InterstitialType.TimeBased
            : i_IsLevelCompleted ? InterstitialHandler.InterstitialType.LevelCompleted : InterstitialHandler.InterstitialType.LevelFailed;
        InterstitialHandler.TryShowInterstitial(type);
    }

    /// <summary>Starts the network once, the first time the remote switch allows it.</summary>
    public void InitMediation()
    {
        // Returning here leaves the flag unset, so a start refused because ads are switched off
        // can still succeed at a later settings update.
        if (IMediationNetwork is null || !IsAdsMediationRemotelyEnabled || m_WasInitMediationCalled)
        {
            return;
        }
        // Set before Init, because IsInit turns true only in the callback; a settings update
        // arriving in between must not start the network twice.
        m_WasInitMediationCalled = true;
        if (Remote.InterstitalSessionStartEnabled.Value)
        {
            // Subscribed before Init, so an interstitial that becomes ready during start-up is not
            // missed.
            IMediationNetwork.OnInterstitialAdReadyEvent += ShowInterstitialOnLaunch;
        }
        IMediationNetwork.Init(onAdsMediationInitialized);
    }

    /// <summary>
    /// The result is not looked at: a failed update also ends the wait and starts the network with
    /// the values at hand. Later updates pass through here as well and do nothing once the network
    /// has been started.
    /// </summary>
    public void OnFirebaseRemotConfigUpdated(bool i_UpdateResult)
    {
        StopCoroutine(m_RemoteConfigTimeout);
        m_RemoteConfigTimeout = null;
        InitMediation();
    }

    public void ShowMediationDebugPanel() => IMediationNetwork?.ShowMediationDebugger();

    /// <summary>
    /// Nothing in this class sets the flag back, so it stays true after the first key press.
    /// </summary>
    public void SetShortcutKeyPress() => m_WasDebugKeyPressed = true;

    public void ShowInterstitialTimedBased_Debug() => InterstitialHandler.TryShowInterstitial(InterstitialHandler.InterstitialType.TimeBased);

    public void ShowInterstitialNormal_Debug() => InterstitialHandler.TryShowInterstitial(InterstitialHandler.InterstitialType.LevelCompleted);

    public void ShowRewardVideo_Debug() => ShowRewardVideo(null, null, RewardVideoPlacementIDs.Debug);

    public void InvokeInterstitialShown() => ShowInterstitial(null, RewardVideoPlacementIDs.None, null, null, null);

    public void InvokeBannerShown() => ShowBanner(null, RewardVideoPlacementIDs.None, null, null, null);

    public void InvokeBannerHidden() => HideBanner();

    public void InvokeDestroyBanner() => DestroyBanner();

    public void OnApplicationPause(bool i_Pause) => IMediationNetwork?.OnApplicationPause(i_Pause);

    /// <summary>The session-start interstitial: the first ready one, unpaced, at most once per session.</summary>
    protected virtual void ShowInterstitialOnLaunch()
    {
        // Read again, as a settings update may have changed the switch since InitMediation
        // subscribed this handler.
        if (Remote.InterstitalSessionStartEnabled.Value)
        {
            ShowInterstitial(null, RewardVideoPlacementIDs.None, null, null, null);
        }
        // Removed whether or not an ad was shown, so the first ready event uses up the only
        // chance.
        IMediationNetwork!.OnInterstitialAdReadyEvent -= ShowInterstitialOnLaunch;
    }

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        // A network assigned beforehand is kept; otherwise a child is searched for, inactive ones
        // included. If none is found, InitMediation returns early and ads stay off.
        IMediationNetwork ??= GetComponentInChildren<MAXMediation>(includeInactive: true);
        if (!MainThreadDispatcher.Exists)
        {
            SceneObject.AddComponent<MainThreadDispatcher>();
        }
        // Attached here and removed in OnDestroy, not in OnDisable, so settings that arrive while
        // this is disabled still start the network.
        RemoteSettingsManager.OnFirebaseRemotConfigUpdated += m_OnFirebaseRemotConfigUpdatedHandler ??= OnFirebaseRemotConfigUpdated;
        // The session begins with the full cooldown, the same value that is set after an
        // interstitial is shown.
        StorageManager.Instance.InterstitialCoolDownCounter = Remote.InterstitialCoolDown.Value;
        // Attached before any request is made, because the global listeners reach the network only
        // by being copied into a request's holder.
        BannerEventsGlobal.ShownEvent += onBannerShown;
        BannerEventsGlobal.HiddenEvent += onBannerHidden;
        InterstitialEventsGlobal.ShownEvent += onInterstitialShown;
        RewardVideoEventsGlobal.CloseEvent += onRewardVideoClosed;
        m_RemoteConfigTimeout = StartCoroutine(RemoteConfigTimeout());
    }

    protected override void OnEnable()
    {
        // The handler is kept in a field so that OnDisable removes the same delegate that was
        // added here.
        GameManagerBase.OnLevelLoaded += m_LevelLoadedHandler ??= LevelLoaded;
        GameManagerBase.OnLevelCompleted += m_LevelCompletedHandler ??= LevelCompleted;
        GameManagerBase.OnLevelFailedNoContinue += m_LevelFailedHandler ??= LevelFailed;
        GameManagerBase.OnShortcutKeyPress += m_SetShortcutKeyPressHandler ??= SetShortcutKeyPress;
        // The banner shortcuts stay registered when this is disabled; the dispatcher clears them itself.
        ShortcutsManager.Instance.SetAdsShortcutsEvents(InvokeBannerShown, InvokeBannerHidden);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // While this is disabled, level results go unseen, and m_IsLevelCompleted keeps its last
        // value.
        GameManagerBase.OnLevelLoaded -= m_LevelLoadedHandler;
        GameManagerBase.OnLevelCompleted -= m_LevelCompletedHandler;
        GameManagerBase.OnLevelFailedNoContinue -= m_LevelFailedHandler;
        GameManagerBase.OnShortcutKeyPress -= m_SetShortcutKeyPressHandler;
    }

    protected override void Update()
    {
        if (!IsInit)
        {
            return;
        }
        // Unscaled time keeps the check running when the game's time scale is zero.
        m_RVAvailbilityCounterChecker -= Scene.Time.UnscaledDeltaTime;
        if (m_RVAvailbilityCounterChecker > 0f)
        {
            return;
        }
        // Restarts from the full two seconds and drops any overshoot: a counter that reached -0.01
        // is set to 2, not 1.99, so checks never come closer together than that.
        m_RVAvailbilityCounterChecker = k_RVAvailbilityCounterCheckerTimer;
        bool isLoaded = IsRewardVideoLoaded;
        if (isLoaded != m_RVAvailabilityState)
        {
            // Stored before listeners run, so one that throws does not make the same change be
            // announced again at the next check.
            m_RVAvailabilityState = isLoaded;
            s_OnRewardVideoAvailabilityChange.Raise(isLoaded);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RemoteSettingsManager.OnFirebaseRemotConfigUpdated -= m_OnFirebaseRemotConfigUpdatedHandler;
    }

    // Timed routines rather than delayed tweens: a game reset kills tweens and must not cancel these.
    private IEnumerator RemoteConfigTimeout()
    {
        yield return new WaitForSecondsRealtime(RemoteConfigTimeoutSeconds);
        // Cleared because this routine is ending; a later settings update then has no old timeout
        // to stop.
        m_RemoteConfigTimeout = null;
        InitMediation();
    }

    private IEnumerator DelayedStart()
    {
        yield return new WaitForSecondsRealtime(BannerDelayStart);
        // Tested after the wait, so switches changed during the delay count. ShowBanner and
        // LoadInterstitial also test the main ads switch, which is not checked here.
        if (IsBannerRemotelyEnabled && AutoShowBanner)
        {
            ShowBanner(null, RewardVideoPlacementIDs.None, null, null, null);
        }
        if (IsInterstitialRemotelyEnabled)
        {
            LoadInterstitial();
        }
    }

    private void onAdsMediationInitialized()
    {
        // Set before the event is raised, so listeners can request ads from inside their handlers.
        IsInit = true;
        s_OnAdsMediationInitialized.Raise();
        StartCoroutine(DelayedStart());
    }

    private void onShortFormClosed(string i_PlacementId, bool i_IsRVSuccess) => (i_IsRVSuccess ? m_ShortFormSuccess : m_ShortFormFail)?.Invoke();

    /// <summary>
    /// Passes the banner's own event on to the static one, without the placement, for listeners
    /// that only need to know that it happened.
    /// </summary>
    private void onBannerShown(string i_PlacementId) => s_OnBannerShown.Raise();

    private void onBannerHidden(string i_PlacementId) => s_OnBannerHidden.Raise();

    /// <summary>
    /// Runs for interstitials from any of the request paths, paced or not, as it sits on the global
    /// events; a launch or debug interstitial therefore restarts the cooldown too.
    /// </summary>
    private void onInterstitialShown(string i_PlacementId)
    {
        StorageManager storage = StorageManager.Instance;
        storage.TotalInterstitialsWatched = StoredRange.Add(storage.TotalInterstitialsWatched, 1);
        storage.InterstitialCoolDownCounter = Remote.InterstitialCoolDown.Value;
    }

    private void onRewardVideoClosed(string i_PlacementId, bool i_IsRVSuccess)
    {
        // A video closed without success changes nothing: no total, no cooldown, and the next
        // level load may still try an interstitial.
        if (!i_IsRVSuccess)
        {
            return;
        }
        StorageManager storage = StorageManager.Instance;
        storage.TotalVideosWatched = StoredRange.Add(storage.TotalVideosWatched, 1);
        // Replaces whatever is left of the cooldown with the rewarded video's own value; the two
        // are not added.
        storage.InterstitialCoolDownCounter = Remote.RewardVideoCoolDown.Value;
        m_IsRewardVideoShownOnThisLevel = true;
    }
}

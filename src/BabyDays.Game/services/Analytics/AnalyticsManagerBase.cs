/*
 * Turns game, ad and application events into analytics records. OnAwakeEvent builds the sink and
 * the adapters writing to it and then initialises the services; OnEnable hooks the level events,
 * and Start hooks the ad outcomes and schedules the launch report. Design events pass through
 * LogDesignEvent, which drops them while that service is off, whereas LogAppMetricaEvent and
 * LogAppsFlyerEvent feed their own adapters. The parameter list, level array and name buffer are
 * shared by successive events, so one event must be handed over before the next is built.
 */
using System.Collections;
using System.Globalization;
using BabyDays.Game;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Services.Analytics;

namespace VarnelSDKSlim;

/// <summary>
/// Reports level progress, ad outcomes, rating answers and launches to the analytics services, each
/// through its adapter into the one local event log (and a collector, with consent). It owns the
/// level number the services report and pace by.
/// </summary>
[ExecutionOrder(eExecutionOrder.AnalyticsManager)]
public class AnalyticsManagerBase : Singleton<AnalyticsManager>
{
    /// <summary>
    /// CreateSink places this file in the application's data folder.
    /// </summary>
    public const string EventLogFileName = "analytics.jsonl";

    public const string k_AM_LevelStart = "level_start";
    public const string k_AM_LevelFinish = "level_finish";
    public const string k_AM_SkinUnlock = "skin_unlock";
    public const string k_AM_Store = "store";
    public const string k_AM_SlotMachine = "slot_machine";
    public const string k_AM_RateUs = "rate_us";
    public const string k_AM_AdsWatched = "video_ads_watch";
    public const string k_AF_AppLaunch = "app_launch";
    public const string k_AF_LevelStart = "level_start";
    public const string k_AF_LevelComplete = "level_complete";
    public const string k_AF_LevelFail = "level_fail";
    public const string k_AF_LevelCompleteAppsFlyerFormat = "af_level_{0}";
    public const string k_AF_AdRewardVideo = "ad_reward";
    public const string k_AdRewardVideo = "ad_reward";
    public const string k_AF_AdInterstitial = "ad_intersititial";
    public const string k_AdInterstitial = "ad_intersititial";
    public const string k_AF_AdBanner = "ad_banner";
    public const string k_AdBanner = "ad_banner";
    public const string k_AF_SpentCredits = "af_spent_credits";
    public const string k_AdShow = "ad_show";
    public const string k_Type = "Type";
    public const string k_Placement = "Placement";
    public const string k_Success = "Success";

    /// <summary>A level number as the services label it: at least two digits.</summary>
    public const string LevelLabelFormat = "00";

    private const string LevelIdAction = "LevelId";
    private const string NoLabel = "None";
    private const string AppLaunchCategory = "LogAppLaunchEvent";
    private const string AdsNetworkName = "ironSource";
    private const float AppLaunchDelaySeconds = 2f;

    /// <summary>The remote configuration client library is ready; remote settings start their fetch on it.</summary>
    private static readonly RunEvent<Action> s_OnFirebaseInitializedEvent = new(delegate { });

    /// <summary>
    /// When false, the whole launch report is skipped, its AppsFlyer part included.
    /// </summary>
    public bool SendGameLaunchEvent = true;
    /// <summary>
    /// Counts only together with SendGameLaunchEvent, as LogAppLaunchEvent tests that one first.
    /// </summary>
    public bool SendGameLaunchEventAppsFlyer;
    /// <summary>
    /// Read once, in Start; a later change neither adds nor removes the banner listeners.
    /// </summary>
    public bool SendAdsBannersEvents;
    /// <summary>
    /// Read at each ad outcome, so a change applies from the next ad on.
    /// </summary>
    public bool SendAdsEventsAppsFlyer;
    /// <summary>
    /// Tested by the three masks below; AppMetrica and AppsFlyer events do not consult it here.
    /// </summary>
    public eAnalyticsServices AnalyticsServices = eAnalyticsServices.ALL;

    /// <summary>When true, 1 is added to stored level numbers for reporting.</summary>
    public bool IsCurrentLevelZeroBased = true;

    /// <summary>Asked on level load and level completion whether the rate-us popup shows; the popup registers it.</summary>
    public Func<int, ePopupMode, bool>? TryShowRateUs;

    // Reused by every event, so reporting one allocates nothing: the AppMetrica parameters (the
    // level first), the level parameters, and the characters of a design event's name.
    private readonly List<kv> m_AppMetricaParams = [];
    /// <summary>
    /// Five fixed slots filled by LevelParams; level failure and continuing copy only the first
    /// four into arrays of their own.
    /// </summary>
    private readonly kv[] m_LevelParams = new kv[5];
    /// <summary>
    /// Longer names still get through: LogDesignEvent then builds them as ordinary strings.
    /// </summary>
    private readonly char[] m_EventName = new char[256];
    /// <summary>
    /// Design events are dropped, not queued, until this is set.
    /// </summary>
    private bool m_IsGameAnalyticsInitialized;
    private bool m_IsFacebookAnalyticsInitialized;
    /// <summary>
    /// Set by InitAppsFlyer, which OnAppLaunch schedules; AppsFlyer events before that are dropped.
    /// </summary>
    private bool m_IsAppsFlyerInitialized;
    /// <summary>
    /// Null until OnAwakeEvent, like the adapters built on it; this class owns it and disposes of
    /// it in OnDestroy.
    /// </summary>
    private AnalyticsSink m_Sink = null!;
    private GameAnalyticsAdapter m_GameAnalytics = null!;
    private AppMetricaAdapter m_AppMetrica = null!;
    private AppsFlyerAdapter m_AppsFlyer = null!;
    private FacebookAdapter m_Facebook = null!;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.LevelEvent? m_LevelCompletedHandler;
    private GameManagerBase.LevelEvent? m_LevelContinuedHandler;
    private GameManagerBase.LevelEvent? m_LevelFailedHandler;
    private GameManagerBase.LevelEvent? m_LevelLoadedHandler;
    private GameManagerBase.LevelEvent? m_LevelStartedHandler;
    private RemoteSettingsManager.FirebaseRemoteConfigUpdatedEvent? m_OnFirebaseRemotConfigUpdatedHandler;
    private Action<string, string>? m_OnStorePageOpenedHandler;

    public static event Action? OnFirebaseInitializedEvent
    {
        add => s_OnFirebaseInitializedEvent.Add(value);
        remove => s_OnFirebaseInitializedEvent.Remove(value);
    }

    /// <summary>
    /// With zero-based storage, stored level 4 is reported as 5.
    /// </summary>
    public int CurrentLevel => LevelForReports(StorageManager.Instance.CurrentLevel);

    public int HighScoreLevel => LevelForReports(StorageManager.Instance.HighScoreLevel);

    // Masks, not HasFlag: a method called a few times a day stays unoptimised, where HasFlag boxes both enums.
    public bool IsFirebaseAnalyticsEnabled => (AnalyticsServices & eAnalyticsServices.Firebase) != 0;

    public bool IsGameAnalyticsEnabled => (AnalyticsServices & eAnalyticsServices.GameAnalytics) != 0;

    public bool IsFacebookAnalyticsEnabled => (AnalyticsServices & eAnalyticsServices.Facebook) != 0;

    /// <summary>The last AppMetrica event's pairs as text, " (key: value) " each; made only when asked for.</summary>
    public string m_AppMetricaTupleLogs =>
        string.Concat(m_AppMetricaParams.Skip(1).Select(static pair => string.Create(CultureInfo.InvariantCulture, $" ({pair.key}: {pair.Value}) ")));

    private static StorageManager Storage => StorageManager.Instance;

    private static FirebaseRemoteConfig Remote => RemoteSettingsManager.Instance.FirebaseRemoteConfig;

    /// <summary>A stored level as the services report it; without an analytics service, as stored.</summary>
    public static int LevelForReports(int i_StoredLevel) =>
        !IsInstanceNull && Instance.IsCurrentLevelZeroBased ? i_StoredLevel + 1 : i_StoredLevel;

    /// <summary>A level number as its label: at least two digits.</summary>
    public static string LevelLabel(int i_Level) => i_Level.ToString(LevelLabelFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Needs the adapters to exist. The flags keep Facebook and GameAnalytics from being
    /// initialised twice if this is called again.
    /// </summary>
    public virtual void InitAnalyticServices()
    {
        if (IsFacebookAnalyticsEnabled && !m_IsFacebookAnalyticsInitialized)
        {
            FacebookInit(OnFacebookAnalyticsInitialized);
        }
        if (IsGameAnalyticsEnabled && !m_IsGameAnalyticsInitialized)
        {
            // Set before the hook below runs, so an override that logs an event from it is not
            // turned away.
            m_IsGameAnalyticsInitialized = true;
            m_GameAnalytics.MaxErrorReports = 100;
            OnGameAnalyticsInitialized();
        }
        if (IsFirebaseAnalyticsEnabled)
        {
            // With Firebase on, the launch report waits for the client to be ready and two seconds
            // more; OnAppLaunch schedules the same report when Firebase is off.
            OnFirebaseInitializedEvent += () => StartCoroutine(After(AppLaunchDelaySeconds, LogAppLaunchEvent));
            RemoteSettingsManager.OnFirebaseRemotConfigUpdated += m_OnFirebaseRemotConfigUpdatedHandler ??= OnFirebaseRemotConfigUpdated;
        }
    }

    /// <summary>
    /// The callback runs on the first call only, while the activation at the end is sent on each
    /// call.
    /// </summary>
    public void FacebookInit(Action? i_OnInitialized)
    {
        if (!m_IsFacebookAnalyticsInitialized)
        {
            m_IsFacebookAnalyticsInitialized = true;
            i_OnInitialized?.Invoke();
        }
        m_Facebook.ActivateApp();
    }

    public virtual void InitAppsFlyer() => m_IsAppsFlyerInitialized = true;

    /// <summary>
    /// Empty hook for subclasses, called once the service counts as initialised.
    /// </summary>
    public virtual void OnGameAnalyticsInitialized()
    {
    }

    public virtual void OnFacebookAnalyticsInitialized()
    {
    }

    public void OnAppLaunch()
    {
        // After yields before it acts, so the initialisation follows a wait of zero seconds. The
        // launch report below waits two, which lets its AppsFlyer event find the service ready.
        StartCoroutine(After(0f, InitAppsFlyer));
        if (!IsFirebaseAnalyticsEnabled)
        {
            StartCoroutine(After(AppLaunchDelaySeconds, LogAppLaunchEvent));
        }
    }

    /// <summary>
    /// Reports which configuration is in force whether or not the update succeeded, since
    /// i_UpdateResult is not consulted.
    /// </summary>
    public virtual void OnFirebaseRemotConfigUpdated(bool i_UpdateResult)
    {
        if (IsGameAnalyticsEnabled && m_IsGameAnalyticsInitialized)
        {
            m_GameAnalytics.Design("ConfigVersion_" + Remote.ConfigVersion.Value);
        }
    }

    /// <summary>
    /// Nothing is logged on load; the popup is only given its chance, and its answer is not used.
    /// </summary>
    public virtual void LevelLoaded() => TryShowRateUs?.Invoke(CurrentLevel, ePopupMode.LevelLoad);

    public virtual void LevelStarted()
    {
        // For reported level 5 this makes the design event "LevelStarted:LevelId:05". The two
        // calls below report the same start as a progression and as an AppMetrica event.
        LogLevelEvent(nameof(LevelStarted), LevelParams());
        m_GameAnalytics.Progression("Start", CurrentLevel);
        LogAppMetricaEvent(k_AM_LevelStart);
    }

    public virtual void LevelCompleted()
    {
        LogLevelEvent(nameof(LevelCompleted), LevelParams());
        m_GameAnalytics.Progression("Complete", CurrentLevel);
        LogAppMetricaEvent(k_AM_LevelFinish, new kv("result", "win"));
        // Asked last, so the completion is already reported when the popup opens.
        TryShowRateUs?.Invoke(CurrentLevel, ePopupMode.LevelComplete);
    }

    public virtual void LevelFailed()
    {
        // The spread copies four shared slots into a new array of seven, leaving out the fifth
        // because the attempts are added again at the end.
        kv[] parameters =
        [
            .. LevelParams()[..4], new kv("GameOverSessionAttempts", Storage.GameOverSessionAttempts), new kv("TotalAttempts", Storage.TotalAttempts),
            new kv("CurrentLevelAttempts", Storage.CurrentLevelAttempts),
        ];
        LogLevelEvent(nameof(LevelFailed), parameters);
        m_GameAnalytics.Progression("Fail", CurrentLevel);
        LogAppMetricaEvent(k_AM_LevelFinish, new kv("result", "lose"));
    }

    public virtual void LevelContinued()
    {
        // Six entries: four copied from the shared array and the two continue counts. Continuing
        // is reported as a level event only, with no progression or AppMetrica record.
        kv[] parameters =
        [
            .. LevelParams()[..4], new kv("MaxContinueAmount", Remote.MaxContinueAmount.Value),
            new kv("CurrContinueAmount", GameManager.Instance.CurrContinueAmount),
        ];
        LogLevelEvent(nameof(LevelContinued), parameters);
    }

    public void LogLevelProgress(kv[] i_Params) => LogLevelEvent(nameof(LogLevelProgress), i_Params);

    /// <summary>
    /// The stars reach AppMetrica alone, as a number under the key that the other overload fills
    /// with the result's text; the design event carries the result.
    /// </summary>
    public virtual void LogRateUsEvent(string i_RateUsResult, int i_NumberOfStars)
    {
        LogEvent("RateUs", i_RateUsResult, NoLabel, 0, []);
        LogAppMetricaEvent(k_AM_RateUs, new kv("rate_result", (long)i_NumberOfStars));
    }

    public virtual void LogRateUsEvent(string i_RateUsResult)
    {
        LogEvent("RateUs", i_RateUsResult, NoLabel, 0, []);
        LogAppMetricaEvent(k_AM_RateUs, new kv("rate_result", i_RateUsResult));
    }

    /// <summary>
    /// Both parts are the literal "None", so the event's name is "OpenUrlAppPage:None:None".
    /// </summary>
    public virtual void LogOpenUrlEvent() => LogEvent("OpenUrlAppPage", NoLabel, NoLabel, 0, []);

    public void LogOpenFromNotification(string i_Name) => LogEvent("LogOpenFromNotification", i_Name, NoLabel, 0, []);

    /// <summary>The common entry; the parameters go no further than here, as the design events carry none.</summary>
    public virtual void LogEvent(string i_EventCategory, string i_EventAction, string i_EventLabel, long i_Value, kv[] i_FirebaseEventTypes)
    {
        if (!IsGameAnalyticsEnabled || !m_IsGameAnalyticsInitialized)
        {
            return;
        }
        // The launch category gets its own form: on the third launch the name is
        // "LogAppLaunchEvent:GameLaunchCount:3", with the total attempts as its value. The
        // caller's action, label and value are replaced.
        if (i_EventCategory == AppLaunchCategory)
        {
            LogGameAnalyticsEvent(AppLaunchCategory, "GameLaunchCount", Storage.GameLaunchCount.ToString(CultureInfo.InvariantCulture), Storage.TotalAttempts, []);
            return;
        }
        LogGameAnalyticsEvent(i_EventCategory, i_EventAction, i_EventLabel, i_Value, i_FirebaseEventTypes);
    }

    public virtual void LogGameAnalyticsEvent(string i_EventCategory, string? i_EventAction, string? i_EventLabel, float i_Value, kv[] i_FirebaseEventTypes)
    {
        // Tested again because this method can be called directly, without going through LogEvent.
        if (!IsGameAnalyticsEnabled || !m_IsGameAnalyticsInitialized)
        {
            return;
        }
        // A null action or label converts to an empty span, which LogDesignEvent treats as a
        // missing part.
        LogDesignEvent(i_EventCategory, i_EventAction, i_EventLabel, i_Value);
    }

    public virtual void LogGAException(string i_FuctionName, string i_ExMessage, string i_StackTrace)
    {
        if (IsGameAnalyticsEnabled)
        {
            // Raised before the error is handed over: from the initial limit of 100, the first
            // exception makes it 105. Unlike the event methods, this one asks only whether the
            // service is enabled, not whether it is initialised.
            m_GameAnalytics.MaxErrorReports += 5;
            m_GameAnalytics.Error(i_FuctionName + " Error: " + i_ExMessage, i_StackTrace);
        }
    }

    /// <summary>Every event carries the level first; the pairs may not repeat it or one another.</summary>
    public virtual void LogAppMetricaEvent(string i_EventName, params ReadOnlySpan<kv> i_KeyPairs)
    {
        // Clearing keeps the list's capacity, so the storage is reused once it has grown to fit
        // the largest event.
        m_AppMetricaParams.Clear();
        // Must stay first: m_AppMetricaTupleLogs skips one entry to leave the level out of its
        // text.
        m_AppMetricaParams.Add(new kv("level", (long)CurrentLevel));
        m_AppMetricaParams.AddRange(i_KeyPairs);
        // The span looks straight into the list's storage, so the list must not change until
        // ReportEvent returns.
        m_AppMetrica.ReportEvent(i_EventName, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_AppMetricaParams));
    }

    public void LogAppsFlyerEvent(string i_EventName, Dictionary<string, string> i_EventValue)
    {
        if (m_IsAppsFlyerInitialized)
        {
            m_AppsFlyer.SendEvent(i_EventName, i_EventValue);
        }
    }

    public void OnApplicationPause(bool i_PauseStatus)
    {
        // Logged on both pausing and resuming, for example as "OnApplicationPause:True:None" when
        // pausing.
        LogEvent("OnApplicationPause", i_PauseStatus ? "True" : "False", NoLabel, 0, []);
        if (!i_PauseStatus && m_IsFacebookAnalyticsInitialized)
        {
            // Coming back to the foreground counts as a new activation, but only once Facebook has
            // been initialised.
            m_Facebook.ActivateApp();
        }
    }

    /// <summary>Raised on the main thread by whoever started the client (the remote settings do).</summary>
    internal static void RaiseFirebaseInitialized() => s_OnFirebaseInitializedEvent.Raise();

    /// <summary>
    /// Runs two seconds after the launch or after the Firebase client is ready, by which time
    /// AppsFlyer is normally initialised too.
    /// </summary>
    protected virtual void LogAppLaunchEvent()
    {
        if (!SendGameLaunchEvent)
        {
            return;
        }
        string details = string.Format(CultureInfo.InvariantCulture, "GameLaunch: {0} HighScoreLevel: {1} TotalAttempts: {2} TotalVideosWatched: {3} FbIds: {4} {5} Name: {6} Config: {7}",
            Storage.GameLaunchCount, HighScoreLevel, Storage.TotalAttempts, Storage.TotalVideosWatched, string.Empty, string.Empty, "Baby Days", Remote.ConfigVersion.Value);
        LogEvent(AppLaunchCategory, details, NoLabel, 0,
        [
            new kv("GameLaunchCount", Storage.GameLaunchCount), new kv("HighScoreLevel", Storage.HighScoreLevel), new kv("TotalAttempts", Storage.TotalAttempts),
            new kv("TotalVideosWatched", Storage.TotalVideosWatched), new kv("FacebookAppIds", string.Empty),
        ]);
        if (SendGameLaunchEventAppsFlyer)
        {
            LogAppsFlyerEvent(k_AF_AppLaunch, new Dictionary<string, string> { ["GameLaunchCount"] = Storage.GameLaunchCount.ToString(CultureInfo.InvariantCulture) });
        }
    }

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        // The order matters: the adapters take the sink in their constructors, and
        // InitAnalyticServices already calls the GameAnalytics and Facebook adapters.
        m_Sink = CreateSink();
        m_GameAnalytics = new GameAnalyticsAdapter(m_Sink);
        m_AppMetrica = new AppMetricaAdapter(m_Sink);
        m_AppsFlyer = new AppsFlyerAdapter(m_Sink);
        m_Facebook = new FacebookAdapter(m_Sink);
        InitAnalyticServices();
    }

    /// <summary>
    /// Each handler is kept in a field so OnDisable removes the very delegate added here. The level
    /// methods are virtual, so the delegates reach a subclass's overrides.
    /// </summary>
    protected override void OnEnable()
    {
        GameManagerBase.OnLevelLoaded += m_LevelLoadedHandler ??= LevelLoaded;
        GameManagerBase.OnLevelStarted += m_LevelStartedHandler ??= LevelStarted;
        GameManagerBase.OnLevelCompleted += m_LevelCompletedHandler ??= LevelCompleted;
        GameManagerBase.OnLevelFailedNoContinue += m_LevelFailedHandler ??= LevelFailed;
        GameManagerBase.OnLevelContinue += m_LevelContinuedHandler ??= LevelContinued;
        Utils.OnStorePageOpened += m_OnStorePageOpenedHandler ??= onStorePageOpened;
    }

    protected override void Start()
    {
        base.Start();
        // Banner outcomes are optional, while interstitial and rewarded-video outcomes are hooked
        // in any case.
        if (SendAdsBannersEvents)
        {
            AdsManagerBase.BannerEventsGlobal.ShownEvent += LogBannerShownSuccess;
            AdsManagerBase.BannerEventsGlobal.FailedEvent += LogBannerShownFailed;
        }
        AdsManagerBase.InterstitialEventsGlobal.ShownEvent += LogInterstitialShownSuccess;
        AdsManagerBase.InterstitialEventsGlobal.ShownFailEvent += LogInterstitialShownFailed;
        AdsManagerBase.RewardVideoEventsGlobal.SuccessEvent += LogRewardVideoShownSuccess;
        AdsManagerBase.RewardVideoEventsGlobal.FailEvent += LogRewardVideoShownFailed;
        OnAppLaunch();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameManagerBase.OnLevelLoaded -= m_LevelLoadedHandler;
        GameManagerBase.OnLevelStarted -= m_LevelStartedHandler;
        GameManagerBase.OnLevelCompleted -= m_LevelCompletedHandler;
        GameManagerBase.OnLevelFailedNoContinue -= m_LevelFailedHandler;
        GameManagerBase.OnLevelContinue -= m_LevelContinuedHandler;
        Utils.OnStorePageOpened -= m_OnStorePageOpenedHandler;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Subscribed during awake rather than on enable, so it is removed here and not in
        // OnDisable. With Firebase off the handler is null, and removing null does nothing.
        RemoteSettingsManager.OnFirebaseRemotConfigUpdated -= m_OnFirebaseRemotConfigUpdatedHandler;
        // A duplicate is destroyed before it ever made a sink.
        m_Sink?.Dispose();
    }

    /// <summary>
    /// The null type at the end keeps banners out of the AppMetrica events.
    /// </summary>
    protected virtual void LogBannerShownSuccess(string i_PlacementName) => logAdShown("banner", "true", "banner", i_PlacementName, k_AdBanner, null);

    protected virtual void LogBannerShownFailed(string i_PlacementName, IAdNetworkError i_IronSourceError) =>
        logAdFailed("banner", "false", "banner", i_PlacementName, i_IronSourceError, null);

    protected virtual void LogInterstitialShownSuccess(string i_PlacementName)
    {
        logAdShown("interstitial", "true", "interstitial", i_PlacementName, k_AdInterstitial, "interstitial");
        // A second design event naming the placement, since the one from logAdShown,
        // "ad_show:interstitial:true", says only that the ad succeeded.
        m_GameAnalytics.Design("ad_show:interstitial:" + i_PlacementName);
    }

    protected virtual void LogInterstitialShownFailed(string i_PlacementName, IAdNetworkError i_IronSourceError) =>
        logAdFailed("interstitial", "false", "interstitial", i_PlacementName, i_IronSourceError, "interstitial");

    /// <summary>
    /// The label is written "True" here and "true" for the other ad kinds, so the resulting name is
    /// "ad_show:rewardVideo:True"; changing the case would start a different event name.
    /// </summary>
    protected virtual void LogRewardVideoShownSuccess(string i_PlacementName)
    {
        logAdShown("rewardVideo", "True", "reward", i_PlacementName, k_AdRewardVideo, "rewarded");
        m_GameAnalytics.Design("ad_show:rewardVideo:" + i_PlacementName);
    }

    protected virtual void LogRewardVideoShownFailed(string i_PlacementName, IAdNetworkError i_IronSourceError) =>
        logAdFailed("rewardVideo", "False", "reward", i_PlacementName, i_IronSourceError, "rewarded");

    /// <summary>
    /// Sends one outcome to up to three services: a design event, two AppsFlyer events if switched
    /// on, and an AppMetrica event unless i_AppMetricaType is null. The first AppsFlyer event is
    /// named after the ad kind, the second is the common "ad_show".
    /// </summary>
    private void logAdShown(string i_Action, string i_Label, string i_Type, string i_Placement, string i_AppsFlyerName, string? i_AppMetricaType)
    {
        LogEvent(k_AdShow, i_Action, i_Label, 0, [new kv(k_Type, i_Type), new kv(k_Placement, i_Placement), new kv(k_Success, i_Label)]);
        if (SendAdsEventsAppsFlyer)
        {
            LogAppsFlyerEvent(i_AppsFlyerName, new Dictionary<string, string> { ["Network"] = AdsNetworkName, [k_Placement] = i_Placement });
            LogAppsFlyerEvent(k_AdShow, appsFlyerAdValues(i_Type, i_Placement, "true"));
        }
        if (i_AppMetricaType is not null)
        {
            logAdsWatched(i_AppMetricaType, i_Placement, "watched");
        }
    }

    /// <summary>
    /// Mirrors logAdShown with the error's code and description added, but sends AppsFlyer only the
    /// common "ad_show" event, marked as unsuccessful.
    /// </summary>
    private void logAdFailed(string i_Action, string i_Label, string i_Type, string i_Placement, IAdNetworkError i_Error, string? i_AppMetricaType)
    {
        LogEvent(k_AdShow, i_Action, i_Label, 0,
        [
            new kv(k_Type, i_Type), new kv(k_Placement, i_Placement), new kv(k_Success, i_Label), new kv("ErrCode", (long)i_Error.getCode()),
            new kv("ErrDesc", i_Error.getDescription()),
        ]);
        if (SendAdsEventsAppsFlyer)
        {
            // The dictionary is newly made for this call, so adding the error entries changes no
            // other event.
            Dictionary<string, string> values = appsFlyerAdValues(i_Type, i_Placement, "false");
            values["ErrCode"] = i_Error.getCode().ToString(CultureInfo.InvariantCulture);
            values["ErrDesc"] = i_Error.getDescription();
            LogAppsFlyerEvent(k_AdShow, values);
        }
        if (i_AppMetricaType is not null)
        {
            logAdsWatched(i_AppMetricaType, i_Placement, "failed");
        }
    }

    /// <summary>The interstitial events carry no type.</summary>
    private static Dictionary<string, string> appsFlyerAdValues(string i_Type, string i_Placement, string i_Success)
    {
        var values = new Dictionary<string, string> { ["Network"] = AdsNetworkName };
        if (i_Type != "interstitial")
        {
            values[k_Type] = i_Type;
        }
        values[k_Placement] = i_Placement;
        values[k_Success] = i_Success;
        return values;
    }

    /// <summary>
    /// Together with the level that LogAppMetricaEvent puts in front, the event carries four
    /// entries.
    /// </summary>
    private void logAdsWatched(string i_AdType, string i_Placement, string i_Result) => LogAppMetricaEvent(k_AM_AdsWatched,
        new kv("ad_type", i_AdType), new kv("placement", i_Placement), new kv("result", i_Result));

    /// <summary>
    /// A design event named category:LevelId:level, as <see cref="LogEvent"/> would log it, but with
    /// the level label written straight into the name rather than made as a string.
    /// </summary>
    private void LogLevelEvent(string i_Category, kv[] i_Params)
    {
        // The parameters are the ones a Firebase event would carry; the desktop has no such service.
        _ = i_Params;
        // Eleven characters hold any int, the longest being "-2147483648", so the formatting below
        // cannot run out of room.
        Span<char> label = stackalloc char[11];
        // The format pads to two digits: 7 becomes "07", while 123 stays "123".
        CurrentLevel.TryFormat(label, out int length, LevelLabelFormat, CultureInfo.InvariantCulture);
        LogDesignEvent(i_Category, LevelIdAction, label[..length], 0);
    }

    /// <summary>category, category:action or category:action:label, whichever parts there are.</summary>
    private void LogDesignEvent(string i_Category, ReadOnlySpan<char> i_Action, ReadOnlySpan<char> i_Label, double i_Value)
    {
        // The one gate that level events meet, as LogLevelEvent comes here without passing through
        // LogEvent.
        if (!IsGameAnalyticsEnabled || !m_IsGameAnalyticsInitialized)
        {
            return;
        }
        Span<char> name = m_EventName;
        // An empty action drops the label as well. TryWrite returns false when the name does not
        // fit the buffer's 256 characters, and its partial text is then not used.
        bool fits = i_Action.IsEmpty ? name.TryWrite($"{i_Category}", out int length)
            : i_Label.IsEmpty ? name.TryWrite($"{i_Category}:{i_Action}", out length)
            : name.TryWrite($"{i_Category}:{i_Action}:{i_Label}", out length);
        if (fits)
        {
            m_GameAnalytics.Design(name[..length], i_Value);
            return;
        }
        // Builds the same name as a string, so a long name is logged whole at the cost of an
        // allocation.
        m_GameAnalytics.Design(i_Action.IsEmpty ? i_Category : i_Label.IsEmpty ? $"{i_Category}:{i_Action}" : $"{i_Category}:{i_Action}:{i_Label}", i_Value);
    }

    /// <summary>The level parameters, in one array reused by every event; the design events carry none of them.</summary>
    private kv[] LevelParams()
    {
        // Overwrites what the previous call returned, since the array is the same one; a caller
        // that wants to keep or extend the values must copy them first.
        m_LevelParams[0] = new kv("CurrentScore", Storage.CurrentScore);
        m_LevelParams[1] = new kv("HighScore", Storage.HighScore);
        m_LevelParams[2] = new kv("CurrentLevel", CurrentLevel);
        m_LevelParams[3] = new kv("HighScoreLevel", HighScoreLevel);
        m_LevelParams[4] = new kv("CurrentLevelAttempts", Storage.CurrentLevelAttempts);
        return m_LevelParams;
    }

    /// <summary>
    /// The store page's category becomes the event category and its id the action, followed by the
    /// label "None".
    /// </summary>
    private void onStorePageOpened(string i_Category, string i_StoreId) => LogEvent(i_Category, i_StoreId, NoLabel, 0, []);

    private static AnalyticsSink CreateSink()
    {
        AnalyticsVariablesEditor settings = GameConfig.Instance.Analytics;
        string folder = GameContext.Current.Application.DataFolder;
        var log = new JsonLinesEventLog(Path.Combine(folder, EventLogFileName), settings.EventLogMaxBytes);
        // When no address can be parsed from the setting, the collector stays null and the sink is
        // given the local log alone.
        Uri? endpoint = RemoteConfigAddress.Parse(settings.CollectorUrl);
        HttpEventCollector? collector = endpoint is null ? null : new HttpEventCollector(endpoint);
        // Consent is passed as a function, so the sink can ask for the current answer instead of
        // one fixed at startup; while there is no storage, the answer is no.
        return new AnalyticsSink(log, collector, static () => !StorageManager.IsInstanceNull && StorageManager.Instance.IsGDPRConsentGiven);
    }

    /// <summary>
    /// As an iterator it does nothing until a coroutine steps it, and the action runs only when it
    /// is resumed after the wait.
    /// </summary>
    private static IEnumerator After(float i_Seconds, Action i_Action)
    {
        yield return new WaitForSecondsRealtime(i_Seconds);
        i_Action();
    }
}

using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Services.Mediation;

namespace VarnelSDKSlim;

/// <summary>
/// The adapter the ads service uses: it turns requests into calls on the mediation SDK and the SDK's
/// notifications, which may come from any thread, into raises on the main thread.
/// </summary>
public class MAXMediation : Behaviour, IMediationNetwork
{
    private const string ScreenGDPR = nameof(Screen_GDPR);

    public MAXBanner MAXBanner = null!;
    public MAXInterstitial MAXInterstitial = null!;
    public MAXRewardVideo MAXRewardVideo = null!;

    /// <summary>The SDK this adapter talks to; the scene builder hands in the desktop's house network.</summary>
    public IMediationSdk Sdk = null!;

    private MainThreadDispatcher m_Dispatcher = null!;

    private event Action m_OnInterstitialAdReadyEvent = delegate { };
    private event Action m_OnInitializedCallback = delegate { };

    public bool IsInit { get; set; }

    public IBanner Banner => MAXBanner;

    public IInterstitial Interstitial => MAXInterstitial;

    public IRewardVideo RewardVideo => MAXRewardVideo;

    public event Action OnInterstitialAdReadyEvent
    {
        add => m_OnInterstitialAdReadyEvent += value;
        remove => m_OnInterstitialAdReadyEvent -= value;
    }

    public event Action OnInitializedCallback
    {
        add => m_OnInitializedCallback += value;
        remove => m_OnInitializedCallback -= value;
    }

    public void Init(Action i_InitializedCallback)
    {
        m_OnInitializedCallback += i_InitializedCallback;
        // Taken here, on the main thread: the SDK's threads do not see the run's context.
        m_Dispatcher = MainThreadDispatcher.Instance;
        Sdk.Initialized += state => RunOnMainThread(() => onSdkInitializedEvent(state));
        // On the main thread: its listeners show ads.
        Sdk.Loaded += format =>
        {
            if (format == AdFormat.Interstitial)
            {
                RunOnMainThread(() => m_OnInterstitialAdReadyEvent());
            }
        };
        Sdk.Initialize();
    }

    public void OnValidate() => SetRefs();

    public void SetRefs()
    {
        MAXBanner ??= GetComponentInChildren<MAXBanner>(includeInactive: true)!;
        MAXInterstitial ??= GetComponentInChildren<MAXInterstitial>(includeInactive: true)!;
        MAXRewardVideo ??= GetComponentInChildren<MAXRewardVideo>(includeInactive: true)!;
        MAXBanner.Mediation = this;
        MAXInterstitial.Mediation = this;
        MAXRewardVideo.Mediation = this;
    }

    public bool IsInterstitialAvailable() => MAXInterstitial.IsInterstitialAvailable();

    public bool IsRewardVideoAvailable() => MAXRewardVideo.IsRewardVideoAvailable();

    public void ShowBanner(BannerEvents i_BannerEvents) => MAXBanner.ShowBanner(i_BannerEvents);

    public void ShowInterstitial(InterstitialEvents i_InterstitialEvents, bool i_IsDummyAd) => MAXInterstitial.ShowInterstitial(i_InterstitialEvents, i_IsDummyAd);

    public void ShowRewardVideo(RewardVideoEvents i_RewardVideoEvents, bool i_IsDummyAd) => MAXRewardVideo.ShowRewardVideo(i_RewardVideoEvents, i_IsDummyAd);

    public void HideBanner() => MAXBanner.HideBanner();

    public void DestroyBanner() => MAXBanner.DestroyBanner();

    public void LoadInterstitial() => MAXInterstitial.LoadInterstitial();

    /// <summary>The house network has no debugger to show.</summary>
    public void ShowMediationDebugger() => GameLog.Log("the mediation debugger is not available on the desktop");

    public void OnApplicationPause(bool i_Pause)
    {
    }

    /// <summary>SDK notifications come from other threads; work for a run that has ended is dropped.</summary>
    internal void RunOnMainThread(Action i_Action) => m_Dispatcher.Enqueue(() =>
    {
        if (!IsDestroyed)
        {
            i_Action();
        }
    });

    internal void RunOnMainThread(Action i_Action, float i_Delay) => m_Dispatcher.Enqueue(() =>
    {
        if (!IsDestroyed)
        {
            i_Action();
        }
    }, i_Delay);

    protected override void Awake() => SetRefs();

    private void onSdkInitializedEvent(ConsentDialogState i_State)
    {
        if (GameConfig.Instance.Menus.GDPR.IsGDPRRequired && !StorageManager.Instance.IsGDPRConsentGiven && i_State != ConsentDialogState.DoesNotApply)
        {
            MenuManagerBase.Instance.OpenMenuScreen(ScreenGDPR);
        }
        MAXBanner.Initialize();
        MAXInterstitial.Initialize();
        MAXRewardVideo.Initialize();
        IsInit = true;
        m_OnInitializedCallback();
    }
}

/*
 * Forwards ad requests to the banner, interstitial and rewarded video components that a derived
 * adapter supplies, and holds the events by which the adapter reports back. SetRefs, run from
 * Awake and OnValidate, must have found the components before a request comes, since the
 * forwarding does not check for null. A derived Init registers its callback and calls
 * RaiseInitialized once its network is up.
 */
using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>What every network adapter shares: its two notifications, and requests forwarded to its three ad components.</summary>
public abstract class MediationNetworkBase : Behaviour, IMediationNetwork
{
    /// <summary>
    /// Starts with an empty handler, so raising it needs no null check when nobody has subscribed.
    /// </summary>
    private event Action m_OnInterstitialAdReadyEvent = delegate { };
    private event Action m_OnInitializedCallback = delegate { };

    public bool IsInit { get; set; }

    public abstract IBanner Banner { get; }

    public abstract IInterstitial Interstitial { get; }

    public abstract IRewardVideo RewardVideo { get; }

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

    public abstract void Init(Action i_InitializedCallback);

    public void OnValidate() => SetRefs();

    /// <summary>Fills each missing ad component from the adapter's children.</summary>
    public abstract void SetRefs();

    public virtual bool IsInterstitialAvailable() => Interstitial.IsInterstitialAvailable();

    public virtual bool IsRewardVideoAvailable() => RewardVideo.IsRewardVideoAvailable();

    public void ShowBanner(BannerEvents i_BannerEvents) => Banner.ShowBanner(i_BannerEvents);

    public void ShowInterstitial(InterstitialEvents i_InterstitialEvents, bool i_IsDummyAd) => Interstitial.ShowInterstitial(i_InterstitialEvents, i_IsDummyAd);

    public void ShowRewardVideo(RewardVideoEvents i_RewardVideoEvents, bool i_IsDummyAd) => RewardVideo.ShowRewardVideo(i_RewardVideoEvents, i_IsDummyAd);

    public void HideBanner() => Banner.HideBanner();

    public void DestroyBanner() => Banner.DestroyBanner();

    public void LoadInterstitial() => Interstitial.LoadInterstitial();

    public virtual void ShowMediationDebugger()
    {
    }

    public virtual void OnApplicationPause(bool i_Pause)
    {
    }

    protected override void Awake() => SetRefs();

    /// <summary>
    /// Adds to the callbacks already registered instead of replacing them.
    /// </summary>
    protected void AddInitializedCallback(Action i_Callback) => m_OnInitializedCallback += i_Callback;

    /// <summary>
    /// Listeners run on the calling thread, so an adapter notified on another thread must switch
    /// first, as MAXMediation does with RunOnMainThread.
    /// </summary>
    protected void RaiseInterstitialAdReady() => m_OnInterstitialAdReadyEvent();

    /// <summary>The network is up: the adapter reads as initialised and tells whoever asked.</summary>
    protected void RaiseInitialized()
    {
        // Set before the callbacks run, so a listener that reads IsInit already sees true.
        IsInit = true;
        m_OnInitializedCallback();
    }
}

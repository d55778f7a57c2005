namespace VarnelSDKSlim;

/// <summary>One ad mediation network as the ads service drives it.</summary>
public interface IMediationNetwork
{
    bool IsInit { get; set; }

    IBanner Banner { get; }

    IInterstitial Interstitial { get; }

    IRewardVideo RewardVideo { get; }

    /// <summary>Raised whenever the network has an interstitial ready.</summary>
    event Action OnInterstitialAdReadyEvent;

    event Action OnInitializedCallback;

    void Init(Action i_InitializedCallback);

    void OnValidate();

    void SetRefs();

    bool IsInterstitialAvailable();

    bool IsRewardVideoAvailable();

    void ShowBanner(BannerEvents i_BannerEvents);

    void ShowInterstitial(InterstitialEvents i_InterstitialEvents, bool i_IsDummyAd);

    void ShowRewardVideo(RewardVideoEvents i_RewardVideoEvents, bool i_IsDummyAd);

    void HideBanner();

    void DestroyBanner();

    void LoadInterstitial();

    void ShowMediationDebugger();

    void OnApplicationPause(bool i_Pause);
}

namespace VarnelSDKSlim;

/// <summary>An adapter of the same shape for a second mediation SDK, not present on the desktop: it never starts and has no ads.</summary>
public class IronSourceMediation : MediationNetworkBase
{
    public IronSourceBanner IronSourceBanner = null!;
    public IronSourceInterstitial IronSourceInterstitial = null!;
    public IronSourceRewardVideo IronSourceRewardVideo = null!;

    public override IBanner Banner => IronSourceBanner;

    public override IInterstitial Interstitial => IronSourceInterstitial;

    public override IRewardVideo RewardVideo => IronSourceRewardVideo;

    /// <summary>Without its SDK there is nothing to start, so it never reports initialised.</summary>
    public override void Init(Action i_InitializedCallback) => AddInitializedCallback(i_InitializedCallback);

    public override void SetRefs()
    {
        IronSourceBanner ??= GetComponentInChildren<IronSourceBanner>(includeInactive: true)!;
        IronSourceInterstitial ??= GetComponentInChildren<IronSourceInterstitial>(includeInactive: true)!;
        IronSourceRewardVideo ??= GetComponentInChildren<IronSourceRewardVideo>(includeInactive: true)!;
    }
}

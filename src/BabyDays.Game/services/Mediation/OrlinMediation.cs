/*
 * Completes its start inside Init: the callback is registered, the three components are
 * initialised and the callback runs before Init returns. SetRefs must have filled the components
 * by then.
 */
namespace VarnelSDKSlim;

/// <summary>A local placeholder network: it initialises at once, reports its ads always available and shows nothing.</summary>
public class OrlinMediation : MediationNetworkBase
{
    public OrlinBanner CaldraBanner = null!;
    public OrlinInterstitial CaldraInterstitial = null!;
    public OrlinRewardVideo CaldraRewardVideo = null!;

    public override IBanner Banner => CaldraBanner;

    public override IInterstitial Interstitial => CaldraInterstitial;

    public override IRewardVideo RewardVideo => CaldraRewardVideo;

    public override void Init(Action i_InitializedCallback)
    {
        AddInitializedCallback(i_InitializedCallback);
        CaldraBanner.Initialize();
        CaldraInterstitial.Initialize();
        CaldraRewardVideo.Initialize();
        // Has to follow AddInitializedCallback, as a callback registered after the raise would not
        // be called.
        RaiseInitialized();
    }

    public override void SetRefs()
    {
        // A component assigned beforehand is kept; only a missing one is searched for, inactive
        // children included.
        CaldraBanner ??= GetComponentInChildren<OrlinBanner>(includeInactive: true)!;
        CaldraInterstitial ??= GetComponentInChildren<OrlinInterstitial>(includeInactive: true)!;
        CaldraRewardVideo ??= GetComponentInChildren<OrlinRewardVideo>(includeInactive: true)!;
    }
}

/*
 * Turns banner requests into load, show and hide calls on the SDK of the owning MAXMediation and
 * reports to the BannerEvents of the latest show. MAXMediation.SetRefs must have set Mediation
 * before Initialize or a show. Of the SDK's notifications only a failed load is listened to, and
 * it is moved to the main thread first.
 */
using BabyDays.Platform;
using BabyDays.Platform.Services.Mediation;

namespace VarnelSDKSlim;

/// <summary>The banner of the mediation SDK: one view, created on the first show.</summary>
public class MAXBanner : Behaviour, IBanner
{
    public const int SimulatedFailureCode = 100;

    public string AndroidPlacementId = "banner_android";
    public string IOSPlacementId = "banner_ios";

    internal MAXMediation Mediation = null!;

    private BannerEvents? m_BannerEventsDummy;
    private bool m_IsBannerRequested;

    public string PlatformPlacementIds => AndroidPlacementId;

    public string? Placement { get; private set; }

    public void Initialize() => Mediation.Sdk.LoadFailed += (format, code) =>
    {
        if (format == AdFormat.Banner)
        {
            Mediation.RunOnMainThread(() => onBannerLoadFailed(code));
        }
    };

    public void ShowBanner(BannerEvents i_BannerEvents)
    {
        m_BannerEventsDummy = i_BannerEvents;
        // The first show, or the first after DestroyBanner, loads and picks the placement. A later
        // show with another PlacementId keeps the earlier placement.
        if (!m_IsBannerRequested)
        {
            m_IsBannerRequested = true;
            Placement = i_BannerEvents.PlacementId == RewardVideoPlacementIDs.None ? AndroidPlacementId : i_BannerEvents.PlacementId;
            Mediation.Sdk.Load(AdFormat.Banner);
        }
        Mediation.Sdk.Show(AdFormat.Banner, Placement!);
        // Raised right after the request, without waiting for the SDK to load or display anything.
        i_BannerEvents.OnShown();
    }

    public void HideBanner()
    {
        Mediation.Sdk.Hide(AdFormat.Banner);
        m_BannerEventsDummy?.OnHidden();
    }

    public void DestroyBanner()
    {
        Mediation.Sdk.Hide(AdFormat.Banner);
        m_IsBannerRequested = false;
        m_BannerEventsDummy?.OnDestroyed();
        m_BannerEventsDummy?.OnHidden();
    }

    public void SimulateFailedBannerLoad()
    {
        // Before any show there is no holder, so one is made with the global banner events to
        // receive the failure.
        if (m_BannerEventsDummy is null)
        {
            m_BannerEventsDummy = new BannerEvents();
            m_BannerEventsDummy.InjectCallBacks(AdsManagerBase.BannerEventsGlobal, true);
        }
        onBannerLoadFailed(SimulatedFailureCode);
    }

    public void OnApplicationPause(bool i_Pause)
    {
    }

    private void onBannerLoadFailed(int i_Code) => m_BannerEventsDummy?.OnFailed(new IAdNetworkError(i_Code, AndroidPlacementId));
}

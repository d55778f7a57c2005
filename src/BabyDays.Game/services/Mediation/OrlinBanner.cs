/*
 * Answers a show at once by raising OnShown on the given events, with nothing loaded or drawn, and
 * keeps those events for the hide.
 */
using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>The placeholder network's banner: shown and hidden in name only.</summary>
public class OrlinBanner : Behaviour, IBanner
{
    public string AndroidPlacementId = "banner_android";
    public string IOSPlacementId = "banner_ios";

    private BannerEvents? m_BannerEvents;

    public bool IsBannerRequested { get; private set; }

    public void Initialize()
    {
    }

    public void ShowBanner(BannerEvents i_BannerEvents)
    {
        m_BannerEvents = i_BannerEvents;
        IsBannerRequested = true;
        i_BannerEvents.OnShown();
    }

    public void HideBanner()
    {
        // Hiding reports destroyed and then hidden; before the first show there is no holder and
        // nothing is raised.
        m_BannerEvents?.OnDestroyed();
        m_BannerEvents?.OnHidden();
    }

    public void DestroyBanner()
    {
    }

    public void SimulateFailedBannerLoad()
    {
    }

    public void OnApplicationPause(bool i_Pause)
    {
    }
}

using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>The second SDK's banner: nothing to show without its SDK.</summary>
public class IronSourceBanner : Behaviour, IBanner
{
    public void Initialize()
    {
    }

    public void ShowBanner(BannerEvents i_BannerEvents)
    {
    }

    public void HideBanner()
    {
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

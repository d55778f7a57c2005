/*
 * Banner side of a mediation network, given a request's listeners when it shows.
 */
namespace VarnelSDKSlim;

public interface IBanner
{
    void Initialize();

    void ShowBanner(BannerEvents i_BannerEvents);

    void HideBanner();

    void DestroyBanner();

    void SimulateFailedBannerLoad();

    void OnApplicationPause(bool i_Pause);
}

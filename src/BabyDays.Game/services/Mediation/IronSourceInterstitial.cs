/*
 * Meets the interstitial contract with empty bodies and a constant false, so a caller that checks
 * availability first gets no ad and one that shows anyway gets no event.
 */
using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>The second SDK's interstitial: never available without its SDK.</summary>
public class IronSourceInterstitial : Behaviour, IInterstitial
{
    public void Initialize()
    {
    }

    public bool IsInterstitialAvailable() => false;

    public void ShowInterstitial(InterstitialEvents i_InterstitialEvents, bool i_IsDummyAd)
    {
    }

    public void LoadInterstitial()
    {
    }

    public void SimulateShownSuccessAndClose()
    {
    }

    public void SimulateFailedInterstitialLoad()
    {
    }
}

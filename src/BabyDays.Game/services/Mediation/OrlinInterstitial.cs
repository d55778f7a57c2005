/*
 * Reports itself available at any time but ignores the show request, so a caller that goes ahead
 * gets no opened, shown or closed event from here.
 */
using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>The placeholder network's interstitial: always available, never shown.</summary>
public class OrlinInterstitial : Behaviour, IInterstitial
{
    public void Initialize()
    {
    }

    public bool IsInterstitialAvailable() => true;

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

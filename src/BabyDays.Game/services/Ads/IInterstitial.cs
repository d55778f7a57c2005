/*
 * Interstitial side of a mediation network: loading, availability and showing with one request's
 * listeners, plus simulated endings.
 */
namespace VarnelSDKSlim;

public interface IInterstitial
{
    void Initialize();

    bool IsInterstitialAvailable();

    void ShowInterstitial(InterstitialEvents i_InterstitialEvents, bool i_IsDummyAd);

    void LoadInterstitial();

    /// <summary>Finishes a placeholder interstitial as watched.</summary>
    void SimulateShownSuccessAndClose();

    void SimulateFailedInterstitialLoad();
}

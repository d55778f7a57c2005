using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>Owns the rate-us popup and offers it to the analytics service, which asks as levels load and complete.</summary>
public class InteractionManager : Singleton<InteractionManager>
{
    public RateUsPopUp RateUsPopup = null!;

    public void ShowRateUsPopup() => RateUsPopup.ShowRateUs();

    public void CloseRateUsPopup() => RateUsPopup.CloseRateUs();

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        if (!AnalyticsManager.IsInstanceNull)
        {
            AnalyticsManager.Instance.TryShowRateUs = RateUsPopup.TryShowRateUsOnSpecificLevel;
        }
    }
}

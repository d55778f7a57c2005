/*
 * Fulfils the rewarded-video contract with empty methods: a show request returns at once and uses
 * neither the events object nor the dummy flag it receives.
 */
using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>The placeholder network's rewarded video: always available, never shown.</summary>
public class OrlinRewardVideo : Behaviour, IRewardVideo
{
    public void Initialize()
    {
    }

    public bool IsRewardVideoAvailable() => true;

    public void ShowRewardVideo(RewardVideoEvents i_RewardVideoEvents, bool i_IsDummyAd)
    {
    }

    public void SimulateShownSuccessAndClose()
    {
    }

    public void SimulateFailedRewardVideoLoad()
    {
    }
}

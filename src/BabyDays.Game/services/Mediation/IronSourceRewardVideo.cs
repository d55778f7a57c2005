using BabyDays.Platform;

namespace VarnelSDKSlim;

/// <summary>The second SDK's rewarded video: never available without its SDK.</summary>
public class IronSourceRewardVideo : Behaviour, IRewardVideo
{
    public void Initialize()
    {
    }

    public bool IsRewardVideoAvailable() => false;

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

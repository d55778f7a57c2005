namespace VarnelSDKSlim;

public interface IRewardVideo
{
    void Initialize();

    bool IsRewardVideoAvailable();

    void ShowRewardVideo(RewardVideoEvents i_RewardVideoEvents, bool i_IsDummyAd);

    /// <summary>Finishes a placeholder rewarded video as rewarded.</summary>
    void SimulateShownSuccessAndClose();

    /// <summary>Finishes a placeholder rewarded video as failed: a failure, then a close without reward.</summary>
    void SimulateFailedRewardVideoLoad();
}

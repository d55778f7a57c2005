/*
 * Reports how a request to show a reward video ended: success, or the reason it was refused.
 */
namespace VarnelSDKSlim;

public enum eRewardVideoCallResult
{
    Success = 0,
    AdsMediationNotInitialized = 1,
    AdsMediationIsDisabledByRemoteSettings = 2,
    RewardVideoIsDisabledByRemoteSettings = 3,
    RewardVideoIsNotAvailable = 4,
}

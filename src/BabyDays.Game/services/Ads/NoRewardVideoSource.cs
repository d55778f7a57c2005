namespace VarnelSDKSlim;

/// <summary>An ads service with no network: no video is ever loaded, so availability never changes.</summary>
public sealed class NoRewardVideoSource : IRewardVideoSource
{
    public static readonly NoRewardVideoSource Instance = new();

    private NoRewardVideoSource()
    {
    }

    public bool IsRewardVideoLoaded => false;

    public event Action<bool> OnRewardVideoAvailabilityChange
    {
        add { }
        remove { }
    }

    public eRewardVideoCallResult ShowRewardVideo(Action i_CloseWithSuccessCallback, Action i_CloseWithFailCallback, string i_PlacementName) =>
        eRewardVideoCallResult.RewardVideoIsNotAvailable;
}

namespace VarnelSDKSlim;

/// <summary>What a rewarded-video button needs of the ads service: availability, its changes, and the short show call.</summary>
public interface IRewardVideoSource
{
    bool IsRewardVideoLoaded { get; }

    /// <summary>Raised on the main thread, only when availability really changes.</summary>
    event Action<bool> OnRewardVideoAvailabilityChange;

    /// <summary>On close exactly one of the two callbacks runs, and only when the result is <see cref="eRewardVideoCallResult.Success"/>.</summary>
    eRewardVideoCallResult ShowRewardVideo(Action i_CloseWithSuccessCallback, Action i_CloseWithFailCallback, string i_PlacementName);
}

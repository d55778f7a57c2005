/*
 * Keeps who is to hear about one rewarded video, and under which placement. ResetCallbacks sets
 * this up per request from the global listeners and the caller's, and the On methods then report
 * opening, success, failure and closing to them. Success and closing are separate calls, so the
 * close carries its own flag for whether the reward was earned.
 */
namespace VarnelSDKSlim;

/// <summary>The listeners of one rewarded-video request, each called with the request's placement.</summary>
public class RewardVideoEvents
{
    public delegate void RewardVideoSuccess(string i_PlacementId);

    public delegate void RewardVideoOpen(string i_PlacementId);

    /// <summary>
    /// The flag lets a close listener decide on the reward without having followed SuccessEvent.
    /// </summary>
    public delegate void RewardVideoClose(string i_PlacementId, bool i_IsRVSuccess);

    public delegate void RewardVideoFail(string i_PlacementId, IAdNetworkError i_AdNetworkError);

    public string PlacementId = RewardVideoPlacementIDs.None;
    public RewardVideoSuccess? SuccessEvent;
    public RewardVideoOpen? OpenEvent;
    public RewardVideoClose? CloseEvent;
    public RewardVideoFail? FailEvent;

    public void OnSuccess() => SuccessEvent?.Invoke(PlacementId);

    public void OnOpened() => OpenEvent?.Invoke(PlacementId);

    public void OnClosed(bool i_IsRVSuccess) => CloseEvent?.Invoke(PlacementId, i_IsRVSuccess);

    public void OnFailed(IAdNetworkError i_AdNetworkError) => FailEvent?.Invoke(PlacementId, i_AdNetworkError);

    public void InjectCallBacks(RewardVideoEvents i_Source, bool i_Append)
    {
        // With i_Append false the listeners held here are lost, even where the source has none and
        // the result is null.
        SuccessEvent = i_Append ? SuccessEvent + i_Source.SuccessEvent : i_Source.SuccessEvent;
        OpenEvent = i_Append ? OpenEvent + i_Source.OpenEvent : i_Source.OpenEvent;
        CloseEvent = i_Append ? CloseEvent + i_Source.CloseEvent : i_Source.CloseEvent;
        FailEvent = i_Append ? FailEvent + i_Source.FailEvent : i_Source.FailEvent;
    }

    /// <summary>The global listeners, then the caller's; "None" keeps the placement of the request before.</summary>
    public void ResetCallbacks(RewardVideoEvents i_Global, RewardVideoSuccess? i_Success, RewardVideoOpen? i_Open, RewardVideoClose? i_Close,
        RewardVideoFail? i_Fail, string i_PlacementId)
    {
        // Starts from the global listeners alone; without this, reusing the object would call an
        // earlier request's callbacks, and could reward twice.
        InjectCallBacks(i_Global, false);
        SuccessEvent += i_Success;
        OpenEvent += i_Open;
        CloseEvent += i_Close;
        FailEvent += i_Fail;
        if (i_PlacementId != RewardVideoPlacementIDs.None)
        {
            PlacementId = i_PlacementId;
        }
    }
}

/*
 * Holds the delegates and the placement of one banner request, and lets a network report an
 * outcome with one call. ResetCallbacks prepares the object for a request: InjectCallBacks
 * replaces the delegates with the global ones, then the caller's are added behind them. The On
 * methods invoke whatever is set at that moment and do nothing when there is no listener.
 */
namespace VarnelSDKSlim;

/// <summary>The listeners of one banner request, each called with the request's placement.</summary>
public class BannerEvents
{
    public delegate void BannerDestroyed(string i_PlacementId);

    public delegate void BannerShown(string i_PlacementId);

    public delegate void BannerHidden(string i_PlacementId);

    public delegate void BannerFailed(string i_PlacementId, IAdNetworkError i_AdNetworkError);

    public string PlacementId = RewardVideoPlacementIDs.None;
    public BannerDestroyed? DestroyedEvent;
    public BannerShown? ShownEvent;
    public BannerHidden? HiddenEvent;
    public BannerFailed? FailedEvent;

    public void OnDestroyed() => DestroyedEvent?.Invoke(PlacementId);

    public void OnShown() => ShownEvent?.Invoke(PlacementId);

    public void OnHidden() => HiddenEvent?.Invoke(PlacementId);

    public void OnFailed(IAdNetworkError i_AdNetworkError) => FailedEvent?.Invoke(PlacementId, i_AdNetworkError);

    public void InjectCallBacks(BannerEvents i_Source, bool i_Append)
    {
        // Delegates are immutable, so this takes the source's listeners as they are now; later
        // subscriptions there do not arrive here. PlacementId is not taken over.
        DestroyedEvent = i_Append ? DestroyedEvent + i_Source.DestroyedEvent : i_Source.DestroyedEvent;
        ShownEvent = i_Append ? ShownEvent + i_Source.ShownEvent : i_Source.ShownEvent;
        HiddenEvent = i_Append ? HiddenEvent + i_Source.HiddenEvent : i_Source.HiddenEvent;
        FailedEvent = i_Append ? FailedEvent + i_Source.FailedEvent : i_Source.FailedEvent;
    }

    /// <summary>The global listeners, then the caller's; "None" keeps the placement of the request before.</summary>
    public void ResetCallbacks(BannerEvents i_Global, BannerShown? i_Shown, BannerHidden? i_Hidden, BannerFailed? i_Failed, BannerDestroyed? i_Destroyed,
        string i_PlacementId)
    {
        // Replacing rather than appending drops the previous request's listeners, which would
        // otherwise be called again.
        InjectCallBacks(i_Global, false);
        ShownEvent += i_Shown;
        HiddenEvent += i_Hidden;
        FailedEvent += i_Failed;
        DestroyedEvent += i_Destroyed;
        if (i_PlacementId != RewardVideoPlacementIDs.None)
        {
            PlacementId = i_PlacementId;
        }
    }
}

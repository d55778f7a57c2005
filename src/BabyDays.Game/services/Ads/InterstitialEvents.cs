/*
 * Carries the delegates and the placement of one interstitial request from the caller to the
 * network that shows it. Before a request, ResetCallbacks rebuilds each delegate from the global
 * listeners and the caller's; while the ad runs, the On methods pass its progress on with the
 * stored placement. An outcome without listeners is simply ignored.
 */
namespace VarnelSDKSlim;

/// <summary>The listeners of one interstitial request, each called with the request's placement.</summary>
public class InterstitialEvents
{
    public delegate void InterstitialOpen(string i_PlacementId);

    public delegate void InterstitialClose(string i_PlacementId);

    public delegate void InterstitialShown(string i_PlacementId);

    public delegate void InterstitialShownFail(string i_PlacementId, IAdNetworkError i_AdNetworkError);

    /// <summary>
    /// After a request for "Debug", one for "None" still reports "Debug".
    /// </summary>
    public string PlacementId = RewardVideoPlacementIDs.None;
    public InterstitialOpen? OpenEvent;
    public InterstitialClose? CloseEvent;
    public InterstitialShown? ShownEvent;
    public InterstitialShownFail? ShownFailEvent;

    public void OnOpened() => OpenEvent?.Invoke(PlacementId);

    public void OnClosed() => CloseEvent?.Invoke(PlacementId);

    public void OnShownSuccess() => ShownEvent?.Invoke(PlacementId);

    public void OnShownFailed(IAdNetworkError i_AdNetworkError) => ShownFailEvent?.Invoke(PlacementId, i_AdNetworkError);

    public void InjectCallBacks(InterstitialEvents i_Source, bool i_Append)
    {
        // Appending puts the source's listeners after those already here; a null on either side
        // adds nothing. The result is a snapshot, untouched by later subscriptions to the source.
        OpenEvent = i_Append ? OpenEvent + i_Source.OpenEvent : i_Source.OpenEvent;
        CloseEvent = i_Append ? CloseEvent + i_Source.CloseEvent : i_Source.CloseEvent;
        ShownEvent = i_Append ? ShownEvent + i_Source.ShownEvent : i_Source.ShownEvent;
        ShownFailEvent = i_Append ? ShownFailEvent + i_Source.ShownFailEvent : i_Source.ShownFailEvent;
    }

    /// <summary>The global listeners, then the caller's; "None" keeps the placement of the request before.</summary>
    public void ResetCallbacks(InterstitialEvents i_Global, InterstitialShown? i_Shown, InterstitialOpen? i_Open, InterstitialClose? i_Close,
        InterstitialShownFail? i_ShownFail, string i_PlacementId)
    {
        // Must come before the additions below, since it overwrites the delegates and so clears
        // out the previous request's callers.
        InjectCallBacks(i_Global, false);
        ShownEvent += i_Shown;
        OpenEvent += i_Open;
        CloseEvent += i_Close;
        ShownFailEvent += i_ShownFail;
        if (i_PlacementId != RewardVideoPlacementIDs.None)
        {
            PlacementId = i_PlacementId;
        }
    }
}

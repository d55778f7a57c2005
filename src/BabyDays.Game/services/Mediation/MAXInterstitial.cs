/*
 * Shows interstitials through the SDK and asks for the next one whenever one hides or fails to
 * display. Initialize subscribes through MAXFullScreenAd, which passes on notifications of this
 * Format on the main thread and repeats failed loads after a growing delay. Events go to the
 * holder given by the latest show.
 */
using BabyDays.Platform;
using BabyDays.Platform.Services.Mediation;

namespace VarnelSDKSlim;

/// <summary>The interstitial of the mediation SDK: after the first load one is always loading or loaded.</summary>
public class MAXInterstitial : MAXFullScreenAd, IInterstitial
{
    public string AndroidPlacementId = "interstitial_android";
    public string IOSPlacementId = "interstitial_ios";

    private InterstitialEvents? m_InterstitialEventsDummy;

    public string PlatformPlacementId => AndroidPlacementId;

    protected override AdFormat Format => AdFormat.Interstitial;

    /// <summary>The ads service asks for the first load.</summary>
    public void Initialize() => SubscribeToSdk();

    public bool IsInterstitialAvailable() => Sdk.IsReady(AdFormat.Interstitial);

    public void LoadInterstitial() => Sdk.Load(AdFormat.Interstitial);

    public void ShowInterstitial(InterstitialEvents i_InterstitialEvents, bool i_IsDummyAd)
    {
        m_InterstitialEventsDummy = i_InterstitialEvents;
        if (!i_IsDummyAd)
        {
            // With nothing ready the request only starts a load: OnOpened is not raised, and the
            // ad is not shown by itself once loaded.
            if (!IsInterstitialAvailable())
            {
                LoadInterstitial();
                return;
            }
            string placement = i_InterstitialEvents.PlacementId == RewardVideoPlacementIDs.None ? AndroidPlacementId : i_InterstitialEvents.PlacementId;
            Sdk.Show(AdFormat.Interstitial, placement);
        }
        // Reached by a placeholder ad, which skips the SDK, and by a real one just after its show
        // request.
        i_InterstitialEvents.OnOpened();
    }

    public void SimulateShownSuccessAndClose()
    {
        ensureHolder();
        OnDisplayed();
        OnHidden();
    }

    public void SimulateFailedInterstitialLoad()
    {
        ensureHolder();
        // Counts as a real failure in the shared back-off: from a fresh count the first call loads
        // after 2 seconds, the second after 4.
        Mediation.RunOnMainThread(LoadInterstitial, (float)Retry.Failed());
    }

    protected override void Load() => LoadInterstitial();

    protected override void OnDisplayFailed(int i_Code)
    {
        m_InterstitialEventsDummy?.OnShownFailed(new IAdNetworkError(i_Code, AndroidPlacementId));
        LoadInterstitial();
    }

    protected override void OnDisplayed()
    {
        m_InterstitialEventsDummy?.OnShownSuccess();
        Utils.MuteAllAudioSources();
    }

    protected override void OnHidden()
    {
        // The next load is requested before OnClosed, so listeners run with it already under way.
        LoadInterstitial();
        m_InterstitialEventsDummy?.OnClosed();
        Utils.UnMuteAllAudioSources();
    }

    private void ensureHolder()
    {
        if (m_InterstitialEventsDummy is null)
        {
            m_InterstitialEventsDummy = new InterstitialEvents();
            m_InterstitialEventsDummy.InjectCallBacks(AdsManagerBase.InterstitialEventsGlobal, true);
        }
    }
}

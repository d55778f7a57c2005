using BabyDays.Platform;
using BabyDays.Platform.Services.Mediation;

namespace VarnelSDKSlim;

/// <summary>The interstitial of the mediation SDK: after the first load one is always loading or loaded.</summary>
public class MAXInterstitial : Behaviour, IInterstitial
{
    public const int SimulatedFailureCode = 100;

    public string AndroidPlacementId = "interstitial_android";
    public string IOSPlacementId = "interstitial_ios";

    internal MAXMediation Mediation = null!;

    private readonly LoadRetry m_Retry = new();
    private InterstitialEvents? m_InterstitialEventsDummy;

    public string PlatformPlacementId => AndroidPlacementId;

    public LoadRetry Retry => m_Retry;

    /// <summary>The ads service asks for the first load.</summary>
    public void Initialize()
    {
        IMediationSdk sdk = Mediation.Sdk;
        sdk.Loaded += format => onFormat(format, () => m_Retry.Succeeded());
        sdk.LoadFailed += (format, _) => onFormat(format, onLoadFailed);
        sdk.DisplayFailed += (format, code) => onFormat(format, () => onDisplayFailed(code));
        sdk.Displayed += format => onFormat(format, onDisplayed);
        sdk.Hidden += format => onFormat(format, onHidden);
    }

    public bool IsInterstitialAvailable() => Mediation.Sdk.IsReady(AdFormat.Interstitial);

    public void LoadInterstitial() => Mediation.Sdk.Load(AdFormat.Interstitial);

    public void ShowInterstitial(InterstitialEvents i_InterstitialEvents, bool i_IsDummyAd)
    {
        m_InterstitialEventsDummy = i_InterstitialEvents;
        if (!i_IsDummyAd)
        {
            if (!IsInterstitialAvailable())
            {
                LoadInterstitial();
                return;
            }
            string placement = i_InterstitialEvents.PlacementId == RewardVideoPlacementIDs.None ? AndroidPlacementId : i_InterstitialEvents.PlacementId;
            Mediation.Sdk.Show(AdFormat.Interstitial, placement);
        }
        i_InterstitialEvents.OnOpened();
    }

    public void SimulateShownSuccessAndClose()
    {
        ensureHolder();
        onDisplayed();
        onHidden();
    }

    public void SimulateFailedInterstitialLoad()
    {
        ensureHolder();
        onLoadFailed();
    }

    /// <summary>Every notification is handled on the main thread: the listeners touch the game.</summary>
    private void onFormat(AdFormat i_Format, Action i_Handler)
    {
        if (i_Format == AdFormat.Interstitial)
        {
            Mediation.RunOnMainThread(i_Handler);
        }
    }

    private void onLoadFailed() => Mediation.RunOnMainThread(LoadInterstitial, (float)m_Retry.Failed());

    private void onDisplayFailed(int i_Code)
    {
        m_InterstitialEventsDummy?.OnShownFailed(new IAdNetworkError(i_Code, AndroidPlacementId));
        LoadInterstitial();
    }

    private void onDisplayed()
    {
        m_InterstitialEventsDummy?.OnShownSuccess();
        Utils.MuteAllAudioSources();
    }

    private void onHidden()
    {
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

using BabyDays.Platform;
using BabyDays.Platform.Services.Mediation;

namespace VarnelSDKSlim;

/// <summary>
/// The rewarded video of the mediation SDK. The reward arrives before the ad hides; the close goes
/// out a moment after hiding, with whether the reward came.
/// </summary>
public class MAXRewardVideo : Behaviour, IRewardVideo
{
    public const int SimulatedFailureCode = 100;
    public const float CloseDelaySeconds = 0.05f;

    internal MAXMediation Mediation = null!;

    private readonly LoadRetry m_Retry = new();
    private RewardVideoEvents? m_RewardVideoEventsDummy;
    private bool m_IsRVSuccess;

    public LoadRetry Retry => m_Retry;

    public void Initialize()
    {
        IMediationSdk sdk = Mediation.Sdk;
        sdk.Loaded += format => onFormat(format, () => m_Retry.Succeeded());
        sdk.LoadFailed += (format, _) => onFormat(format, onLoadFailed);
        sdk.DisplayFailed += (format, code) => onFormat(format, () => onDisplayFailed(code));
        sdk.Displayed += format => onFormat(format, onDisplayed);
        sdk.Hidden += format => onFormat(format, onHidden);
        sdk.RewardReceived += _ => Mediation.RunOnMainThread(onRewardReceived);
        LoadRewardVideo();
    }

    public bool IsRewardVideoAvailable() => Mediation.Sdk.IsReady(AdFormat.RewardedVideo);

    public void LoadRewardVideo() => Mediation.Sdk.Load(AdFormat.RewardedVideo);

    /// <summary>A placeholder ad only opens: its screen's buttons finish it. A real one shows only when ready.</summary>
    public void ShowRewardVideo(RewardVideoEvents i_RewardVideoEvents, bool i_IsDummyAd)
    {
        m_RewardVideoEventsDummy = i_RewardVideoEvents;
        if (i_IsDummyAd)
        {
            onDisplayed();
            return;
        }
        if (IsRewardVideoAvailable())
        {
            Mediation.Sdk.Show(AdFormat.RewardedVideo, i_RewardVideoEvents.PlacementId);
        }
    }

    public void SimulateShownSuccessAndClose()
    {
        ensureHolder();
        onRewardReceived();
        onHidden();
    }

    public void SimulateFailedRewardVideoLoad()
    {
        ensureHolder();
        onDisplayFailed(SimulatedFailureCode);
        onHidden();
    }

    private void onFormat(AdFormat i_Format, Action i_Handler)
    {
        if (i_Format == AdFormat.RewardedVideo)
        {
            Mediation.RunOnMainThread(i_Handler);
        }
    }

    private void onLoadFailed() => Mediation.RunOnMainThread(LoadRewardVideo, (float)m_Retry.Failed());

    private void onDisplayed()
    {
        Utils.MuteAllAudioSources();
        m_RewardVideoEventsDummy?.OnOpened();
    }

    private void onRewardReceived()
    {
        m_IsRVSuccess = true;
        m_RewardVideoEventsDummy?.OnSuccess();
    }

    private void onHidden()
    {
        Mediation.RunOnMainThread(closed, CloseDelaySeconds);
        LoadRewardVideo();
    }

    private void closed()
    {
        bool isRewarded = m_IsRVSuccess;
        m_IsRVSuccess = false;
        m_RewardVideoEventsDummy?.OnClosed(isRewarded);
        Utils.UnMuteAllAudioSources();
    }

    private void onDisplayFailed(int i_Code)
    {
        m_RewardVideoEventsDummy?.OnFailed(new IAdNetworkError(i_Code, nameof(AdFormat.RewardedVideo)));
        Utils.UnMuteAllAudioSources();
        LoadRewardVideo();
    }

    private void ensureHolder()
    {
        if (m_RewardVideoEventsDummy is null)
        {
            m_RewardVideoEventsDummy = new RewardVideoEvents();
            m_RewardVideoEventsDummy.InjectCallBacks(AdsManagerBase.RewardVideoEventsGlobal, true);
        }
    }
}

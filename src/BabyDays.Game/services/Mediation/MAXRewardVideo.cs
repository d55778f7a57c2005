/*
 * Shows rewarded videos through the SDK and keeps track of whether the current one earned its
 * reward. Initialize subscribes to the notifications and requests the first load; hiding or a
 * failed display requests the next. The reward sets a flag, and the delayed close reads it, clears
 * it and passes it to the holder of the latest show.
 */
using BabyDays.Platform;
using BabyDays.Platform.Services.Mediation;

namespace VarnelSDKSlim;

/// <summary>
/// The rewarded video of the mediation SDK. The reward arrives before the ad hides; the close goes
/// out a moment after hiding, with whether the reward came.
/// </summary>
public class MAXRewardVideo : MAXFullScreenAd, IRewardVideo
{
    /// <summary>
    /// The flag is read only after this delay, so a reward handled up to 0.05 seconds after the
    /// hide still counts.
    /// </summary>
    public const float CloseDelaySeconds = 0.05f;

    private RewardVideoEvents? m_RewardVideoEventsDummy;
    private bool m_IsRVSuccess;

    protected override AdFormat Format => AdFormat.RewardedVideo;

    public void Initialize()
    {
        SubscribeToSdk();
        Sdk.RewardReceived += _ => Mediation.RunOnMainThread(onRewardReceived);
        LoadRewardVideo();
    }

    public bool IsRewardVideoAvailable() => Sdk.IsReady(AdFormat.RewardedVideo);

    public void LoadRewardVideo() => Sdk.Load(AdFormat.RewardedVideo);

    /// <summary>A placeholder ad only opens: its screen's buttons finish it. A real one shows only when ready.</summary>
    public void ShowRewardVideo(RewardVideoEvents i_RewardVideoEvents, bool i_IsDummyAd)
    {
        m_RewardVideoEventsDummy = i_RewardVideoEvents;
        if (i_IsDummyAd)
        {
            // No SDK notification follows a placeholder, so the opening is raised by hand. It also
            // mutes the sound, which stays off until the close or a display failure.
            OnDisplayed();
            return;
        }
        if (IsRewardVideoAvailable())
        {
            Sdk.Show(AdFormat.RewardedVideo, i_RewardVideoEvents.PlacementId);
        }
    }

    public void SimulateShownSuccessAndClose()
    {
        ensureHolder();
        onRewardReceived();
        OnHidden();
    }

    public void SimulateFailedRewardVideoLoad()
    {
        ensureHolder();
        OnDisplayFailed(SimulatedFailureCode);
        // The failure raises OnFailed only; hiding adds the delayed OnClosed, which carries false
        // unless a reward is still pending.
        OnHidden();
    }

    protected override void Load() => LoadRewardVideo();

    protected override void OnDisplayed()
    {
        Utils.MuteAllAudioSources();
        m_RewardVideoEventsDummy?.OnOpened();
    }

    private void onRewardReceived()
    {
        m_IsRVSuccess = true;
        m_RewardVideoEventsDummy?.OnSuccess();
    }

    protected override void OnHidden()
    {
        Mediation.RunOnMainThread(closed, CloseDelaySeconds);
        LoadRewardVideo();
    }

    private void closed()
    {
        // Copied and cleared before the event, so a reward counts for one close: after
        // OnClosed(true), a video without a reward gives OnClosed(false).
        bool isRewarded = m_IsRVSuccess;
        m_IsRVSuccess = false;
        m_RewardVideoEventsDummy?.OnClosed(isRewarded);
        Utils.UnMuteAllAudioSources();
    }

    protected override void OnDisplayFailed(int i_Code)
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

namespace VarnelSDKSlim;

/// <summary>
/// A button that shows a rewarded video. It is clickable only while a video is loaded, unless its
/// screen blocks it or a video it showed has paid out.
/// </summary>
public class ExtendedButton_RV : ExtendedButton_FadeAnim
{
    private static readonly RunLocal<IRewardVideoSource?> s_RewardVideos = new(static () => null);

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<bool>? m_OnRewardVideoAvailabilityChangeHandler;

    // Made once: each day's setup and each tap would otherwise make these delegates anew.
    private Action? m_OnClick;
    private Action? m_OnCloseWithSuccessHandler;
    private Action? m_OnCloseWithFailHandler;

    /// <summary>
    /// The ads service the buttons ask: one installed for the run (tests), else the scene's ads
    /// manager, else a service with no network.
    /// </summary>
    public static IRewardVideoSource RewardVideos
    {
        get => s_RewardVideos.Value ?? (AdsManager.IsInstanceNull ? NoRewardVideoSource.Instance : AdsManager.Instance);
        set => s_RewardVideos.Value = value;
    }

    /// <summary>
    /// When true, a paid-out video also ends the subscription, so the next loaded video does not
    /// re-enable the button; when false, the button goes on following notifications.
    /// </summary>
    public bool DisableButtonAfterAdShown = true;
    /// <summary>
    /// When false, the button keeps its normal look while a click or a running video has it
    /// disabled.
    /// </summary>
    public bool DisableVisualOnClick = true;

    private bool m_IsShowingAd;
    /// <summary>
    /// The source actually subscribed to, or null when there is none. RewardVideos can be replaced
    /// meanwhile, and unsubscribing must reach the same object.
    /// </summary>
    private IRewardVideoSource? m_HookedSource;
    private Action<eRewardVideoCallResult>? m_OnRewardVideoCallResult;
    private Action? m_OnCloseWithSuccess;
    private Action? m_OnCloseWithFail;
    private string m_PlacementID = "None";

    public void Setup(Action<eRewardVideoCallResult>? i_RewardVideoCallResult, Action? i_CloseWithSuccessCallback, Action? i_CloseWithFailCallback,
        string i_PlacementID, InteractivityChangedCallback? i_OnInteractivityChanged)
    {
        if (m_IsSetup)
        {
            return;
        }
        m_IsSetup = true;
        m_IsShowingAd = false;
        hookAvailability();
        // Runs before Remember, so i_OnInteractivityChanged is not yet installed when this first
        // state is set.
        setInteractable(RewardVideos.IsRewardVideoLoaded, eButtonInteractivityChangeReason.RV_Availability);
        Remember(i_RewardVideoCallResult, i_CloseWithSuccessCallback, i_CloseWithFailCallback, i_PlacementID, i_OnInteractivityChanged);
    }

    /// <summary>The delayed form: availability is followed only once the button has appeared.</summary>
    public void Setup(TweenData i_TweenData, Action<eRewardVideoCallResult>? i_RewardVideoCallResult, Action? i_CloseWithSuccessCallback,
        Action? i_CloseWithFailCallback, string i_PlacementID, InteractivityChangedCallback? i_OnInteractivityChanged)
    {
        // Checked here as well as in the inherited Setup, whose silent return would still let
        // Remember replace the callbacks.
        if (m_IsSetup)
        {
            return;
        }
        // Sets m_IsSetup and starts the delay with empty handlers; Remember installs the real ones
        // straight after.
        Setup(i_TweenData, null, null, null, null, null, null, null);
        m_IsShowingAd = false;
        Remember(i_RewardVideoCallResult, i_CloseWithSuccessCallback, i_CloseWithFailCallback, i_PlacementID, i_OnInteractivityChanged);
    }

    /// <summary>Screens block and unblock the button with this; unblocked, it still needs a loaded video.</summary>
    public override void SetInteractable(bool i_Value, eButtonInteractivityChangeReason i_Reason)
    {
        if (i_Value)
        {
            hookAvailability();
        }
        else
        {
            unhookAvailability();
        }
        // Unblocking with no video loaded leaves the button disabled, but the subscription taken
        // above enables it once one loads.
        setInteractable(i_Value && RewardVideos.IsRewardVideoLoaded, i_Reason);
    }

    public override void ResetState()
    {
        unhookAvailability();
        base.ResetState();
    }

    protected virtual void onRewardVideoAvailabilityChange(bool i_Value) => setInteractable(i_Value, eButtonInteractivityChangeReason.RV_Availability);

    /// <summary>
    /// Replaces the unconditional enabling of the base class: a button that has just appeared still
    /// needs a loaded video.
    /// </summary>
    protected override void OnFadeAnimDelayCallback()
    {
        hookAvailability();
        setInteractable(RewardVideos.IsRewardVideoLoaded, eButtonInteractivityChangeReason.RV_Availability);
    }

    protected override void OnDestroy()
    {
        // The availability notification outlives the button: never leave it holding a destroyed one.
        unhookAvailability();
        base.OnDestroy();
    }

    private void Remember(Action<eRewardVideoCallResult>? i_RewardVideoCallResult, Action? i_CloseWithSuccessCallback, Action? i_CloseWithFailCallback,
        string i_PlacementID, InteractivityChangedCallback? i_OnInteractivityChanged)
    {
        m_OnRewardVideoCallResult = i_RewardVideoCallResult;
        m_OnCloseWithSuccess = i_CloseWithSuccessCallback;
        m_OnCloseWithFail = i_CloseWithFailCallback;
        m_PlacementID = i_PlacementID;
        InstallHandlers(m_OnClick ??= onClick, null, null, null, null, null, i_OnInteractivityChanged);
    }

    private void onClick()
    {
        eRewardVideoCallResult result = RewardVideos.ShowRewardVideo(m_OnCloseWithSuccessHandler ??= onCloseWithSuccess, m_OnCloseWithFailHandler ??= onCloseWithFail, m_PlacementID);
        m_IsShowingAd = result == eRewardVideoCallResult.Success;
        m_OnRewardVideoCallResult?.Invoke(result);
        setInteractable(false, eButtonInteractivityChangeReason.Manual);
    }

    private void onCloseWithSuccess()
    {
        m_IsShowingAd = false;
        m_OnCloseWithSuccess?.Invoke();
        // Comes after the caller's callback, so the button ends up disabled even if that callback
        // enabled it.
        if (DisableButtonAfterAdShown)
        {
            unhookAvailability();
            setInteractable(false, eButtonInteractivityChangeReason.Manual);
        }
    }

    private void onCloseWithFail()
    {
        m_IsShowingAd = false;
        m_OnCloseWithFail?.Invoke();
        // Without a payout the button may be used again, at once if another video is already
        // loaded.
        setInteractable(RewardVideos.IsRewardVideoLoaded, eButtonInteractivityChangeReason.RV_Availability);
    }

    private void setInteractable(bool i_Value, eButtonInteractivityChangeReason i_Reason)
    {
        base.SetInteractable(i_Value, i_Reason);
        // Only the look is put back to normal; the button stays as interactable as the base call
        // left it.
        if (!DisableVisualOnClick && (i_Reason == eButtonInteractivityChangeReason.Manual || m_IsShowingAd))
        {
            SetAssetsState(eButtonState.Normal);
        }
    }

    private void hookAvailability()
    {
        if (m_HookedSource is not null)
        {
            return;
        }
        m_HookedSource = RewardVideos;
        m_HookedSource.OnRewardVideoAvailabilityChange += m_OnRewardVideoAvailabilityChangeHandler ??= onRewardVideoAvailabilityChange;
    }

    private void unhookAvailability()
    {
        if (m_HookedSource is not null)
        {
            m_HookedSource.OnRewardVideoAvailabilityChange -= m_OnRewardVideoAvailabilityChangeHandler;
        }
        m_HookedSource = null;
    }
}

/*
 * Runs the reward multiplier of a claim button whose payout depends on where a swinging needle
 * stops. SetRefs must run before the component is enabled, since OnEnable already uses the parts
 * it finds. Each Update turns the needle's angle into a sector, and a change of sector updates the
 * multiplier and the amount held by the coin sender. A successful video result freezes the
 * needle's angle, and closing the video restores that angle, picks its sector again and sends the
 * coins. The owner's handlers, added through Set, hear of each stage.
 */
using BabyDays.Game.Frame;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>
/// The claim-with-video control: a needle swings over multiplier sectors while a rewarded video is
/// available, and the video pays the base reward times the sector the needle was in.
/// </summary>
public class Button_ClaimMoney_RV_1 : Behaviour
{
    public const string RewardArrowName = "Reward Arrow";
    public const string CoinGroupRewardName = "Coin Group Reward";
    public const string Placement = "LevelCompleted_ClaimRV";
    /// <summary>
    /// The multiplier of sector 0; each later sector adds one, so sector 3 pays five times the
    /// base.
    /// </summary>
    public const int BaseMultiplier = 2;

    public int m_MoneyToReceive = 90;
    public int m_MoneyMultiplier = BaseMultiplier;

    /// <summary>Sector boundaries in degrees of the needle's turn, in decreasing order.</summary>
    public float[] m_MultiplierAngles = [];
    /// <summary>
    /// Index of the sector now paid for. It must change together with m_MoneyMultiplier, because
    /// selectSector skips its refresh when the index is unchanged.
    /// </summary>
    public int m_LastMultiplierPick;
    public bool m_ResetEventsOnDisable = true;

    /// <summary>
    /// The needle's rotation when the video call reported success, kept so that the payout on
    /// closing uses it.
    /// </summary>
    private System.Numerics.Quaternion m_LastPickedAngle;
    private ExtendedButton_RV m_ClaimRV = null!;
    private CollectableSender m_MultipliedCoinSender = null!;
    private CoinSender m_MultipliedCoinSenderLegacy = null!;
    private RectTransform m_RewardArrowTransform = null!;
    private Rotator m_RewardArrowRotator = null!;
    private Scaler m_CoinGroupScaler = null!;
    private Action<eRewardVideoCallResult>? m_OnRewardVideoCallback;
    private Action? m_OnClaimSuccess;
    private Action? m_OnClaimFailed;
    private Action? m_OnClaimCompleted;

    // This button's own handlers, made once.
    private Action<eRewardVideoCallResult>? m_OnRewardVideoResult;
    private Action? m_OnCloseWithSuccess;
    private Action? m_OnCloseWithFail;
    private ExtendedButton.InteractivityChangedCallback? m_OnInteractivityChanged;

    /// <summary>
    /// Base reward times current multiplier: 90 in sector 1 gives 90 * 3 = 270.
    /// </summary>
    public int m_MoneyToReceivedRV => m_MoneyToReceive * m_MoneyMultiplier;

    public void SetRefs()
    {
        m_ClaimRV = SceneObject.GetComponentInChildren<ExtendedButton_RV>(includeInactive: true)!;
        m_MultipliedCoinSender = m_ClaimRV.GetComponent<CollectableSender>()!;
        m_MultipliedCoinSenderLegacy = m_ClaimRV.GetComponent<CoinSender>()!;
        m_RewardArrowTransform = Transform.FindDeepChild(RewardArrowName)!.SceneObject.RectTransform;
        m_RewardArrowRotator = m_RewardArrowTransform.GetComponent<Rotator>()!;
        m_CoinGroupScaler = Transform.FindDeepChild(CoinGroupRewardName)!.GetComponent<Scaler>()!;
    }

    /// <summary>Stores the base reward and adds the owner's handlers to any already there.</summary>
    public void Set(int i_CoinAmount, Action<eRewardVideoCallResult> i_RewardVideoCallResult, Action i_OnClaimSuccess, Action i_OnClaimFailed, Action i_OnClaimCompleted)
    {
        m_MoneyToReceive = i_CoinAmount;
        refreshReward();
        // Handlers accumulate, so a second Set without ResetEvents between them makes each handler
        // run twice.
        m_OnRewardVideoCallback += i_RewardVideoCallResult;
        m_OnClaimSuccess += i_OnClaimSuccess;
        m_OnClaimFailed += i_OnClaimFailed;
        m_OnClaimCompleted += i_OnClaimCompleted;
    }

    public void ResetEvents()
    {
        m_OnRewardVideoCallback = null;
        m_OnClaimSuccess = null;
        m_OnClaimFailed = null;
        m_OnClaimCompleted = null;
    }

    /// <summary>
    /// Leaves the owner's handlers and base reward alone, so Set may come before or after enabling.
    /// </summary>
    protected override void OnEnable()
    {
        m_LastMultiplierPick = 0;
        m_MoneyMultiplier = BaseMultiplier;
        m_RewardArrowRotator.Duration = GameConfig.Instance.Menus.RV_NeedleRotationDuration;
        m_RewardArrowRotator.Ease = GameConfig.Instance.Menus.RV_NeedleRotationEase;
        m_ClaimRV.Setup(m_OnRewardVideoResult ??= onRewardVideoCallResult, m_OnCloseWithSuccess ??= onCloseWithSuccess, m_OnCloseWithFail ??= onCloseWithFail,
            Placement, m_OnInteractivityChanged ??= onInteractivityChanged);
        // If the button is not interactable yet, onInteractivityChanged starts the needle later.
        if (m_ClaimRV.Interactable)
        {
            m_RewardArrowRotator.StartAnimation();
        }
        refreshReward();
    }

    protected override void Update()
    {
        if (m_ClaimRV.Interactable || !m_ClaimRV.DisableVisualOnClick)
        {
            pickSector();
        }
    }

    protected override void OnDisable()
    {
        if (m_ResetEventsOnDisable)
        {
            ResetEvents();
        }
    }

    /// <summary>Runs only when the amount changes, so a resting needle builds no strings.</summary>
    private void refreshReward()
    {
        if (GameConfig.Instance.HUD.IsUseCollectables)
        {
            m_MultipliedCoinSender.Set(m_MoneyToReceivedRV);
        }
        else
        {
            m_MultipliedCoinSenderLegacy.SetCoins(m_MoneyToReceivedRV);
        }
    }

    /// <summary>
    /// Finds the sector whose two boundaries enclose the needle. With boundaries 60, 20, -20, -60,
    /// an angle of 10 gives sector 1, and exactly 20 gives sector 0 because the first match wins.
    /// An angle outside the boundaries, or fewer than two of them, keeps the last pick.
    /// </summary>
    private void pickSector()
    {
        float z = ProjExtensions.ConvertAngle(m_RewardArrowTransform.LocalEulerAngles.Z);
        for (int i = 0; i < m_MultiplierAngles.Length - 1; i++)
        {
            if (m_MultiplierAngles[i + 1] <= z && z <= m_MultiplierAngles[i])
            {
                selectSector(i);
                return;
            }
        }
    }

    private void selectSector(int i_Sector)
    {
        if (i_Sector == m_LastMultiplierPick)
        {
            return;
        }
        m_LastMultiplierPick = i_Sector;
        m_MoneyMultiplier = i_Sector + BaseMultiplier;
        refreshReward();
        m_CoinGroupScaler.RestartAnimation();
    }

    /// <summary>
    /// Success only freezes the needle here; the coins wait for onCloseWithSuccess. The owner hears
    /// every result.
    /// </summary>
    private void onRewardVideoCallResult(eRewardVideoCallResult i_Result)
    {
        if (i_Result == eRewardVideoCallResult.Success)
        {
            m_RewardArrowRotator.PauseAnimation();
            m_LastPickedAngle = m_RewardArrowTransform.Rotation;
        }
        m_OnRewardVideoCallback?.Invoke(i_Result);
    }

    private void onCloseWithSuccess()
    {
        m_RewardArrowRotator.PauseAnimation();
        m_RewardArrowTransform.Rotation = m_LastPickedAngle;
        // Must precede the send, since it brings the sender's amount into line with the restored
        // angle.
        pickSector();
        if (GameConfig.Instance.HUD.IsUseCollectables)
        {
            m_MultipliedCoinSender.Send(m_OnClaimCompleted);
        }
        else
        {
            m_MultipliedCoinSenderLegacy.SendCoins(m_OnClaimCompleted);
        }
        m_OnClaimSuccess?.Invoke();
    }

    /// <summary>
    /// With another video loaded the needle swings on; otherwise index, multiplier and shown amount
    /// return to sector 0 along with the needle.
    /// </summary>
    private void onCloseWithFail()
    {
        // The video button turns itself back on only after this runs, so ask the ads service.
        if (ExtendedButton_RV.RewardVideos.IsRewardVideoLoaded)
        {
            m_RewardArrowRotator.ContinueAnimation();
        }
        else
        {
            m_LastMultiplierPick = 0;
            m_MoneyMultiplier = BaseMultiplier;
            refreshReward();
            m_RewardArrowRotator.ResetValues();
        }
        m_OnClaimFailed?.Invoke();
    }

    private void onInteractivityChanged(bool i_Value, eButtonInteractivityChangeReason i_Reason)
    {
        if (i_Value)
        {
            m_RewardArrowRotator.RestartAnimation();
        }
        else
        {
            m_RewardArrowRotator.PauseAnimation();
        }
    }
}

using System.Collections;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>The legacy coin reward: shows its coins and flies them, as pooled coins, to the coin counter.</summary>
public class CoinSender : Behaviour
{
    public bool m_IsUseTextFormat;
    public bool m_IsOverrideTarget;
    public CoinUpdater? m_CoinsTarget;
    public eCoinSenderType m_CoinSenderType;

    /// <summary>The sender's own animation, used when its type is <see cref="eCoinSenderType.Override"/>.</summary>
    public EarnObjectUIAnimData? m_EarnObjectUIAnimData;
    public bool m_IsDecreaseSendAmount;

    private Text? m_CoinText;
    private RectTransform m_CoinIcon = null!;
    private int m_CoinsValue;
    private int m_SentCoinsValue;
    private int m_CoinsCount;
    private int m_LandedCoinsCount;
    private LandingHaptics m_LandingHaptics;
    private Action? m_SendCompleteCallback;
    private string m_TextFormat = string.Empty;
    private Action<EarnObjectUI> m_OnCoinMoveComplete = null!;

    private static HUDVariablesEditorBase.EarnObjectData EarnObject => GameConfig.Instance.HUD.EarnObject;

    public void SetCoins(int i_CoinsAmount)
    {
        m_CoinsValue = i_CoinsAmount;
        showCoins(i_CoinsAmount);
    }

    public void SendCoins(Action? i_CompleteCallback)
    {
        EarnObjectUIAnimData data = m_CoinSenderType == eCoinSenderType.Override && m_EarnObjectUIAnimData is not null
            ? m_EarnObjectUIAnimData
            : EarnObject.For(m_CoinSenderType);
        RectTransform target = m_IsOverrideTarget && m_CoinsTarget is not null ? m_CoinsTarget.CoinMoveTarget : HUDManager.Instance.DefaultCoinsTarget;
        m_SendCompleteCallback = i_CompleteCallback;
        StartCoroutine(sendRoutine(data, target));
    }

    /// <summary>Developer command: sends the shown coins with nobody waiting for them.</summary>
    public void DebugSendCoins() => SendCoins(null);

    /// <summary>The label is optional; without an icon the coins leave from the sender itself.</summary>
    public void SetRefs()
    {
        m_CoinText = Transform.FindDeepChild("Coin Text")?.SceneObject.GetComponent<Text>();
        m_CoinIcon = (RectTransform?)Transform.FindDeepChild("Coin Icon") ?? SceneObject.RectTransform;
    }

    protected override void Awake()
    {
        SetRefs();
        m_OnCoinMoveComplete = coinMoveComplete;
    }

    private IEnumerator sendRoutine(EarnObjectUIAnimData i_Data, RectTransform i_Target)
    {
        EarnObjectUIAnimData.AnimData record = i_Data.Record(i_Data.SpawnMode);
        int count = record.CoinsNumber;
        m_CoinsCount = count;
        m_LandedCoinsCount = 0;
        m_SentCoinsValue = 0;
        for (int i = 0; i < count; i++)
        {
            EarnCoinUI coin = PoolManager.Instance.Dequeue(ePoolType.CoinUI)!.GetComponent<EarnCoinUI>()!;
            coin.Transform.SetParent(i_Target);
            coin.SetCoinCost(m_CoinsValue / count + (i == count - 1 ? m_CoinsValue % count : 0));
            coin.Animate(m_CoinIcon, i_Target, record, m_OnCoinMoveComplete);
            m_SentCoinsValue += coin.CoinCost;
            if (m_IsDecreaseSendAmount)
            {
                showCoins(m_CoinsValue - m_SentCoinsValue);
            }
            float delay = AnimationData.LaunchDelay(record.DelayBetweenCoins, record.DelayBetweenCoinsCurve, i, count);
            // Coins always leave at least a frame apart.
            yield return delay > 0f ? new WaitForSeconds(delay) : null;
        }
    }

    // Done once, when the last coin is down: coins carrying 0 of a small amount must not finish
    // the send early or twice.
    private void coinMoveComplete(EarnObjectUI _)
    {
        m_LandedCoinsCount++;
        bool isComplete = m_LandedCoinsCount == m_CoinsCount;
        if (isComplete)
        {
            m_SendCompleteCallback?.Invoke();
        }
        HapticTypes haptic = isComplete ? EarnObject.EarningCompleteHaptics : EarnObject.ReceivedHaptics;
        m_LandingHaptics.Play(haptic, EarnObject.IsPlayHapticsOnReceive, EarnObject.HapticsCooldown, Scene.Time.UnscaledTime);
    }

    private void showCoins(int i_Coins)
    {
        if (m_CoinText is not null)
        {
            CollectableNumbers.Show(m_CoinText, i_Coins, m_IsUseTextFormat, false, ref m_TextFormat);
        }
    }
}

using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.UI;

namespace BabyDays.Game.UI;

/// <summary>A reward on a screen (the level-complete buttons): shows its amount and flies it to a counter.</summary>
public class CollectableSender : CollectableSenderBase
{
    public eCollectableType m_CollectableType;
    public eCollectableSendAnimType m_AnimType;
    public bool m_IsOverrideTarget;
    public CollectableUpdater? m_OverrideTarget;
    public bool m_IsOverrideAnimData;
    public AnimationData.SendAnimData? m_OverrideAnimData;

    /// <summary>The label counts down while the icons leave.</summary>
    public bool m_IsDecreaseSendAmount;
    public bool m_IsUseTextFormat;
    public bool m_IsHideBigNumbers = true;

    private Text? m_CollectableText;
    private RectTransform? m_CollectableIcon;
    private string m_TextFormat = string.Empty;

    /// <summary>The amount the next send flies, shown on the label.</summary>
    public void Set(int i_CollectableAmount)
    {
        m_CollectableAmount = i_CollectableAmount;
        showAmount(i_CollectableAmount);
    }

    /// <summary>Flies the amount from the sender's icon (its own rectangle when it has none).</summary>
    public void Send(Action? i_CompleteCallback) => Send(m_CollectableIcon ?? m_Rect, i_CompleteCallback);

    public void Send(RectTransform i_SpawnRect, Action? i_CompleteCallback)
    {
        CollectableContainer target = m_IsOverrideTarget && m_OverrideTarget is not null
            ? m_OverrideTarget
            : CollectableManager.Instance.DefaultCollectableTarget(m_CollectableType);
        AnimationData.SendAnimData data = m_IsOverrideAnimData && m_OverrideAnimData is not null
            ? m_OverrideAnimData
            : GameConfig.Instance.HUD.AnimationData.Send(m_AnimType);
        StartSend(m_CollectableType, i_SpawnRect, target, data, i_CompleteCallback);
    }

    /// <summary>Developer command: sends the shown amount with nobody waiting for it.</summary>
    public void DebugSend() => Send(null);

    /// <summary>The label and icon are optional: a button may carry the reward without showing it.</summary>
    public void SetRefs()
    {
        m_CollectableText = (Transform.FindDeepChild("Collectable Text") ?? Transform.FindDeepChild("Coin Text"))?.SceneObject.GetComponent<Text>();
        m_CollectableIcon = (RectTransform?)(Transform.FindDeepChild("Collectable Icon") ?? Transform.FindDeepChild("Coin Icon"));
    }

    protected override void Awake()
    {
        base.Awake();
        SetRefs();
    }

    protected override void OnIconSent()
    {
        if (m_IsDecreaseSendAmount)
        {
            showAmount(m_CollectableAmount - m_SentCollectableAmount);
        }
    }

    private void showAmount(int i_Amount)
    {
        if (m_CollectableText is not null)
        {
            CollectableNumbers.Show(m_CollectableText, i_Amount, m_IsUseTextFormat, m_IsHideBigNumbers, ref m_TextFormat);
        }
    }
}

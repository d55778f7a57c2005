using VarnelSDKSlim;

namespace BabyDays.Game;

/// <summary>One haptic per game moment, and the gate that spaces them out.</summary>
public class HapticsVariablesEditor : HapticsVariablesEditorBase
{
    public HapticTypes m_MinigameCompleted = HapticTypes.Success;
    public HapticTypes m_ItemUnlocking = HapticTypes.Selection;
    public HapticTypes m_ItemUnlocked = HapticTypes.Success;
    public HapticTypes m_DiaperPartCompleted = HapticTypes.LightImpact;
    public HapticTypes m_DiaperPlaced = HapticTypes.MediumImpact;
    public HapticTypes m_Throw = HapticTypes.LightImpact;
    public HapticTypes m_Basket = HapticTypes.Success;
    public HapticTypes m_FeedingLoop = HapticTypes.Selection;
    public HapticTypes m_SleepLoop = HapticTypes.Selection;
    public HapticTypes m_SingCorrectButton = HapticTypes.LightImpact;
    public HapticTypes m_TickleLoop = HapticTypes.Selection;
    public HapticTypes m_ToyCollect = HapticTypes.LightImpact;
    public HapticTypes m_PaintingLoop = HapticTypes.Selection;
    public HapticTypes m_PiecePlaced = HapticTypes.MediumImpact;
    public HapticTypes m_ScrewRotating = HapticTypes.Selection;
    public HapticTypes m_Pop = HapticTypes.LightImpact;
    public HapticTypes m_SpinnerDragging = HapticTypes.Selection;
    public HapticTypes m_ExpressionFixing = HapticTypes.Selection;
    public HapticTypes m_ExpressionFixed = HapticTypes.Success;
    public float m_DelayBetweenHaptics = 0.1f;
    public bool m_IsHapticReady = true;
}

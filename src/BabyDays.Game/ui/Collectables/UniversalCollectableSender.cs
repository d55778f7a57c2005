using System.Numerics;
using BabyDays.Game.Frame;

namespace BabyDays.Game.UI;

/// <summary>The HUD's sender for amounts earned anywhere on the screen: it moves to the point and flies from there.</summary>
public class UniversalCollectableSender : CollectableSenderBase
{
    public const string ObjectName = "Collectable Sender";

    public void Send(eCollectableType i_CollectableType, int i_CollectableAmount, eCollectableSendAnimType i_AnimType, Vector2 i_ScreenPosition,
        Action? i_CompleteCallback)
    {
        CollectableManager manager = CollectableManager.Instance;
        m_Rect.AnchoredPosition = manager.HUDCanvas.ScreenToCanvasPoint(i_ScreenPosition);
        m_CollectableAmount = i_CollectableAmount;
        StartSend(i_CollectableType, m_Rect, manager.DefaultCollectableTarget(i_CollectableType),
            GameConfig.Instance.HUD.AnimationData.Send(i_AnimType), i_CompleteCallback);
    }
}

using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Minigames;

/// <summary>A hint that slides from where it stands by an offset, over and over, while it is shown.</summary>
public class TutorialSlide : Behaviour
{
    private Vector2 m_Start;
    private Vector2 m_Offset;
    private float m_Seconds;

    public void Set(Vector2 i_Offset, float i_Seconds)
    {
        m_Start = SceneObject.RectTransform.AnchoredPosition;
        m_Offset = i_Offset;
        m_Seconds = i_Seconds;
    }

    protected override void OnEnable()
    {
        SceneObject.RectTransform.AnchoredPosition = m_Start;
        SceneObject.RectTransform.TweenAnchoredPosition(m_Start + m_Offset, m_Seconds).SetEase(Ease.InOutSine).SetLoops(-1).SetTarget(this);
    }

    protected override void OnDisable() => Scene.Tweens.KillTarget(this);
}

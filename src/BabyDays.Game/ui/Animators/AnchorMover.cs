using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.UI;

/// <summary>Moves its UI rectangle's anchored position (x, y and local z) to <see cref="FinalPosition"/>.</summary>
public class AnchorMover : AnimatorBase
{
    /// <summary>Carried from the authored data; an anchored position is always local.</summary>
    public bool IsLocal;
    public Vector3 FinalPosition;

    private Vector3 m_InitialPosition;
    private RectTransform m_Rect = null!;
    private bool m_WasInit;
    private Func<Vector3> m_Read = null!;
    private Action<Vector3> m_Write = null!;

    private Vector3 AnchoredPosition3D
    {
        get => new(m_Rect.AnchoredPosition, m_Rect.LocalPosition.Z);
        set
        {
            m_Rect.AnchoredPosition = new Vector2(value.X, value.Y);
            m_Rect.LocalPosition = m_Rect.LocalPosition with { Z = value.Z };
        }
    }

    public override void StartAnimation()
    {
        ResetValues();
        base.StartAnimation();
        Play(Scene.Tweens.To(m_Read, m_Write, FinalPosition, Duration).SetTarget(m_Rect));
    }

    public override void ResetValues()
    {
        Init();
        base.ResetValues();
        AnchoredPosition3D = m_InitialPosition;
    }

    protected override void Awake()
    {
        base.Awake();
        Init();
    }

    // Whichever comes first (creation, a start, a reset) remembers where the rectangle rests.
    private void Init()
    {
        if (m_WasInit)
        {
            return;
        }
        m_Rect = SceneObject.RectTransform;
        m_InitialPosition = AnchoredPosition3D;
        // Made once, so each start tweens without a closure of its own.
        m_Read = () => AnchoredPosition3D;
        m_Write = value => AnchoredPosition3D = value;
        m_WasInit = true;
    }
}

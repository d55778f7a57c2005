using System.Numerics;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.UI;

/// <summary>Scales its object to <see cref="FinalScale"/>: pops of counters and icons.</summary>
public class Scaler : AnimatorBase
{
    public Vector3 FinalScale;

    /// <summary>Each start first jumps to <see cref="InitialScale"/>.</summary>
    public bool SetInitialScaleStart;
    public Vector3 InitialScale;

    private Vector3 m_InitialScale;

    protected override bool AppliesUpdateKind => true;

    public override void StartAnimation()
    {
        base.StartAnimation();
        if (SetInitialScaleStart)
        {
            Transform.LocalScale = InitialScale;
        }
        Play(Transform.TweenScale(FinalScale, Duration));
    }

    public override void ResetValues()
    {
        base.ResetValues();
        Transform.LocalScale = m_InitialScale;
    }

    protected override void Awake()
    {
        base.Awake();
        m_InitialScale = Transform.LocalScale;
    }
}

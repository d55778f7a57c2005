using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.UI;

/// <summary>Turns its object by <see cref="FinalLocalRotation"/> (Euler degrees about its own axes) from wherever it is.</summary>
[ExecutionOrder(eExecutionOrderBase.Animator)]
public class Rotator : AnimatorBase
{
    public bool IsLocal;
    public Vector3 FinalLocalRotation;

    private Quaternion m_InitialRotation;

    private Quaternion Rotation
    {
        get => IsLocal ? Transform.LocalRotation : Transform.Rotation;
        set
        {
            if (IsLocal)
            {
                Transform.LocalRotation = value;
            }
            else
            {
                Transform.Rotation = value;
            }
        }
    }

    /// <summary>Remembers the current rotation as the one <see cref="ResetValues"/> puts back.</summary>
    public void SetInitialValues() => m_InitialRotation = Rotation;

    public override void StartAnimation()
    {
        base.StartAnimation();
        Play(IsLocal ? Transform.TweenLocalRotateBy(FinalLocalRotation, Duration) : Transform.TweenRotateBy(FinalLocalRotation, Duration));
    }

    public override void ResetValues()
    {
        base.ResetValues();
        Rotation = m_InitialRotation;
    }

    protected override void Awake()
    {
        base.Awake();
        SetInitialValues();
    }
}

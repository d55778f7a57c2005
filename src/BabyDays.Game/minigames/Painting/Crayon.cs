using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Minigames;

/// <summary>
/// One crayon: tapped, it asks to be taken; sent to the hand or back to its place, it slides there
/// and turns to its pose over a few frames.
/// </summary>
public class Crayon : Behaviour, IColliderPointerHandler
{
    /// <summary>Seconds the crayon takes to slide to the hand or back.</summary>
    public const float MoveDuration = 0.25f;

    /// <summary>The turn ends within this many degrees of its pose.</summary>
    private const float k_SettledDegrees = 2f;

    public PaintingGame.eColors CrayonColor;
    public Vector3 m_InitialPosition;
    public Quaternion m_InitialRotation = Quaternion.Identity;

    /// <summary>Share of the remaining turn made per second.</summary>
    public float m_Speed = 12f;

    private Coroutine? m_RotationLerp;
    private Turn m_Turn = null!;

    // Made with the crayon, and again for a copy of it, which must not turn the original.
    protected override void Awake() => m_Turn = new Turn(this);

    public void OnPointerDown(ColliderPointerEvent i_Pointer) => PaintingGame.RaiseOnCrayonSelected(this);

    /// <summary>Slides to the hand (true) or back to its resting pose (false).</summary>
    public void ResetPosition(bool i_IsToHand)
    {
        Transform.LocalScale = Vector3.One;
        Scene.Tweens.KillTarget(this);
        Transform.TweenLocalPosition(i_IsToHand ? Vector3.Zero : m_InitialPosition, MoveDuration).SetTarget(this);
        StopCoroutine(m_RotationLerp);
        m_Turn.Target = i_IsToHand ? Quaternion.Identity : m_InitialRotation;
        m_RotationLerp = StartCoroutine(m_Turn);
    }

    /// <summary>At its resting pose at once, nothing moving.</summary>
    public void PlaceAtRest()
    {
        Scene.Tweens.KillTarget(this);
        StopCoroutine(m_RotationLerp);
        m_RotationLerp = null;
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = m_InitialPosition;
        Transform.LocalRotation = m_InitialRotation;
    }

    private float angleTo(Quaternion i_Target)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(Transform.LocalRotation), i_Target)));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    /// <summary>The turn to a pose, a share of what is left each frame; kept and started again at every move.</summary>
    private sealed class Turn(Crayon i_Crayon) : ReusableRoutine
    {
        public Quaternion Target;

        public override bool MoveNext()
        {
            if (i_Crayon.angleTo(Target) <= k_SettledDegrees)
            {
                i_Crayon.m_RotationLerp = null;
                return false;
            }
            float step = Math.Clamp(i_Crayon.Scene.Time.DeltaTime * i_Crayon.m_Speed, 0f, 1f);
            i_Crayon.Transform.LocalRotation = Quaternion.Slerp(i_Crayon.Transform.LocalRotation, Target, step);
            return true;
        }
    }
}

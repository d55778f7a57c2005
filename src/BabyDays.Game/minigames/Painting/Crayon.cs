using System.Collections;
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

    public void OnPointerDown(ColliderPointerEvent i_Pointer) => PaintingGame.RaiseOnCrayonSelected(this);

    /// <summary>Slides to the hand (true) or back to its resting pose (false).</summary>
    public void ResetPosition(bool i_IsToHand)
    {
        Transform.LocalScale = Vector3.One;
        Scene.Tweens.KillTarget(this);
        Transform.TweenLocalPosition(i_IsToHand ? Vector3.Zero : m_InitialPosition, MoveDuration).SetTarget(this);
        StopCoroutine(m_RotationLerp);
        m_RotationLerp = StartCoroutine(turnTowards(i_IsToHand ? Quaternion.Identity : m_InitialRotation));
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

    private IEnumerator turnTowards(Quaternion i_Target)
    {
        while (angleTo(i_Target) > k_SettledDegrees)
        {
            float step = Math.Clamp(Scene.Time.DeltaTime * m_Speed, 0f, 1f);
            Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, i_Target, step);
            yield return null;
        }
        m_RotationLerp = null;
    }

    private float angleTo(Quaternion i_Target)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(Transform.LocalRotation), i_Target)));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}

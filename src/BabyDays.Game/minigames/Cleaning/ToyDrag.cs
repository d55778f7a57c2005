using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// A toy the player tidies: picked up, it lifts and follows the finger over the floor; let go on
/// the carpet it is put away for good, anywhere else it falls and after a moment jumps back to
/// where it lay.
/// </summary>
public class ToyDrag : Behaviour, IColliderPointerHandler, ITriggerListener
{
    /// <summary>How high a picked-up toy is carried, in metres.</summary>
    public const float LiftHeight = 0.3f;

    /// <summary>Scale of a toy once it is put away on the carpet.</summary>
    public const float CollectedScale = 0.85f;

    /// <summary>The toy covers this share of the way to the finger per second of frame time, at most all of it.</summary>
    public const float FollowSpeed = 50f;

    private const float k_PickUpSeconds = 0.25f;
    private const string k_CarpetTag = nameof(eTags.Carpet);

    public Rigidbody m_Rigidbody = null!;

    /// <summary>The floor the drag ray looks for.</summary>
    public LayerMask m_Layer;

    public ParticleSystem m_Star = null!;
    public Transform m_Arrow = null!;
    public Quaternion m_InitialRotation = Quaternion.Identity;
    public Vector3 m_InitialPosition;
    public Transform m_InitialParent = null!;

    private RaycastHit m_DummyHit;
    private Vector3 m_TargetPosition;
    private Vector3 m_JumpFrom;
    private bool m_IsOnCarpet;
    private bool m_IsCarpetGrounded;
    private Tween m_ResetTween;

    /// <summary>Inside the carpet's trigger now.</summary>
    public bool IsOnCarpet => m_IsOnCarpet;

    /// <summary>Put away: dropped on the carpet.</summary>
    public bool IsCollected => m_IsCarpetGrounded;

    /// <summary>Lying off the carpet, waiting to jump back or jumping.</summary>
    public bool IsReturning => m_ResetTween is { IsActive: true };

    private static CleaningGameVariables Config => GameConfig.Instance.MiniGames.CleaningGame;

    public void OnPointerDown(ColliderPointerEvent i_Pointer)
    {
        if (m_IsCarpetGrounded)
        {
            return;
        }
        m_ResetTween.Kill();
        m_ResetTween = default;
        m_Arrow.TweenScale(Vector3.Zero, k_PickUpSeconds);
        m_Rigidbody.IsKinematic = false;
        m_Rigidbody.Constraints = RigidbodyConstraints.FreezeAll;
        Transform.TweenLocalPositionY(Transform.LocalPosition.Y + LiftHeight, k_PickUpSeconds);
        m_Rigidbody.Velocity = Vector3.Zero;
        m_Rigidbody.UseGravity = false;
    }

    public void OnPointerDrag(ColliderPointerEvent i_Pointer)
    {
        if (m_IsCarpetGrounded || Camera.FindMain(Scene) is not { } camera
            || !Scene.Physics.Raycast(camera.ScreenPointToRay(i_Pointer.ScreenPosition), out m_DummyHit, float.PositiveInfinity, m_Layer))
        {
            return;
        }
        Vector3 position = Transform.Position;
        m_TargetPosition = new Vector3(m_DummyHit.Point.X, position.Y, m_DummyHit.Point.Z);
        Transform.Position = Vector3.Lerp(position, m_TargetPosition, Math.Clamp(Scene.Time.DeltaTime * FollowSpeed, 0f, 1f));
    }

    public void OnPointerUp(ColliderPointerEvent i_Pointer)
    {
        if (m_IsCarpetGrounded)
        {
            return;
        }
        m_Rigidbody.Constraints = RigidbodyConstraints.None;
        Scene.Tweens.KillTarget(Transform);
        m_Rigidbody.Velocity = Vector3.Zero;
        m_Rigidbody.UseGravity = true;
        if (m_IsOnCarpet)
        {
            putAway();
        }
        else
        {
            scheduleJumpBack();
        }
    }

    public void OnTriggerEnter(Collider i_Other)
    {
        if (i_Other.SceneObject.CompareTag(k_CarpetTag))
        {
            m_IsOnCarpet = true;
        }
    }

    public void OnTriggerExit(Collider i_Other)
    {
        if (i_Other.SceneObject.CompareTag(k_CarpetTag))
        {
            m_IsOnCarpet = false;
        }
    }

    /// <summary>Every start of the minigame finds the toy where it was authored, resting and marked.</summary>
    protected override void OnEnable()
    {
        Transform.SetParent(m_InitialParent, worldPositionStays: false);
        Transform.LocalPosition = m_InitialPosition;
        Transform.LocalRotation = m_InitialRotation;
        m_Arrow.LocalScale = Vector3.One;
        m_Arrow.SceneObject.SetActive(true);
        rest();
        m_IsOnCarpet = false;
        m_IsCarpetGrounded = false;
        m_ResetTween = default;
    }

    private void putAway()
    {
        CleaningGame.RaiseOnToyCollected(this);
        Transform.TweenScale(new Vector3(CollectedScale), k_PickUpSeconds);
        m_IsCarpetGrounded = true;
        m_Star.Play();
    }

    /// <summary>Real seconds: the wait and the jump ignore the time scale.</summary>
    private void scheduleJumpBack()
    {
        CleaningGameVariables config = Config;
        float duration = config.ResetJumpDuration;
        m_ResetTween = Scene.Tweens.Sequence()
            .AppendInterval(config.DelayToResetToy)
            .AppendCallback(startJump)
            .Append(Scene.Tweens.Float(0f, 1f, duration, jumpTo))
            .Join(Transform.TweenLocalRotation(m_InitialRotation, duration))
            .OnComplete(rest)
            .SetUpdate(ignoreTimeScale: true);
    }

    /// <summary>The body rides along with the jump, so gravity does not pull against it.</summary>
    private void startJump()
    {
        m_Rigidbody.Velocity = Vector3.Zero;
        m_Rigidbody.AngularVelocity = Vector3.Zero;
        m_Rigidbody.IsKinematic = true;
        m_JumpFrom = Transform.LocalPosition;
    }

    /// <summary>One arc from where the toy lies to its place, peaking the jump strength above the straight line.</summary>
    private void jumpTo(float i_Progress)
    {
        float height = 4f * Config.ResetJumpStrength * i_Progress * (1f - i_Progress);
        Transform.LocalPosition = Vector3.Lerp(m_JumpFrom, m_InitialPosition, i_Progress) + new Vector3(0f, height, 0f);
    }

    private void rest()
    {
        m_Rigidbody.IsKinematic = false;
        m_Rigidbody.UseGravity = false;
        m_Rigidbody.Constraints = RigidbodyConstraints.FreezeAll;
        m_Rigidbody.Velocity = Vector3.Zero;
        m_Rigidbody.AngularVelocity = Vector3.Zero;
        m_ResetTween = default;
    }
}

using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// A loose piece of a broken toy: picked up, it rises to its slot's height and follows the finger
/// across the table, keeping the spot where it was grabbed under the finger; let go it drops. Over
/// its own slot it snaps in, and a piece with a screw then calls for the screw to be driven.
/// </summary>
public class PieceDrag : Behaviour, IColliderPointerHandler, ITriggerListener
{
    /// <summary>The piece covers this share of the way to the finger per second of frame time, at most all of it.</summary>
    public const float FollowSpeed = 50f;

    private const float k_RiseSeconds = 0.25f;
    private const string k_TargetTag = nameof(eTags.PieceTarget);

    /// <summary>The slot: a trigger tagged as a piece target.</summary>
    public Transform m_CorrectPosition = null!;

    public Rigidbody m_Rigidbody = null!;
    public Collider m_Collider = null!;

    /// <summary>The surface the drag ray looks for.</summary>
    public LayerMask m_Layer;

    public bool m_HasScrew;
    public Transform? m_Screw;

    private Vector3 m_Offset;
    private bool m_HasOffset;
    private RaycastHit m_DummyHit;
    private Vector3 m_TargetPosition;
    // Made with the piece, which stays for every play of its toy, so a toy's first play mid-day makes none.
    private readonly Action m_OnPlaced;

    // Where the piece lies loose, taken when it is built, for the next play of its toy.
    private Transform m_LooseParent = null!;
    private int m_LooseSiblingIndex;
    private Vector3 m_LoosePosition;
    private Quaternion m_LooseRotation;
    private Vector3 m_LooseScale;

    public PieceDrag() => m_OnPlaced = onPlaced;

    /// <summary>In its slot: its collider is off.</summary>
    public bool IsPlaced => !m_Collider.Enabled;

    private static FixToysVariables Config => GameConfig.Instance.MiniGames.FixToysGame;

    public void RememberLoosePose()
    {
        m_LooseParent = Transform.Parent!;
        m_LooseSiblingIndex = Transform.GetSiblingIndex();
        m_LoosePosition = Transform.LocalPosition;
        m_LooseRotation = Transform.LocalRotation;
        m_LooseScale = Transform.LocalScale;
        m_Screw?.GetComponent<Screw>()!.RememberStandingOut();
    }

    /// <summary>Out of its slot and back on the table where it lay, hidden, its screw out again.</summary>
    public void Loosen()
    {
        Scene.Tweens.KillTarget(Transform);
        SceneObject.SetActive(false);
        // Local values as built, exactly: worked back from world ones they would drift a little each play.
        Transform.SetParent(m_LooseParent, worldPositionStays: false);
        Transform.SetSiblingIndex(m_LooseSiblingIndex);
        Transform.LocalPosition = m_LoosePosition;
        Transform.LocalRotation = m_LooseRotation;
        Transform.LocalScale = m_LooseScale;
        m_Offset = Vector3.Zero;
        m_HasOffset = false;
        m_Collider.Enabled = true;
        m_Rigidbody.Velocity = Vector3.Zero;
        m_Rigidbody.AngularVelocity = Vector3.Zero;
        m_Rigidbody.UseGravity = true;
        m_Rigidbody.Constraints = RigidbodyConstraints.FreezeRotation;
        m_Screw?.GetComponent<Screw>()!.StandOut();
    }

    public void OnPointerDown(ColliderPointerEvent i_Pointer)
    {
        Transform.TweenPositionY(m_CorrectPosition.Position.Y, k_RiseSeconds);
        m_Rigidbody.Velocity = Vector3.Zero;
        m_Rigidbody.UseGravity = false;
    }

    public void OnPointerDrag(ColliderPointerEvent i_Pointer)
    {
        if (!m_Collider.Enabled || Camera.FindMain(Scene) is not { } camera
            || !Scene.Physics.Raycast(camera.ScreenPointToRay(i_Pointer.ScreenPosition), out m_DummyHit, float.PositiveInfinity, m_Layer))
        {
            return;
        }
        Vector3 position = Transform.Position;
        if (!m_HasOffset)
        {
            m_Offset = new Vector3(position.X - m_DummyHit.Point.X, 0f, position.Z - m_DummyHit.Point.Z);
            m_HasOffset = true;
        }
        m_TargetPosition = new Vector3(m_DummyHit.Point.X + m_Offset.X, position.Y, m_DummyHit.Point.Z + m_Offset.Z);
        Transform.Position = Vector3.Lerp(position, m_TargetPosition, Math.Clamp(Scene.Time.DeltaTime * FollowSpeed, 0f, 1f));
    }

    public void OnPointerUp(ColliderPointerEvent i_Pointer)
    {
        m_Offset = Vector3.Zero;
        m_HasOffset = false;
        if (m_Collider.Enabled)
        {
            Scene.Tweens.KillTarget(Transform);
            m_Rigidbody.Velocity = Vector3.Zero;
            m_Rigidbody.UseGravity = true;
        }
    }

    /// <summary>Another piece's slot leaves the piece loose.</summary>
    public void OnTriggerEnter(Collider i_Other)
    {
        if (!m_Collider.Enabled || !i_Other.SceneObject.CompareTag(k_TargetTag) || i_Other.Transform != m_CorrectPosition)
        {
            return;
        }
        m_Rigidbody.Velocity = Vector3.Zero;
        m_Rigidbody.UseGravity = false;
        m_Collider.Enabled = false;
        m_Rigidbody.Constraints = RigidbodyConstraints.FreezeAll;
        Scene.Tweens.KillTarget(Transform);
        Transform.SetParent(m_CorrectPosition, worldPositionStays: true);
        FixToysVariables config = Config;
        Transform.TweenLocalPosition(Vector3.Zero, config.PieceMovementTween.Duration).SetEase(config.PieceMovementTween.Easing).OnComplete(m_OnPlaced);
        Transform.TweenLocalRotation(Quaternion.Identity, config.PieceRotationTween.Duration).SetEase(config.PieceRotationTween.Easing);
    }

    private void onPlaced()
    {
        FixToysGame.RaiseOnBrokenPieceFixed(m_HasScrew);
        GameConfig.Instance.Haptics.PlayPiecePlaced();
        SoundManager.Instance.PlaySFX(FixToysSounds.Snap, 0.9f);
        if (m_HasScrew && m_Screw is not null)
        {
            FixToysGame.RaiseOnScrewStage(m_Screw);
            m_Screw.SceneObject.SetActive(true);
        }
    }
}

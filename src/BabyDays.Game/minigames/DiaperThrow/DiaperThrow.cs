using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Trajectory;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The thrower: a touch on the throwing area picks it up there, dragging up sets the strength
/// (with the predicted path drawn) and the drag's direction sets the aim, and letting go throws. In the
/// diaper throw a miss puts the diaper back in the hand after a while; in the trash throws each
/// thrower throws once and, a while after, hands on to the next piece.
/// </summary>
public class DiaperThrow : Behaviour
{
    /// <summary>Launch speed per pixel dragged upwards.</summary>
    public const float ForcePerPixel = 0.015f;

    private const float k_MoveToTouchSeconds = 0.15f;

    /// <summary>Below this height a thrown diaper is on the floor: it has missed (a basket cancels the miss first).</summary>
    private const float k_LandedHeight = 0.2f;

    /// <summary>A miss is told softly: it costs nothing but another try.</summary>
    private const float k_MissVolume = 0.5f;

    // A missed diaper is seen landing, then shrinks away rather than lie on the floor, perhaps half
    // out of view, until it comes back to the hand.
    private const float k_MissShrinkDelay = 0.4f;
    private const float k_MissShrinkSeconds = 0.35f;

    /// <summary>World units the finger must travel on the hand's level before its heading is trusted.</summary>
    private const float k_MinAimDrag = 0.05f;

    public Rigidbody m_ObjectToLaunch = null!;
    public Transform m_LaunchPoint = null!;

    /// <summary>Draws the predicted path; its object is the one turned for aiming.</summary>
    public TrajectoryLine m_Trajectory = null!;

    public LayerMask m_Layer;
    public Quaternion m_InitialRotation = Quaternion.Identity;
    public float m_ThrowForce = 4f;

    private bool m_IsActive;
    private bool m_IsThrown;
    private bool m_IsMissAnswered;
    private Vector2 m_StartPos;
    private Tween m_CountDown;
    private Action? m_ResetThrower;
    private Action? m_NextTrash;
    private Vector3 m_ObjectScale;
    private readonly List<RaycastHit> m_PathHits = [];

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action? m_OnDiaperBasketHandler;
    private Action<Vector2>? m_OnDragDeltaHandler;
    private Action<Vector2>? m_OnInputDownHandler;
    private Action? m_OnInputUpHandler;
    private GameManagerBase.GameEvent? m_ResetThrowerHandler;

    public bool IsAiming => m_IsActive;

    public bool IsThrown => m_IsThrown;

    public Vector3 LaunchVelocity => m_LaunchPoint.Forward * m_ThrowForce;

    private SceneObject LineObject => m_Trajectory.Line!.SceneObject;

    protected override void OnEnable()
    {
        if (m_ObjectScale == Vector3.Zero)
        {
            m_ObjectScale = m_ObjectToLaunch.Transform.LocalScale;
        }
        resetThrower();
        InputManager.OnInputDown += m_OnInputDownHandler ??= onInputDown;
        InputManager.OnInputUp += m_OnInputUpHandler ??= onInputUp;
        InputManager.OnDragDelta += m_OnDragDeltaHandler ??= onDragDelta;
        DiaperThrowStage.OnDiaperBasket += m_OnDiaperBasketHandler ??= onDiaperBasket;
        GameManagerBase.OnGameReset += m_ResetThrowerHandler ??= resetThrower;
    }

    protected override void OnDisable()
    {
        InputManager.OnInputDown -= m_OnInputDownHandler;
        InputManager.OnInputUp -= m_OnInputUpHandler;
        InputManager.OnDragDelta -= m_OnDragDeltaHandler;
        DiaperThrowStage.OnDiaperBasket -= m_OnDiaperBasketHandler;
        GameManagerBase.OnGameReset -= m_ResetThrowerHandler;
    }

    /// <summary>
    /// Also at a game reset: the reset kills the pending miss reset, and a thrower left switched on
    /// into the next day would otherwise never throw again.
    /// </summary>
    private void resetThrower()
    {
        m_IsThrown = false;
        m_IsMissAnswered = false;
        m_CountDown = default;
        m_ObjectToLaunch.UseGravity = false;
        m_ObjectToLaunch.IsKinematic = true;
        m_ObjectToLaunch.Transform.Position = m_LaunchPoint.Position;
        m_ObjectToLaunch.Transform.Rotation = m_LaunchPoint.Rotation;
        m_ObjectToLaunch.Velocity = Vector3.Zero;
        Scene.Tweens.KillTarget(m_ObjectToLaunch);
        m_ObjectToLaunch.Transform.LocalScale = m_ObjectScale;
        Transform.Rotation = m_InitialRotation;
    }

    /// <summary>A miss in the diaper throw is answered the moment the diaper lands, not when it comes back.</summary>
    protected override void FixedUpdate()
    {
        if (m_IsThrown && !m_IsMissAnswered && m_CountDown.IsActive && m_ObjectToLaunch.Transform.Position.Y < k_LandedHeight)
        {
            m_IsMissAnswered = true;
            SoundManager.Instance.PlaySFX(GameClips.Miss, k_MissVolume);
            Scene.FindObjectOfType<TrashCan>()?.Wobble();
            Scene.FindObjectOfType<GameHintManager>()?.Pulse();
            m_ObjectToLaunch.Transform.TweenScale(Vector3.Zero, k_MissShrinkSeconds)
                .SetDelay(k_MissShrinkDelay).SetEase(Ease.InBack).SetTarget(m_ObjectToLaunch);
        }
    }

    private void onInputDown(Vector2 i_Position)
    {
        if (m_IsThrown || Camera.FindMain(Scene) is not { } camera)
        {
            return;
        }
        Ray ray = camera.ScreenPointToRay(Scene.Pointer.Position);
        if (!Scene.Physics.Raycast(ray, out RaycastHit hit, float.PositiveInfinity, m_Layer))
        {
            return;
        }
        m_IsActive = true;
        m_StartPos = i_Position;
        Transform.TweenPosition(hit.Point, k_MoveToTouchSeconds).SetEase(Ease.OutSine).SetTarget(this);
    }

    /// <summary>The aim turns before the path is drawn, so the path shown is the throw that follows.</summary>
    private void onDragDelta(Vector2 i_Delta)
    {
        if (!m_IsActive || m_IsThrown)
        {
            return;
        }
        m_ThrowForce = (Scene.Pointer.Position.Y - m_StartPos.Y) * ForcePerPixel;
        aim();
        // A drag downwards would throw backwards: no path is shown for it.
        bool isForward = m_ThrowForce >= 0f;
        if (isForward)
        {
            m_Trajectory.Predict(m_LaunchPoint.Position, LaunchVelocity, Scene.Physics.Gravity, 0f);
            endPathAtFirstSolid();
        }
        if (LineObject.ActiveSelf != isForward)
        {
            LineObject.SetActive(isForward);
        }
    }

    /// <summary>
    /// The dots stop where the flight would strike something solid (the bin's wall, a room wall), so
    /// a path into the bin's front is never shown dropping inside it.
    /// </summary>
    private void endPathAtFirstSolid()
    {
        LineRenderer line = m_Trajectory.Line!;
        ReadOnlySpan<Vector3> dots = line.Positions;
        for (int i = 1; i < dots.Length; i++)
        {
            Vector3 step = dots[i] - dots[i - 1];
            float length = step.Length();
            if (length > 0f && firstSolidHit(new Ray(dots[i - 1], step / length), length) is { } point)
            {
                line.SetPosition(i, point);
                line.PositionCount = i + 1;
                return;
            }
        }
    }

    private Vector3? firstSolidHit(Ray i_Ray, float i_Length)
    {
        Scene.Physics.RaycastAll(i_Ray, m_PathHits, i_Length, LayerMask.DefaultRaycastLayers, hitTriggers: false);
        Vector3? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        foreach (RaycastHit hit in m_PathHits)
        {
            // The projectile in the hand is not in its own way.
            if (hit.Collider.SceneObject != m_ObjectToLaunch.SceneObject && hit.Distance < nearestDistance)
            {
                nearestDistance = hit.Distance;
                nearest = hit.Point;
            }
        }
        return nearest;
    }

    /// <summary>
    /// The aim heads the way the drag points: where the touch went down and where the finger is now,
    /// both seen on the hand's level, give the heading. A straight drag toward the bin throws at
    /// the bin wherever on the throwing area it started.
    /// </summary>
    private void aim()
    {
        if (m_ThrowForce <= 0f || Camera.FindMain(Scene) is not { } camera
            || !onHandLevel(camera, m_StartPos, out Vector3 from) || !onHandLevel(camera, Scene.Pointer.Position, out Vector3 to))
        {
            return;
        }
        Vector3 heading = to - from;
        if (heading.X * heading.X + heading.Z * heading.Z < k_MinAimDrag * k_MinAimDrag)
        {
            return;
        }
        // Yaw 0 throws along -Z; yaw turns anticlockwise seen from above.
        float yaw = MathF.Atan2(-heading.X, -heading.Z);
        Quaternion target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * m_InitialRotation;
        float blend = Math.Clamp(Scene.Time.DeltaTime * GameConfig.Instance.MiniGames.TrashThrowGame.LerpSpeed, 0f, 1f);
        Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, target, blend));
    }

    private bool onHandLevel(Camera i_Camera, Vector2 i_ScreenPoint, out Vector3 o_Point)
    {
        Ray ray = i_Camera.ScreenPointToRay(i_ScreenPoint);
        float height = Transform.Position.Y;
        float distance = ray.Direction.Y < 0f ? (height - ray.Origin.Y) / ray.Direction.Y : -1f;
        o_Point = ray.GetPoint(distance);
        return distance > 0f;
    }

    private void onInputUp()
    {
        if (m_IsActive && !m_IsThrown)
        {
            launch();
        }
    }

    private void launch()
    {
        GameConfig.Instance.Haptics.PlayThrow();
        SoundManager.Instance.PlaySFX(GameClips.Whoosh, 1f);
        m_IsActive = false;
        m_IsThrown = true;
        // The hand stops where it is, or it would carry the diaper along in the air.
        Scene.Tweens.KillTarget(this);
        m_ObjectToLaunch.UseGravity = true;
        m_ObjectToLaunch.IsKinematic = false;
        m_ObjectToLaunch.SceneObject.SetActive(true);
        m_ObjectToLaunch.Transform.Position = m_LaunchPoint.Position;
        m_ObjectToLaunch.Transform.Rotation = m_LaunchPoint.Rotation;
        m_ObjectToLaunch.Velocity = LaunchVelocity;
        LineObject.SetActive(false);
        if (LevelManager.Instance.ActiveMiniGame == eMiniGames.DiaperThrow)
        {
            m_ResetThrower ??= resetThrower;
            m_CountDown = Scene.Tweens.DelayedCall(GameConfig.Instance.MiniGames.ChangeDiaperGame.DelayToCompleteAfterThrow, m_ResetThrower);
        }
        else if (LevelManager.Instance.ActiveMiniGame == eMiniGames.CollectTrashGame)
        {
            m_NextTrash ??= CollectTrashGame.RaiseOnNextTrash;
            Scene.Tweens.DelayedCall(GameConfig.Instance.MiniGames.CollectTrashGame.DelayToNextTrashThrow, m_NextTrash);
        }
    }

    private void onDiaperBasket()
    {
        m_CountDown.Kill();
        m_CountDown = default;
    }
}

using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Physics;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Rolls the stroller forward every physics step and steers it sideways by the finger's drag;
/// a happier baby is pushed faster. The stroller turns into a steer and straightens when the finger stops.
/// </summary>
public class PlayerWalkController : Behaviour
{
    /// <summary>Mood points per unit of extra forward speed.</summary>
    public const float MoodPerSpeed = 50f;

    /// <summary>The root moved forward along its own forward axis.</summary>
    public Transform m_Rigidbody = null!;

    /// <summary>The stroller itself, steered sideways and turned under the root.</summary>
    public Rigidbody m_Model = null!;

    public ParticleSystem m_Stars = null!;

    /// <summary>The model's largest sideways offset from the path's middle, each side.</summary>
    public float m_HorizontalLimit;

    public Vector3 m_InitialPosition;

    private float m_CurrentSpeed;
    private bool m_IsActive;
    private Vector3 m_TargetRotation;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<Vector2>? m_OnDragDeltaHandler;
    private Action<float, bool>? m_OnElementCollectedHandler;
    private Action? m_OnFinishRunCompletedHandler;

    public float CurrentSpeed => m_CurrentSpeed;

    public bool IsMoving => m_IsActive;

    private static WalkGameVariables Config => GameConfig.Instance.MiniGames.TakeWalkGame;

    /// <summary>The stroller starts each walk at the path's start, in the middle and straight.</summary>
    protected override void OnEnable()
    {
        Transform.LocalPosition = m_InitialPosition;
        m_Model.Transform.LocalPosition = Vector3.Zero;
        m_Model.Transform.LocalRotation = Quaternion.Identity;
        m_IsActive = true;
        m_CurrentSpeed = Config.MovementSpeed;
        InputManager.OnDragDelta += m_OnDragDeltaHandler ??= onDragDelta;
        WalkGame.OnElementCollected += m_OnElementCollectedHandler ??= onElementCollected;
        WalkGame.OnFinishRunCompleted += m_OnFinishRunCompletedHandler ??= onFinishRunCompleted;
    }

    protected override void OnDisable()
    {
        InputManager.OnDragDelta -= m_OnDragDeltaHandler;
        WalkGame.OnElementCollected -= m_OnElementCollectedHandler;
        WalkGame.OnFinishRunCompleted -= m_OnFinishRunCompletedHandler;
    }

    protected override void FixedUpdate()
    {
        if (!m_IsActive)
        {
            return;
        }
        float step = Scene.Time.DeltaTime;
        m_Rigidbody.Position += m_Rigidbody.Forward * (step * m_CurrentSpeed);
        turn(step);
    }

    /// <summary>
    /// Yaw from this step's sideways drag, 0 once the finger rests. The world is right-handed, so a
    /// turn to the right is a negative yaw.
    /// </summary>
    private void turn(float i_Step)
    {
        Transform model = m_Model.Transform;
        m_TargetRotation = model.LocalEulerAngles;
        m_TargetRotation.Y = -InputManager.Instance.DeltaDrag.X * Config.RotationAmplifier;
        model.LocalRotation = Quaternion.Lerp(model.LocalRotation, EulerAngles.ToQuaternion(m_TargetRotation), i_Step * Config.RotationLerpSpeed);
    }

    /// <summary>Clamped before the move, so one step's move may overshoot the edge until the next drag.</summary>
    private void onDragDelta(Vector2 i_Delta)
    {
        if (!m_IsActive)
        {
            return;
        }
        Transform model = m_Model.Transform;
        Vector3 local = model.LocalPosition;
        local.X = Math.Clamp(local.X, -m_HorizontalLimit, m_HorizontalLimit);
        model.LocalPosition = local;
        Vector3 from = model.Position;
        float follow = Math.Clamp(Scene.Time.FixedDeltaTime * Config.HorizontalSpeed, 0f, 1f);
        model.Position = Vector3.Lerp(from, from + Vector3.UnitX * i_Delta.X, follow);
    }

    private void onElementCollected(float i_Mood, bool i_IsGood)
    {
        m_CurrentSpeed = i_Mood / MoodPerSpeed + Config.MovementSpeed;
        if (i_IsGood)
        {
            m_Stars.Play();
        }
    }

    private void onFinishRunCompleted()
    {
        m_IsActive = false;
        m_Stars.Play();
    }
}

using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Minigames;

/// <summary>
/// A piece of trash on the floor: a tap on it makes it jump to the collection point, once. The
/// HUD's input catcher takes every press, so the piece hears the input manager's touches and
/// checks whether the touch lands on it.
/// </summary>
public class Trash : Behaviour
{
    public const float JumpHeight = 1f;
    public const float JumpSeconds = 0.5f;

    public Collider m_Collider = null!;
    public Vector3 m_TransformInitialPosition;
    public Quaternion m_TransformInitialRotation = Quaternion.Identity;

    /// <summary>The layer the pieces' tap targets sit on, and nothing else.</summary>
    public LayerMask m_Layer;

    private Vector3 m_JumpStart;
    private Vector3 m_JumpEnd;
    private Action<float>? m_MoveAlongJump;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<Vector2>? m_OnInputDownHandler;

    public bool IsCollected => !m_Collider.Enabled;

    /// <summary>Back where it lay, tappable, whatever a day cut short left it as.</summary>
    protected override void OnEnable()
    {
        m_Collider.Enabled = true;
        Transform.LocalPosition = m_TransformInitialPosition;
        Transform.LocalRotation = m_TransformInitialRotation;
        Transform.LocalScale = Vector3.One;
        InputManager.OnInputDown += m_OnInputDownHandler ??= onInputDown;
    }

    protected override void OnDisable()
    {
        InputManager.OnInputDown -= m_OnInputDownHandler;
        Scene.Tweens.KillTarget(this);
    }

    private void onInputDown(Vector2 i_Position)
    {
        if (IsCollected || Camera.FindMain(Scene) is not { } camera)
        {
            return;
        }
        Ray ray = camera.ScreenPointToRay(Scene.Pointer.Position);
        if (Scene.Physics.Raycast(ray, out RaycastHit hit, float.PositiveInfinity, m_Layer) && hit.Collider == m_Collider)
        {
            collect();
        }
    }

    private void collect()
    {
        m_Collider.Enabled = false;
        jumpTo(CameraManager.Instance.TrashTargetPosition.Position);
        CollectTrashGame.RaiseOnTrashCollected(this);
    }

    /// <summary>One hop: straight across at an even pace, up and down on a parabola <see cref="JumpHeight"/> high.</summary>
    private void jumpTo(Vector3 i_End)
    {
        m_JumpStart = Transform.Position;
        m_JumpEnd = i_End;
        m_MoveAlongJump ??= moveAlongJump;
        Scene.Tweens.Float(0f, 1f, JumpSeconds, m_MoveAlongJump).SetEase(Ease.Linear).SetTarget(this);
    }

    private void moveAlongJump(float i_T) =>
        Transform.Position = Vector3.Lerp(m_JumpStart, m_JumpEnd, i_T) + new Vector3(0f, 4f * JumpHeight * i_T * (1f - i_T), 0f);
}

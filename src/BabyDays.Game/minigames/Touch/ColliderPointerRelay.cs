using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Hands the finger to the objects of a stage: the HUD's input panel covers the whole screen and
/// takes every press, so the engine's own collider routing never sees one. A press casts a ray
/// through the pointer against <see cref="m_Layer"/>; the object hit gets its down, a drag each
/// frame while the finger stays down, and its up on release.
/// </summary>
public class ColliderPointerRelay : Behaviour
{
    public LayerMask m_Layer;

    private IColliderPointerHandler? m_Held;
    private Collider? m_HeldCollider;
    private RaycastHit m_PressHit;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<Vector2>? m_OnInputDownHandler;
    private Action? m_OnInputUpHandler;

    /// <summary>The collider pressed and not yet released.</summary>
    public Collider? HeldCollider => m_HeldCollider;

    protected override void OnEnable()
    {
        InputManager.OnInputDown += m_OnInputDownHandler ??= onInputDown;
        InputManager.OnInputUp += m_OnInputUpHandler ??= onInputUp;
    }

    /// <summary>A hold cut short by the stage switching off ends without an up: the stage resets its objects itself.</summary>
    protected override void OnDisable()
    {
        InputManager.OnInputDown -= m_OnInputDownHandler;
        InputManager.OnInputUp -= m_OnInputUpHandler;
        clear();
    }

    protected override void Update()
    {
        if (m_Held is not null)
        {
            m_Held.OnPointerDrag(Event());
        }
    }

    private void onInputDown(Vector2 i_Position)
    {
        clear();
        if (Camera.FindMain(Scene) is not { } camera
            || !Scene.Physics.Raycast(camera.ScreenPointToRay(Scene.Pointer.Position), out RaycastHit hit, float.PositiveInfinity, m_Layer)
            || hit.Collider.SceneObject.GetComponent<IColliderPointerHandler>() is not { } handler)
        {
            return;
        }
        m_Held = handler;
        m_HeldCollider = hit.Collider;
        m_PressHit = hit;
        handler.OnPointerDown(Event());
    }

    private void onInputUp()
    {
        IColliderPointerHandler? held = m_Held;
        if (held is null)
        {
            return;
        }
        ColliderPointerEvent up = Event();
        clear();
        held.OnPointerUp(up);
    }

    private ColliderPointerEvent Event() => new(m_HeldCollider!, Scene.Pointer.Position, m_PressHit);

    private void clear()
    {
        m_Held = null;
        m_HeldCollider = null;
        m_PressHit = default;
    }
}

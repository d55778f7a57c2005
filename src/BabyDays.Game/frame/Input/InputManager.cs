using System.Numerics;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

/// <summary>
/// One finger: the HUD's input panel reports press and release; while pressed, the pointer is
/// sampled every physics step into the drag since the press and since the last step, and, in
/// joystick mode, a virtual stick. Positions are screen pixels, origin bottom-left, +Y up;
/// drags are in pixels times the screen scaling.
/// </summary>
[ExecutionOrder(eExecutionOrder.InputManager)]
public class InputManager : Singleton<InputManager>
{
    /// <summary>Length of the heading kept from the last deflection when the direction resets on a press.</summary>
    private const float ResetDirectionLength = 0.05f;

    private const float NonZeroSquaredLength = 1e-10f;

    public bool LogScreenData;

    private readonly ScreenData m_ScreenData = new();
    private bool m_IsInputDown;
    private Vector2 m_InputDownPos;
    private Vector2 m_LastInputPos;
    private Vector2 m_DeltaDrag;
    private Vector2 m_Drag;
    private Vector2 m_JoystickDirection;
    private Vector2 m_JoystickPosition;
    private Vector2 m_JoystickHandlePosition;

    /// <summary>The press, at the raw pointer position.</summary>
    private static readonly RunEvent<Action<Vector2>> s_OnInputDown = new();

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private GameManagerBase.LevelEvent? m_OnLevelStartedHandler;

    public static event Action<Vector2>? OnInputDown
    {
        add => s_OnInputDown.Add(value);
        remove => s_OnInputDown.Remove(value);
    }

    private static readonly RunEvent<Action> s_OnInputUp = new();

    public static event Action? OnInputUp
    {
        add => s_OnInputUp.Add(value);
        remove => s_OnInputUp.Remove(value);
    }

    /// <summary>Each physics step while pressed and away from the press point: the scaled drag since the press.</summary>
    private static readonly RunEvent<Action<Vector2>> s_OnDrag = new();

    public static event Action<Vector2>? OnDrag
    {
        add => s_OnDrag.Add(value);
        remove => s_OnDrag.Remove(value);
    }

    /// <summary>Each physics step while pressed and moving: the scaled movement since the last step.</summary>
    private static readonly RunEvent<Action<Vector2>> s_OnDragDelta = new();

    public static event Action<Vector2>? OnDragDelta
    {
        add => s_OnDragDelta.Add(value);
        remove => s_OnDragDelta.Remove(value);
    }

    public bool IsInputDown => m_IsInputDown;

    /// <summary>The drag since the press, with the configured sensitivity, per inch of screen.</summary>
    public Vector2 Drag => Calibrated(m_Drag);

    /// <summary>The movement of the last physics step, calibrated as <see cref="Drag"/>.</summary>
    public Vector2 DeltaDrag => Calibrated(m_DeltaDrag);

    /// <summary>Deflection of the stick, at most 1 long.</summary>
    public Vector2 JoystickDirection => m_JoystickDirection;

    /// <summary>Base of the stick, in raw pixels.</summary>
    public Vector2 JoystickPosition => m_JoystickPosition;

    /// <summary>Offset of the handle from the base, in raw pixels.</summary>
    public Vector2 JoystickHandlePosition => m_JoystickHandlePosition;

    public ScreenData ScreenData => m_ScreenData;

    private static InputVariablesEditor Config => GameConfig.Instance.Input;

    private Vector2 Pointer => Scene.Pointer.Position;

    private float Scaling => m_ScreenData.Scaling;

    public void InputDown()
    {
        Vector2 pointer = Pointer;
        m_IsInputDown = true;
        m_InputDownPos = m_LastInputPos = pointer * Scaling;
        m_Drag = m_DeltaDrag = Vector2.Zero;
        if (Config.IsUseJoystick)
        {
            PlaceJoystick(pointer);
        }
        s_OnInputDown.Raise(pointer);
    }

    public void InputUp()
    {
        m_IsInputDown = false;
        ResetValues();
        s_OnInputUp.Raise();
    }

    public void ResetValues() => m_Drag = m_DeltaDrag = Vector2.Zero;

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        m_ScreenData.CalculateData(LogScreenData);
    }

    protected override void OnEnable() => GameManagerBase.OnLevelStarted += m_OnLevelStartedHandler ??= onLevelStarted;

    protected override void OnDisable()
    {
        base.OnDisable();
        GameManagerBase.OnLevelStarted -= m_OnLevelStartedHandler;
    }

    protected override void FixedUpdate()
    {
        if (!m_IsInputDown)
        {
            return;
        }
        Vector2 pointer = Pointer;
        Vector2 scaled = pointer * Scaling;
        m_Drag = scaled - m_InputDownPos;
        m_DeltaDrag = scaled - m_LastInputPos;
        if (IsNonZero(m_Drag))
        {
            s_OnDrag.Raise(m_Drag);
        }
        if (IsNonZero(m_DeltaDrag))
        {
            s_OnDragDelta.Raise(m_DeltaDrag);
        }
        m_LastInputPos = scaled;
        if (Config.IsUseJoystick)
        {
            StepJoystick(pointer);
        }
    }

    /// <summary>A new level starts with the stick at rest.</summary>
    private void onLevelStarted() => m_JoystickDirection = m_JoystickPosition = m_JoystickHandlePosition = Vector2.Zero;

    private static bool IsNonZero(Vector2 i_Vector) => i_Vector.LengthSquared() >= NonZeroSquaredLength;

    private Vector2 Calibrated(Vector2 i_Drag) => i_Drag * Config.DragSensitivity / m_ScreenData.FinalDPI * Scaling;

    /// <summary>Puts the stick under the finger: at rest, or keeping its last deflection (or just its heading, on reset).</summary>
    private void PlaceJoystick(Vector2 i_Pointer)
    {
        InputVariablesEditorBase.JoystickData joystick = Config.Joystick;
        if (joystick.IsResetDirection && IsNonZero(m_JoystickDirection))
        {
            m_JoystickDirection = Vector2.Normalize(m_JoystickDirection) * ResetDirectionLength;
            m_JoystickPosition = m_JoystickHandlePosition = i_Pointer - m_JoystickDirection;
        }
        else
        {
            if (joystick.IsResetDirection)
            {
                m_JoystickDirection = Vector2.Zero;
            }
            m_JoystickPosition = i_Pointer - m_JoystickDirection * joystick.Radius;
            m_JoystickHandlePosition = i_Pointer;
        }
        StepJoystick(i_Pointer);
    }

    /// <summary>Deflection toward the finger, at most one radius; a floating base trails the finger at exactly one radius.</summary>
    private void StepJoystick(Vector2 i_Pointer)
    {
        InputVariablesEditorBase.JoystickData joystick = Config.Joystick;
        Vector2 direction = (i_Pointer - m_JoystickPosition) / joystick.Radius;
        if (direction.LengthSquared() > 1f)
        {
            float overshoot = Vector2.Distance(i_Pointer, m_JoystickPosition) - joystick.Radius;
            direction = Vector2.Normalize(direction);
            if (!joystick.IsStatic)
            {
                m_JoystickPosition += direction * overshoot;
            }
        }
        m_JoystickHandlePosition = direction * joystick.Radius;
        m_JoystickDirection = direction;
    }
}

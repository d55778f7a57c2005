using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Effects;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Minigames;

/// <summary>A sparkly trail under the finger while it is down, lingering a moment after it lifts.</summary>
public class SC_CursorTrail : Behaviour
{
    /// <summary>Real-time seconds the trail stays after the finger lifts.</summary>
    public const float CloseDelay = 0.4f;

    public Transform m_Trail = null!;

    /// <summary>World units from the camera at which the trail follows the finger: in front of the baby.</summary>
    public float m_DistanceFromCamera = 5f;

    public Camera? thisCamera;

    private bool m_IsActive;
    private Tween m_CloseTween;
    private Action? m_Close;

    // Handlers made once, so switching on and off subscribes without making a delegate each time.
    private Action<Vector2>? m_OnDragHandler;
    private Action<Vector2>? m_OnInputDownHandler;
    private Action? m_OnInputUpHandler;

    public bool IsTrailShown => m_Trail.SceneObject.ActiveSelf;

    /// <summary>Off at once, as the minigame ends.</summary>
    public void CloseTrail()
    {
        m_CloseTween.Kill();
        m_CloseTween = default;
        m_Trail.SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        m_IsActive = false;
        thisCamera = Camera.FindMain(Scene);
        InputManager.OnInputDown += m_OnInputDownHandler ??= onInputDown;
        InputManager.OnDrag += m_OnDragHandler ??= onDrag;
        InputManager.OnInputUp += m_OnInputUpHandler ??= onInputUp;
    }

    protected override void OnDisable()
    {
        InputManager.OnInputDown -= m_OnInputDownHandler;
        InputManager.OnDrag -= m_OnDragHandler;
        InputManager.OnInputUp -= m_OnInputUpHandler;
    }

    private void onInputDown(Vector2 i_Position)
    {
        m_CloseTween.Kill();
        m_CloseTween = default;
        m_IsActive = true;
    }

    /// <summary>A trail switched on again starts where the finger is, not where it was last.</summary>
    private void onDrag(Vector2 i_Drag)
    {
        if (!m_IsActive || thisCamera is null)
        {
            return;
        }
        Vector2 pointer = Scene.Pointer.Position;
        m_Trail.Position = thisCamera.ScreenToWorldPoint(new Vector3(pointer, m_DistanceFromCamera));
        if (!m_Trail.SceneObject.ActiveSelf)
        {
            m_Trail.GetComponent<TrailRenderer>()?.Clear();
            m_Trail.SceneObject.SetActive(true);
        }
    }

    private void onInputUp()
    {
        m_IsActive = false;
        m_CloseTween = Scene.Tweens.DelayedCall(CloseDelay, m_Close ??= CloseTrail);
    }
}

using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.Input;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Minigames;

/// <summary>
/// The brush tip, which the brush in the hand paints from: pressed on the board it lands on the
/// finger, dragged it follows the finger over the board, and lifted it rises off the board, which
/// ends the stroke. The HUD lets the finger through during painting, so the tip reads the pointer itself.
/// </summary>
public class PaintBrushController : Behaviour
{
    /// <summary>Share of the way to the finger the tip makes per second of the drag.</summary>
    private const float k_FollowRate = 50f;

    /// <summary>Local height of the lifted tip, off the board.</summary>
    public float m_LocalHeight;

    /// <summary>The board's layers, the only thing the finger's ray sees.</summary>
    public int m_Layer;

    private Camera? m_Camera;
    private Vector3 m_TargetPosition;

    /// <summary>The point of the board the tip is heading for.</summary>
    public Vector3 TargetPosition => m_TargetPosition;

    private static PaintingGameVariables Config => GameConfig.Instance.MiniGames.PaintingGame;

    protected override void Update()
    {
        PointerInput pointer = Scene.Pointer;
        if (pointer.WentDown)
        {
            onInputDown(pointer.Position);
        }
        else if (pointer.IsHeld)
        {
            onDrag(pointer.Position);
        }
        else if (pointer.WentUp)
        {
            onInputUp();
        }
    }

    protected override void OnDisable() => Scene.Tweens.KillTarget(this);

    private void onInputDown(Vector2 i_Pointer)
    {
        if (boardPointUnder(i_Pointer, out Vector3 point))
        {
            // A lift still running would pull the tip off the board again.
            Scene.Tweens.KillTarget(this);
            m_TargetPosition = point;
            Transform.Position = point;
        }
    }

    private void onDrag(Vector2 i_Pointer)
    {
        if (!boardPointUnder(i_Pointer, out Vector3 point))
        {
            return;
        }
        GameConfig.Instance.Haptics.PlayPaintingLoop();
        m_TargetPosition = point;
        Transform.Position = Vector3.Lerp(Transform.Position, point, Math.Clamp(Scene.Time.DeltaTime * k_FollowRate, 0f, 1f));
    }

    private void onInputUp()
    {
        DefaultTween lift = Config.MoveUp;
        Transform.TweenLocalPositionY(m_LocalHeight, lift.Duration).SetEase(lift.Easing).SetTarget(this);
    }

    private bool boardPointUnder(Vector2 i_Pointer, out Vector3 i_Point)
    {
        i_Point = default;
        m_Camera ??= Camera.FindMain(Scene);
        if (m_Camera is null || !m_Camera.TryGetRay(i_Pointer, out Ray ray) || !Scene.Physics.Raycast(ray, out RaycastHit hit, float.PositiveInfinity, m_Layer))
        {
            return false;
        }
        i_Point = hit.Point;
        return true;
    }
}

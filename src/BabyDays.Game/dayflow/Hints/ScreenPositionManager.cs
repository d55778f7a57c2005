using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.DayFlow;

/// <summary>Places HUD elements over 3D objects: where an object shows, as a point of the HUD canvas.</summary>
public class ScreenPositionManager : Singleton<ScreenPositionManager>
{
    public RectTransform m_Canvas = null!;

    private Canvas m_CanvasComponent = null!;
    private Vector3 m_ScreenPos;
    private Vector2 m_ScreenPos2D;
    private Vector2 m_AnchoredPos;

    /// <summary>The point of the HUD canvas, relative to its pivot, that lies over <paramref name="t_SpawnPos"/>.</summary>
    public Vector2 CalculateScreenPosition(Transform t_SpawnPos)
    {
        Camera camera = Camera.FindMain(Scene) ?? throw new InvalidOperationException("the scene has no main camera");
        m_ScreenPos = camera.WorldToScreenPoint(t_SpawnPos.Position);
        m_ScreenPos2D = new Vector2(m_ScreenPos.X, m_ScreenPos.Y);
        // A screen canvas's world units are its own units, so its canvas point is a world point.
        Vector3 local = m_Canvas.InverseTransformPoint(new Vector3(m_CanvasComponent.ScreenToCanvasPoint(m_ScreenPos2D), 0f));
        m_AnchoredPos = new Vector2(local.X, local.Y);
        return m_AnchoredPos;
    }

    protected override void OnAwakeEvent()
    {
        base.OnAwakeEvent();
        m_CanvasComponent = m_Canvas.GetComponent<Canvas>() ?? throw new InvalidOperationException($"'{m_Canvas.Name}' is not a canvas");
    }
}

using System.Numerics;
using BabyDays.Platform.Input;

namespace BabyDays.Platform.UI;

/// <summary>
/// Sends the pointer to the UI: each frame it finds the top-most raycast target under the pointer
/// and delivers press, release and click to the nearest <see cref="IPointerHandler"/> above it.
/// </summary>
public sealed class PointerEventSystem(Scene scene) : ISceneSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _graphics = [];
    private IPointerHandler? _pressed;

    /// <summary>Creates the system and registers it with <paramref name="scene"/>.</summary>
    public static PointerEventSystem AddTo(Scene scene)
    {
        var system = new PointerEventSystem(scene);
        scene.AddSystem(system);
        return system;
    }

    /// <summary>
    /// The graphic drawn top-most at a screen point among those that take the pointer: higher
    /// canvas sort order first, then later siblings and children over what they cover.
    /// </summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        Canvas.CollectSorted(scene, _canvases);
        for (int c = _canvases.Count - 1; c >= 0; c--)
        {
            Canvas canvas = _canvases[c];
            if (!canvas.Fit.Contains(screenPoint))
            {
                continue;
            }
            var worldPoint = new Vector3(canvas.ScreenToCanvasPoint(screenPoint), 0f);
            canvas.CollectGraphics(_graphics);
            for (int g = _graphics.Count - 1; g >= 0; g--)
            {
                Graphic graphic = _graphics[g];
                if (IsHit(graphic, worldPoint))
                {
                    return graphic;
                }
            }
        }
        return null;
    }

    public void Update(GameTime time)
    {
        PointerInput pointer = scene.Pointer;
        if (pointer.WentDown)
        {
            _pressed = HandlerAt(pointer.Position);
            _pressed?.OnPointerDown();
        }
        else if (pointer.WentUp && _pressed is not null)
        {
            IPointerHandler released = _pressed;
            _pressed = null;
            released.OnPointerUp();
            if (HandlerAt(pointer.Position) == released)
            {
                released.OnPointerClick();
            }
        }
    }

    public void FixedStep(GameTime time)
    {
    }

    public void LateUpdate(GameTime time)
    {
    }

    private IPointerHandler? HandlerAt(Vector2 screenPoint) => Raycast(screenPoint)?.GetComponentInParent<IPointerHandler>();

    private static bool IsHit(Graphic graphic, Vector3 worldPoint) =>
        graphic.RaycastTarget
        && graphic.IsActiveAndEnabled
        && graphic.SceneObject.Layer != SceneObject.IgnoreRaycastLayer
        && graphic.RectTransform.ContainsWorldPoint(worldPoint);
}

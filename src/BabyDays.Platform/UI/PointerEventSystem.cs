using System.Numerics;
using BabyDays.Platform.Input;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.UI;

/// <summary>
/// Sends the pointer to the UI. Each frame it finds the top-most raycast target under the pointer
/// (screen-space canvases by sort order and hierarchy, above world-space canvases, nearest first)
/// and delivers hover, press, drag, release and click to the nearest object, from that target up
/// through its parents, that handles each. A drag taken by another object than the press cancels the click.
/// </summary>
public sealed class PointerEventSystem(Scene scene) : ISceneSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _graphics = [];
    private readonly List<Component> _handlers = [];
    private SceneObject? _pressed;
    private SceneObject? _dragged;
    private SceneObject? _hovered;
    private bool _dragging;
    private long _hitFrame = -1;
    private Vector2 _hitPosition;
    private Graphic? _hit;

    /// <summary>How far, in pixels, a held pointer moves before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether a raycast target of the UI lies under the pointer now.</summary>
    public bool IsPointerOverUI => HitUnderPointer() is not null;

    /// <summary>A handler threw while the scene contains hook exceptions; the frame went on.</summary>
    public event Action<Component, Exception>? HandlerFailed;

    /// <summary>
    /// Creates the system and registers it with <paramref name="scene"/>; presses over the UI then
    /// no longer reach the colliders behind it.
    /// </summary>
    public static PointerEventSystem AddTo(Scene scene)
    {
        var system = new PointerEventSystem(scene);
        scene.AddSystem(system);
        scene.Physics.PointerRouter.IsPointerOverUi = () => system.IsPointerOverUI;
        return system;
    }

    /// <summary>The graphic drawn top-most at a screen point among those that take the pointer.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        Canvas.CollectScreenSpace(scene, _canvases);
        for (int c = _canvases.Count - 1; c >= 0; c--)
        {
            Canvas canvas = _canvases[c];
            if (canvas.Fit.Contains(screenPoint))
            {
                Vector3 worldPoint = canvas.Transform.TransformPoint(new Vector3(canvas.ScreenToCanvasPoint(screenPoint), 0f));
                Graphic? hit = TopMost(canvas, new PointTest(worldPoint, null, screenPoint));
                if (hit is not null)
                {
                    return hit;
                }
            }
        }
        return RaycastWorld(screenPoint);
    }

    public void Update(GameTime time)
    {
        PointerInput pointer = scene.Pointer;
        Graphic? hit = HitUnderPointer();
        Hover(hit, pointer);
        if (pointer.WentDown)
        {
            Press(hit, pointer);
        }
        else if (pointer.WentUp)
        {
            Release(hit, pointer);
        }
        else if (pointer.IsHeld)
        {
            Move(hit, pointer);
        }
    }

    private Graphic? HitUnderPointer()
    {
        Vector2 position = scene.Pointer.Position;
        if (_hitFrame != scene.Time.FrameCount || _hitPosition != position)
        {
            _hit = Raycast(position);
            _hitFrame = scene.Time.FrameCount;
            _hitPosition = position;
        }
        return _hit;
    }

    private Graphic? RaycastWorld(Vector2 screenPoint)
    {
        Camera? camera = Camera.FindMain(scene);
        if (camera is null || !camera.GetViewport(scene.Screen).Contains(screenPoint))
        {
            return null;
        }
        Canvas.CollectWorldSpace(scene, camera, _canvases);
        for (int c = _canvases.Count - 1; c >= 0; c--)
        {
            Graphic? hit = TopMost(_canvases[c], new PointTest(default, camera, screenPoint));
            if (hit is not null)
            {
                return hit;
            }
        }
        return null;
    }

    private Graphic? TopMost(Canvas canvas, in PointTest test)
    {
        canvas.CollectGraphics(_graphics);
        for (int g = _graphics.Count - 1; g >= 0; g--)
        {
            Graphic graphic = _graphics[g];
            if (TakesPointer(graphic) && test.Covers(graphic) && CanvasGroup.StateAt(graphic.Transform).BlocksRaycasts)
            {
                return graphic;
            }
        }
        return null;
    }

    private static bool TakesPointer(Graphic graphic) =>
        graphic.RaycastTarget && graphic.IsActiveAndEnabled && graphic.SceneObject.Layer != SceneObject.IgnoreRaycastLayer;

    /// <summary>A screen point, as a point in a screen canvas's world, or seen through the camera for a world canvas.</summary>
    private readonly record struct PointTest(Vector3 WorldPoint, Camera? Camera, Vector2 ScreenPoint)
    {
        public bool Covers(Graphic graphic) =>
            Camera is null ? graphic.RectTransform.ContainsWorldPoint(WorldPoint) : ProjectedContains(graphic, Camera, ScreenPoint);
    }

    /// <summary>Whether the graphic's rectangle, as the camera shows it, covers the screen point; nothing counts with a corner behind the camera.</summary>
    private static bool ProjectedContains(Graphic graphic, Camera camera, Vector2 screenPoint)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        graphic.RectTransform.GetWorldCorners(corners);
        float side = 0f;
        for (int i = 0; i < 4; i++)
        {
            Vector3 from = camera.WorldToScreenPoint(corners[i]);
            Vector3 to = camera.WorldToScreenPoint(corners[(i + 1) % 4]);
            if (from.Z <= camera.NearClip)
            {
                return false;
            }
            float cross = (to.X - from.X) * (screenPoint.Y - from.Y) - (to.Y - from.Y) * (screenPoint.X - from.X);
            if (cross * side < 0f)
            {
                return false;
            }
            side = side == 0f ? cross : side;
        }
        return true;
    }

    private void Hover(Graphic? hit, PointerInput pointer)
    {
        SceneObject? hovered = HandlerAbove<IPointerHoverHandler>(hit);
        if (hovered == _hovered)
        {
            return;
        }
        PointerEventData data = Data(hit, pointer);
        SceneObject? left = _hovered;
        _hovered = hovered;
        Deliver<IPointerHoverHandler>(left, data, static (handler, e) => handler.OnPointerExit(e));
        Deliver<IPointerHoverHandler>(hovered, data, static (handler, e) => handler.OnPointerEnter(e));
    }

    private void Press(Graphic? hit, PointerInput pointer)
    {
        _pressed = HandlerAbove<IPointerDownHandler>(hit) ?? HandlerAbove<IPointerClickHandler>(hit);
        _dragged = HandlerAbove<IDragHandler>(hit);
        _dragging = false;
        Deliver<IPointerDownHandler>(_pressed, Data(hit, pointer), static (handler, e) => handler.OnPointerDown(e));
    }

    private void Move(Graphic? hit, PointerInput pointer)
    {
        if (_dragged is null)
        {
            return;
        }
        PointerEventData data = Data(hit, pointer);
        if (!_dragging)
        {
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold)
            {
                return;
            }
            _dragging = true;
            if (_pressed != _dragged)
            {
                Deliver<IPointerUpHandler>(_pressed, data, static (handler, e) => handler.OnPointerUp(e));
                _pressed = null;
            }
            Deliver<IDragHandler>(_dragged, data, static (handler, e) => handler.OnBeginDrag(e));
        }
        if (pointer.Delta != Vector2.Zero)
        {
            Deliver<IDragHandler>(_dragged, data, static (handler, e) => handler.OnDrag(e));
        }
    }

    private void Release(Graphic? hit, PointerInput pointer)
    {
        PointerEventData data = Data(hit, pointer);
        SceneObject? pressed = _pressed;
        SceneObject? dragged = _dragging ? _dragged : null;
        _pressed = null;
        _dragged = null;
        _dragging = false;
        Deliver<IPointerUpHandler>(pressed, data, static (handler, e) => handler.OnPointerUp(e));
        if (pressed is not null && HandlerAbove<IPointerClickHandler>(hit) == pressed)
        {
            Deliver<IPointerClickHandler>(pressed, data, static (handler, e) => handler.OnPointerClick(e));
        }
        Deliver<IDragHandler>(dragged, data, static (handler, e) => handler.OnEndDrag(e));
    }

    private static PointerEventData Data(Graphic? hit, PointerInput pointer) => new(pointer.Position, pointer.Delta, pointer.PressPosition, hit);

    /// <summary>The nearest object from the hit graphic up that has a live handler of the kind.</summary>
    private static SceneObject? HandlerAbove<T>(Graphic? hit) where T : class
    {
        for (Transform? node = hit?.Transform; node is not null; node = node.Parent)
        {
            ListView<Component> components = node.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (IsLiveHandler<T>(components[i]))
                {
                    return node.SceneObject;
                }
            }
        }
        return null;
    }

    private static bool IsLiveHandler<T>(Component component) where T : class =>
        component is T && !component.IsDestroyed && component is not Behaviour { IsActiveAndEnabled: false };

    /// <summary>Calls every live handler of the kind on the object, from a snapshot, so handlers may change the object.</summary>
    private void Deliver<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        _handlers.Clear();
        ListView<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (IsLiveHandler<T>(components[i]))
            {
                _handlers.Add(components[i]);
            }
        }
        for (int i = 0; i < _handlers.Count; i++)
        {
            Component handler = _handlers[i];
            if (!scene.ContainHookExceptions)
            {
                call((T)(object)handler, data);
                continue;
            }
            try
            {
                call((T)(object)handler, data);
            }
            catch (Exception error)
            {
                HandlerFailed?.Invoke(handler, error);
            }
        }
    }
}

using System.Numerics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.UI;

/// <summary>
/// The root of a UI. A screen-space canvas's rectangle is the reference resolution with its
/// bottom-left corner at the world origin, so its subtree's world units are canvas units; that
/// rectangle is scaled to fit the screen whole and centred (letterboxed), and higher sort orders
/// draw on top. A world-space canvas keeps the pose and size it is given and is drawn by the main
/// camera, behind every screen-space canvas.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private Vector2 _referenceResolution = DefaultReferenceResolution;
    private CanvasRenderMode _renderMode;

    /// <summary>Switching to world space centres the pivot, so the canvas's position is its middle.</summary>
    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            if (_renderMode == value)
            {
                return;
            }
            _renderMode = value;
            if (value == CanvasRenderMode.WorldSpace)
            {
                SceneObject.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            }
            ApplyLayout();
        }
    }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "reference resolution must be positive");
            }
            _referenceResolution = value;
            ApplyLayout();
        }
    }

    public int SortOrder { get; set; }

    /// <summary>Where a screen-space canvas lands on the current screen.</summary>
    public ScreenFit Fit => ScreenFit.Fit(_referenceResolution, new Vector2(Scene.Screen.Width, Scene.Screen.Height));

    /// <summary>Screen pixels per canvas unit of a screen-space canvas.</summary>
    public float ScaleFactor => Fit.Scale;

    /// <summary>A screen point in this screen-space canvas's units, from its bottom-left corner.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screenPoint)
    {
        RequireScreenSpace();
        return Fit.ToContent(screenPoint);
    }

    /// <summary>Where a point of the canvas (in its own units) shows on screen; a world-space canvas needs a main camera.</summary>
    public Vector2 CanvasToScreenPoint(Vector2 canvasPoint)
    {
        if (_renderMode == CanvasRenderMode.ScreenSpace)
        {
            return Fit.ToScreen(canvasPoint);
        }
        Camera camera = Camera.FindMain(Scene) ?? throw new InvalidOperationException($"world-space canvas '{Name}' is seen through the main camera, and the scene has none");
        Vector3 screen = camera.WorldToScreenPoint(Transform.TransformPoint(new Vector3(canvasPoint, 0f)));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// The point of this canvas over a world point: for a screen-space canvas, where the main camera
    /// shows it (false without a main camera or behind it); for a world-space canvas, the point
    /// flattened onto the canvas's plane.
    /// </summary>
    public bool TryWorldToCanvasPoint(Vector3 worldPoint, out Vector2 canvasPoint)
    {
        if (_renderMode == CanvasRenderMode.WorldSpace)
        {
            Vector3 local = Transform.InverseTransformPoint(worldPoint);
            canvasPoint = new Vector2(local.X, local.Y);
            return true;
        }
        Camera? camera = Camera.FindMain(Scene);
        if (camera is null)
        {
            canvasPoint = default;
            return false;
        }
        Vector3 screen = camera.WorldToScreenPoint(worldPoint);
        canvasPoint = Fit.ToContent(new Vector2(screen.X, screen.Y));
        return screen.Z > 0f;
    }

    /// <summary>
    /// The graphics of this canvas in drawing order: parents before children, earlier siblings
    /// before later ones. Subtrees under a nested canvas belong to that canvas.
    /// </summary>
    public void CollectGraphics(List<Graphic> results)
    {
        results.Clear();
        Collect(Transform, results);
    }

    /// <summary>The active, enabled screen-space canvases of a scene from bottom to top: sort order, then hierarchy order.</summary>
    public static void CollectScreenSpace(Scene scene, List<Canvas> results)
    {
        CollectEnabled(scene, CanvasRenderMode.ScreenSpace, results);
        // Insertion sorts: stable, so ties keep hierarchy order, and they allocate nothing.
        for (int i = 1; i < results.Count; i++)
        {
            Canvas current = results[i];
            int j = i - 1;
            for (; j >= 0 && results[j].SortOrder > current.SortOrder; j--)
            {
                results[j + 1] = results[j];
            }
            results[j + 1] = current;
        }
    }

    /// <summary>The active, enabled world-space canvases from the farthest to the nearest along the camera's view, by their pivots.</summary>
    public static void CollectWorldSpace(Scene scene, Camera camera, List<Canvas> results)
    {
        CollectEnabled(scene, CanvasRenderMode.WorldSpace, results);
        Vector3 eye = camera.Transform.Position;
        Vector3 forward = camera.Transform.Forward;
        for (int i = 1; i < results.Count; i++)
        {
            Canvas current = results[i];
            float depth = current.DepthFrom(eye, forward);
            int j = i - 1;
            for (; j >= 0 && results[j].DepthFrom(eye, forward) < depth; j--)
            {
                results[j + 1] = results[j];
            }
            results[j + 1] = current;
        }
    }

    protected internal override void Awake() => ApplyLayout();

    private float DepthFrom(Vector3 eye, Vector3 forward) => Vector3.Dot(Transform.Position - eye, forward);

    private void RequireScreenSpace()
    {
        if (_renderMode != CanvasRenderMode.ScreenSpace)
        {
            throw new InvalidOperationException($"canvas '{Name}' is in the world: a screen point maps onto it only through a camera ray");
        }
    }

    private void ApplyLayout()
    {
        if (_renderMode != CanvasRenderMode.ScreenSpace)
        {
            return;
        }
        RectTransform rect = SceneObject.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = _referenceResolution;
        rect.LocalRotation = Quaternion.Identity;
        rect.LocalScale = Vector3.One;
    }

    private static void CollectEnabled(Scene scene, CanvasRenderMode mode, List<Canvas> results)
    {
        results.Clear();
        IReadOnlyList<Canvas> canvases = scene.Canvases.In(scene);
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].Enabled && canvases[i]._renderMode == mode)
            {
                results.Add(canvases[i]);
            }
        }
    }

    private static void Collect(Transform node, List<Graphic> results)
    {
        node.SceneObject.GetComponents(results);
        for (int i = 0; i < node.ChildCount; i++)
        {
            Transform child = node.GetChild(i);
            if (child.SceneObject.ActiveInHierarchy && child.SceneObject.GetComponent<Canvas>() is null)
            {
                Collect(child, results);
            }
        }
    }
}

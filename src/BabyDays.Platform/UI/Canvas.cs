using System.Numerics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.UI;

/// <summary>
/// The root of a screen-space UI. Its rectangle is the reference resolution with its bottom-left
/// corner at the world origin, so its subtree's world units are canvas units; that rectangle is
/// scaled to fit the screen whole and centred (letterboxed). Higher sort orders draw on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private Vector2 _referenceResolution = DefaultReferenceResolution;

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

    /// <summary>Where the canvas lands on the current screen.</summary>
    public ScreenFit Fit => ScreenFit.Fit(_referenceResolution, new Vector2(Scene.Screen.Width, Scene.Screen.Height));

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => Fit.Scale;

    public Vector2 ScreenToCanvasPoint(Vector2 screenPoint) => Fit.ToContent(screenPoint);

    public Vector2 CanvasToScreenPoint(Vector2 canvasPoint) => Fit.ToScreen(canvasPoint);

    /// <summary>
    /// The graphics of this canvas in drawing order: parents before children, earlier siblings
    /// before later ones. Subtrees under a nested canvas belong to that canvas.
    /// </summary>
    public void CollectGraphics(List<Graphic> results)
    {
        results.Clear();
        Collect(Transform, results);
    }

    /// <summary>The active, enabled canvases of a scene from bottom to top: sort order, then hierarchy order.</summary>
    public static void CollectSorted(Scene scene, List<Canvas> results)
    {
        results.Clear();
        scene.FindObjectsOfType(results);
        results.RemoveAll(static canvas => !canvas.Enabled);
        // Insertion sort: stable, so equal sort orders keep hierarchy order, and it allocates nothing.
        for (int i = 1; i < results.Count; i++)
        {
            Canvas current = results[i];
            int j = i - 1;
            while (j >= 0 && results[j].SortOrder > current.SortOrder)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = current;
        }
    }

    protected internal override void Awake() => ApplyLayout();

    private void ApplyLayout()
    {
        RectTransform rect = SceneObject.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = _referenceResolution;
        rect.LocalRotation = Quaternion.Identity;
        rect.LocalScale = Vector3.One;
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

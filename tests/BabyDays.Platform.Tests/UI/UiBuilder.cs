using System.Numerics;
using BabyDays.Platform.UI;

namespace BabyDays.Platform.Tests.UI;

/// <summary>Canvases and boxes placed by their centre in canvas units.</summary>
internal static class UiBuilder
{
    public static Canvas AddCanvas(Scene scene, string name, int sortOrder = 0)
    {
        Canvas canvas = scene.CreateUIObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static T Add<T>(Component parent, string name, Vector2 centre, Vector2 size) where T : Graphic, new() =>
        Box(parent, name, centre, size).AddComponent<T>();

    /// <summary>An empty box; on a canvas the centre is in canvas units, under another box it is an offset from that box's centre.</summary>
    public static SceneObject Box(Component parent, string name, Vector2 centre, Vector2 size)
    {
        SceneObject box = parent.Scene.CreateUIObject(name, parent.Transform);
        RectTransform rect = box.RectTransform;
        bool onCanvas = parent.GetComponent<Canvas>() is not null;
        rect.AnchorMin = rect.AnchorMax = onCanvas ? Vector2.Zero : new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        return box;
    }
}

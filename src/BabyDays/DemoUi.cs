using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;

namespace BabyDays;

/// <summary>The few ways the demo scenes place a box on a canvas, so each scene reads as a list of widgets.</summary>
internal static class DemoUi
{
    public static Image AddImage(SceneObject parent, string name, ImageShape shape, Color color, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        SceneObject box = parent.Scene.CreateUIObject(name, parent.Transform);
        Place(box.RectTransform, anchor, offset, size);
        Image image = box.AddComponent<Image>();
        image.Shape = shape;
        image.Color = color;
        return image;
    }

    public static Text AddText(SceneObject parent, string name, string content, float size, Color color, Vector2 anchor, Vector2 offset, Vector2 box)
    {
        Text text = AddText(parent, name, content, size, color);
        Place(text.RectTransform, anchor, offset, box);
        return text;
    }

    /// <summary>Text on the parent's default rectangle, for the caller to place.</summary>
    public static Text AddText(SceneObject parent, string name, string content, float size, Color color)
    {
        Text text = parent.Scene.CreateUIObject(name, parent.Transform).AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        return text;
    }

    /// <summary>A button press answers with a springy pop; a quick second press restarts it from rest.</summary>
    public static void Punch(Transform button)
    {
        button.Scene.Tweens.CompleteTarget(button);
        button.PunchScale(new Vector3(0.15f, 0.15f, 0f), 0.35f, 7, 0.66f);
    }

    /// <summary>Anchors at a point of the parent and centres the box there, offset by <paramref name="offset"/>.</summary>
    public static void Place(RectTransform rect, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
    }
}

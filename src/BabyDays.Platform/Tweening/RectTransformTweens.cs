/*
 * Builds each tween from a getter and a setter over one layout property, handing both to the tween
 * manager of the rectangle's own scene, so the rectangle must already belong to one.
 */
using System.Numerics;

namespace BabyDays.Platform.Tweening;

/// <summary>Tweens of a UI rectangle's layout, targeted at the rectangle.</summary>
public static class RectTransformTweens
{
    /// <summary>
    /// Writes both axes together, so a single-axis tween running on the same rectangle would be
    /// overwritten or overwrite it.
    /// </summary>
    public static Tweener<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 endValue, float duration) =>
        rect.Scene.Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, endValue, duration).SetTarget(rect);

    /// <summary>
    /// The setter rereads the position and replaces X alone: at (10, 5), writing 20 gives (20, 5),
    /// so a Y tween can run alongside.
    /// </summary>
    public static Tweener<float> TweenAnchoredPositionX(this RectTransform rect, float endValue, float duration) =>
        rect.Scene.Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, endValue, duration).SetTarget(rect);

    public static Tweener<float> TweenAnchoredPositionY(this RectTransform rect, float endValue, float duration) =>
        rect.Scene.Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, endValue, duration).SetTarget(rect);

    /// <summary>
    /// The end value is a raw SizeDelta, not the canvas-unit size that TweenSize takes.
    /// </summary>
    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        rect.Scene.Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, endValue, duration).SetTarget(rect);

    /// <summary>Width and height in canvas units, whatever the anchors.</summary>
    public static Tweener<Vector2> TweenSize(this RectTransform rect, Vector2 endValue, float duration) =>
        rect.Scene.Tweens.To(() => rect.Size, v => rect.Size = v, endValue, duration).SetTarget(rect);
}

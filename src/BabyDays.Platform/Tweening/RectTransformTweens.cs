/*
 * Hands the scene's tween manager a getter, a setter, an end value and a duration, and returns the
 * tweener it makes so the caller can chain settings. The rectangle travels as the accessors'
 * object argument, which is why each lambda casts it back and can be static. SetTarget then ties
 * the tweener to the rectangle.
 */
using System.Numerics;

namespace BabyDays.Platform.Tweening;

/// <summary>Tweens of a UI rectangle's layout, targeted at the rectangle; made without a closure.</summary>
public static class RectTransformTweens
{
    public static Tweener<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 endValue, float duration) =>
        rect.Scene.Tweens.To(rect, static r => ((RectTransform)r).AnchoredPosition, static (r, v) => ((RectTransform)r).AnchoredPosition = v, endValue, duration).SetTarget(rect);

    /// <summary>
    /// Writes the whole anchored position back with only X replaced, reading it afresh at each
    /// write. Y keeps its current value, so this can run alongside TweenAnchoredPositionY.
    /// </summary>
    public static Tweener<float> TweenAnchoredPositionX(this RectTransform rect, float endValue, float duration) =>
        rect.Scene.Tweens.To(rect, static r => ((RectTransform)r).AnchoredPosition.X, static (r, x) => ((RectTransform)r).AnchoredPosition = ((RectTransform)r).AnchoredPosition with { X = x }, endValue, duration).SetTarget(rect);

    public static Tweener<float> TweenAnchoredPositionY(this RectTransform rect, float endValue, float duration) =>
        rect.Scene.Tweens.To(rect, static r => ((RectTransform)r).AnchoredPosition.Y, static (r, y) => ((RectTransform)r).AnchoredPosition = ((RectTransform)r).AnchoredPosition with { Y = y }, endValue, duration).SetTarget(rect);

    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        rect.Scene.Tweens.To(rect, static r => ((RectTransform)r).SizeDelta, static (r, v) => ((RectTransform)r).SizeDelta = v, endValue, duration).SetTarget(rect);

    /// <summary>Width and height in canvas units, whatever the anchors.</summary>
    public static Tweener<Vector2> TweenSize(this RectTransform rect, Vector2 endValue, float duration) =>
        rect.Scene.Tweens.To(rect, static r => ((RectTransform)r).Size, static (r, v) => ((RectTransform)r).Size = v, endValue, duration).SetTarget(rect);
}

namespace BabyDays.Platform.Tweening;

/// <summary>
/// Tweens of UI components through their small target interfaces, targeted at the component.
/// Anything else implementing an interface can use <see cref="TweenManager.To(Func{float}, Action{float}, float, float)"/>.
/// </summary>
public static class TargetTweens
{
    public static Tweener<Color> TweenColor<T>(this T target, Color endValue, float duration) where T : Component, IColorTarget =>
        target.Scene.Tweens.To(() => target.Color, c => target.Color = c, endValue, duration).SetTarget(target);

    /// <summary>Tweens only the alpha of the colour.</summary>
    public static Tweener<float> TweenFade<T>(this T target, float endAlpha, float duration) where T : Component, IColorTarget =>
        target.Scene.Tweens.To(() => target.Color.A, a => target.Color = target.Color.WithAlpha(a), endAlpha, duration).SetTarget(target);

    public static Tweener<float> TweenAlpha<T>(this T target, float endValue, float duration) where T : Component, IAlphaTarget =>
        target.Scene.Tweens.To(() => target.Alpha, a => target.Alpha = a, endValue, duration).SetTarget(target);

    public static Tweener<float> TweenFillAmount<T>(this T target, float endValue, float duration) where T : Component, IFillTarget =>
        target.Scene.Tweens.To(() => target.FillAmount, f => target.FillAmount = f, endValue, duration).SetTarget(target);

    public static Tweener<float> TweenSliderValue<T>(this T target, float endValue, float duration) where T : Component, ISliderTarget =>
        target.Scene.Tweens.To(() => target.Value, v => target.Value = v, endValue, duration).SetTarget(target);
}

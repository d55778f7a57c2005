namespace BabyDays.Platform.Tweening;

/// <summary>
/// Tweens of UI components through their small target interfaces, targeted at the component and
/// made without a closure. Anything else implementing an interface can use
/// <see cref="TweenManager.To(Func{float}, Action{float}, float, float)"/>.
/// </summary>
public static class TargetTweens
{
    public static Tweener<Color> TweenColor<T>(this T target, Color endValue, float duration) where T : Component, IColorTarget =>
        target.Scene.Tweens.To(target, static t => ((IColorTarget)t).Color, static (t, c) => ((IColorTarget)t).Color = c, endValue, duration).SetTarget(target);

    /// <summary>Tweens only the alpha of the colour.</summary>
    public static Tweener<float> TweenFade<T>(this T target, float endAlpha, float duration) where T : Component, IColorTarget =>
        target.Scene.Tweens.To(target, static t => ((IColorTarget)t).Color.A, static (t, a) => ((IColorTarget)t).Color = ((IColorTarget)t).Color.WithAlpha(a), endAlpha, duration).SetTarget(target);

    public static Tweener<float> TweenAlpha<T>(this T target, float endValue, float duration) where T : Component, IAlphaTarget =>
        target.Scene.Tweens.To(target, static t => ((IAlphaTarget)t).Alpha, static (t, a) => ((IAlphaTarget)t).Alpha = a, endValue, duration).SetTarget(target);

    public static Tweener<float> TweenFillAmount<T>(this T target, float endValue, float duration) where T : Component, IFillTarget =>
        target.Scene.Tweens.To(target, static t => ((IFillTarget)t).FillAmount, static (t, f) => ((IFillTarget)t).FillAmount = f, endValue, duration).SetTarget(target);

    public static Tweener<float> TweenSliderValue<T>(this T target, float endValue, float duration) where T : Component, ISliderTarget =>
        target.Scene.Tweens.To(target, static t => ((ISliderTarget)t).Value, static (t, v) => ((ISliderTarget)t).Value = v, endValue, duration).SetTarget(target);
}

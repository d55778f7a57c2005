namespace BabyDays.Platform.Tweening;

/// <summary>
/// Fluent configuration for every kind of tween handle, returning the handle itself so calls chain
/// without losing its type. Configure a tween before it starts or joins a sequence.
/// Each callback setter replaces the previous callback of that kind. A handle whose tween has
/// ended changes nothing.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : struct, ITweenHandle
    {
        tween.Tween.Live?.ConfigureEase(ease, null);
        return tween;
    }

    /// <summary>Eases by a curve, its keys' time span standing for the tween's 0..1.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : struct, ITweenHandle
    {
        tween.Tween.Live?.ConfigureEase(Ease.Linear, curve);
        return tween;
    }

    /// <summary>Seconds to wait, once, before the first loop; the start value is read after it.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : struct, ITweenHandle
    {
        tween.Tween.Live?.ConfigureDelay(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times in all (-1 = endless; 0 and 1 both mean once).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : struct, ITweenHandle
    {
        tween.Tween.Live?.ConfigureLoops(loops, loopType);
        return tween;
    }

    public static T SetId<T>(this T tween, int id) where T : struct, ITweenHandle
    {
        tween.Tween.Live?.ConfigureId(id);
        return tween;
    }

    /// <summary>What the tween animates, for control by target. A destroyed component target kills the tween quietly.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : struct, ITweenHandle
    {
        tween.Tween.Live?.ConfigureTarget(target);
        return tween;
    }

    public static T SetUpdate<T>(this T tween, UpdateKind kind, bool ignoreTimeScale = false) where T : struct, ITweenHandle
    {
        tween.Tween.Live?.ConfigureUpdate(kind, ignoreTimeScale);
        return tween;
    }

    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : struct, ITweenHandle
    {
        tween.Tween.Live?.ConfigureUpdate(tween.Tween.UpdateKind, ignoreTimeScale);
        return tween;
    }

    /// <summary>Runs once, when playback first begins after the delay.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        tween.Tween.Live?.SetOnStart(callback);
        return tween;
    }

    /// <summary>Runs after each change of the value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        tween.Tween.Live?.SetOnUpdate(callback);
        return tween;
    }

    /// <summary>Runs at the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        tween.Tween.Live?.SetOnStepComplete(callback);
        return tween;
    }

    /// <summary>Runs when the tween reaches its end by playing or by <see cref="Tween.Complete"/>; never when killed.</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        tween.Tween.Live?.SetOnComplete(callback);
        return tween;
    }
}

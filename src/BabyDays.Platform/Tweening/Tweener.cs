namespace BabyDays.Platform.Tweening;

/// <summary>
/// A handle to a tween of one value through a getter and a setter. The start value is read when
/// playback begins (after the delay), unless <see cref="From()"/> fixed it. Like every handle it
/// does nothing once its tween has ended.
/// </summary>
public readonly struct Tweener<T> : ITweenHandle where T : struct
{
    private readonly Tween _tween;

    internal Tweener(ValueTween<T> core)
    {
        _tween = new Tween(core);
    }

    public T StartValue => Live is { } core ? core.StartValue : default;

    public T EndValue => Live is { } core ? core.EndValue : default;

    public Tween Tween => _tween;

    private ValueTween<T>? Live => (ValueTween<T>?)_tween.Live;

    public static implicit operator Tween(Tweener<T> tweener) => tweener._tween;

    /// <summary>The end value is taken as a change from the start value.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        Live?.SetRelative(relative);
        return this;
    }

    /// <summary>Plays backwards: from the given end value to the current value, which is set at once.</summary>
    public Tweener<T> From()
    {
        Live?.From();
        return this;
    }

    /// <summary>Starts from <paramref name="startValue"/> instead of the current value, and shows it at once.</summary>
    public Tweener<T> From(T startValue)
    {
        Live?.From(startValue);
        return this;
    }
}

namespace BabyDays.Platform.Tweening;

/// <summary>
/// Tweens one value through a getter and a setter. The start value is read when playback begins
/// (after the delay), unless <see cref="From()"/> fixed it.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _endInput;
    private T _start;
    private T _end;
    private T _loopStart;
    private T _loopEnd;
    private int _shiftedLoop;
    private bool _relative;
    private FromMode _fromMode;

    internal Tweener(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, float duration, Ease ease)
        : base(manager, duration, ease)
    {
        _getter = getter;
        _setter = setter;
        _endInput = endValue;
    }

    private enum FromMode
    {
        None,
        Explicit,
        Reversed,
    }

    public T StartValue => _start;

    public T EndValue => _end;

    /// <summary>The end value is taken as a change from the start value.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        _relative = relative;
        if (_fromMode == FromMode.Reversed)
        {
            ApplyReversed(_end);
        }
        return this;
    }

    /// <summary>Plays backwards: from the given end value to the current value, which is set at once.</summary>
    public Tweener<T> From()
    {
        _fromMode = FromMode.Reversed;
        ApplyReversed(_getter());
        return this;
    }

    /// <summary>Starts from <paramref name="startValue"/> instead of the current value, and shows it at once.</summary>
    public Tweener<T> From(T startValue)
    {
        _fromMode = FromMode.Explicit;
        _start = startValue;
        _setter(startValue);
        return this;
    }

    private protected override void OnStartup()
    {
        if (_fromMode == FromMode.None)
        {
            _start = _getter();
        }
        if (_fromMode != FromMode.Reversed)
        {
            _end = _relative ? TweenValues.Add(_start, _endInput) : _endInput;
        }
        _loopStart = _start;
        _loopEnd = _end;
        _shiftedLoop = 0;
    }

    private protected override void Render(float loopTime, int loop, bool silent)
    {
        if (LoopType == LoopType.Incremental && loop != _shiftedLoop)
        {
            ShiftToLoop(loop);
        }
        float eased = EaseAt(loopTime);
        _setter(eased == 1f ? _loopEnd : eased == 0f ? _loopStart : TweenValues.Lerp(_loopStart, _loopEnd, eased));
    }

    private void ApplyReversed(T current)
    {
        _end = current;
        _start = _relative ? TweenValues.Add(current, _endInput) : _endInput;
        _setter(_start);
    }

    /// <summary>Incremental loops: loop n runs from start + n·change to end + n·change.</summary>
    private void ShiftToLoop(int loop)
    {
        if (loop < _shiftedLoop)
        {
            _loopStart = _start;
            _loopEnd = _end;
            _shiftedLoop = 0;
        }
        T change = TweenValues.Difference(_start, _end);
        for (; _shiftedLoop < loop; _shiftedLoop++)
        {
            _loopStart = _loopEnd;
            _loopEnd = TweenValues.Add(_loopEnd, change);
        }
    }
}

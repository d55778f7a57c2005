namespace BabyDays.Platform.Tweening;

/// <summary>
/// Tweens one value through a getter and a setter. The start value is read when playback begins
/// (after the delay), unless <see cref="From()"/> fixed it.
/// </summary>
internal sealed class ValueTween<T> : TweenCore where T : struct
{
    private ValueAccess<T> _access;
    private T _endInput;
    private T _start;
    private T _end;
    private T _loopStart;
    private T _loopEnd;
    private int _shiftedLoop;
    private bool _relative;
    private FromMode _fromMode;

    internal ValueTween(TweenManager manager)
        : base(manager)
    {
    }

    private enum FromMode
    {
        None,
        Explicit,
        Reversed,
    }

    public T StartValue => _start;

    public T EndValue => _end;

    /// <summary>Starts a new life tweening through <paramref name="access"/> to <paramref name="endValue"/>.</summary>
    public void Begin(ValueAccess<T> access, T endValue, float duration, Ease ease)
    {
        _access = access;
        _endInput = endValue;
        _start = default;
        _end = default;
        _loopStart = default;
        _loopEnd = default;
        _shiftedLoop = 0;
        _relative = false;
        _fromMode = FromMode.None;
        Begin(duration, ease);
    }

    /// <summary>Starts from <paramref name="startValue"/> without showing it yet, so the getter is never read.</summary>
    public void StartAt(T startValue)
    {
        _fromMode = FromMode.Explicit;
        _start = startValue;
    }

    /// <summary>The end value is taken as a change from the start value.</summary>
    public void SetRelative(bool relative)
    {
        _relative = relative;
        if (_fromMode == FromMode.Reversed)
        {
            ApplyReversed(_end);
        }
    }

    /// <summary>Plays backwards: from the given end value to the current value, which is set at once.</summary>
    public void From()
    {
        _fromMode = FromMode.Reversed;
        ApplyReversed(_access.Get());
    }

    /// <summary>Starts from <paramref name="startValue"/> instead of the current value, and shows it at once.</summary>
    public void From(T startValue)
    {
        _fromMode = FromMode.Explicit;
        _start = startValue;
        _access.Set(startValue);
    }

    private protected override void OnStartup()
    {
        if (_fromMode == FromMode.None)
        {
            _start = _access.Get();
        }
        if (_fromMode != FromMode.Reversed)
        {
            _end = _relative ? TweenValues.Add(_start, _endInput) : _endInput;
        }
        _loopStart = _start;
        _loopEnd = _end;
        _shiftedLoop = 0;
    }

    // A dead tween lets go of what it tweened.
    private protected override void OnKilled()
    {
        _access.Release(Manager);
        _access = default;
    }

    private protected override void Render(float loopTime, int loop, bool silent)
    {
        if (LoopType == LoopType.Incremental && loop != _shiftedLoop)
        {
            ShiftToLoop(loop);
        }
        float eased = EaseAt(loopTime);
        _access.Set(eased == 1f ? _loopEnd : eased == 0f ? _loopStart : TweenValues.Lerp(_loopStart, _loopEnd, eased));
    }

    private void ApplyReversed(T current)
    {
        _end = current;
        _start = _relative ? TweenValues.Add(current, _endInput) : _endInput;
        _access.Set(_start);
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

    internal override void ReturnToPool() => Manager.Return(this);
}

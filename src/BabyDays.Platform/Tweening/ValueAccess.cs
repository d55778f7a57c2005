namespace BabyDays.Platform.Tweening;

/// <summary>
/// How a tween reads and writes its value: through the caller's getter and setter, or through
/// shared delegates over a state object, so the engine's own tweens are made without a closure.
/// </summary>
internal readonly struct ValueAccess<T>
{
    private readonly Func<T>? _getter;
    private readonly Action<T>? _setter;
    private readonly object? _state;
    private readonly Func<object, T>? _stateGetter;
    private readonly Action<object, T>? _stateSetter;

    /// <param name="getter">May be null when the start value is given, so never read.</param>
    public ValueAccess(Func<T>? getter, Action<T> setter)
    {
        _getter = getter;
        _setter = setter;
    }

    public ValueAccess(object state, Func<object, T> getter, Action<object, T> setter)
    {
        _state = state;
        _stateGetter = getter;
        _stateSetter = setter;
    }

    /// <summary>Gives back a state of the tween's own, once the tween has ended.</summary>
    public void Release(TweenManager manager) => (_state as ITweenState)?.Release(manager);

    public T Get() => _stateGetter is not null ? _stateGetter(_state!) : _getter!();

    public void Set(T value)
    {
        if (_stateSetter is not null)
        {
            _stateSetter(_state!, value);
        }
        else
        {
            _setter!(value);
        }
    }
}

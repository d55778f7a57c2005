namespace BabyDays.Platform.Tweening;

/// <summary>
/// A timeline of nested tweens and callbacks, played as one tween (with its own delay, loops,
/// ease, id and callbacks). Build it before it starts playing. A nested tween starts, taking
/// its start values, when the sequence first reaches it; its own delay adds to its place.
/// Callbacks run whenever playback passes their time, in either direction of a yoyo.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private readonly List<SequenceItem> _items = [];
    private float _lastPlacedAt;
    private float _time;
    private bool _includeStart = true;

    internal SequenceCore(TweenManager manager)
        : base(manager)
    {
    }

    /// <summary>Starts a new life as an empty, linear sequence.</summary>
    public void Begin()
    {
        _items.Clear();
        _lastPlacedAt = 0f;
        _time = 0f;
        _includeStart = true;
        Begin(0f, Ease.Linear);
    }

    /// <summary>Adds <paramref name="tween"/> after everything already in the sequence.</summary>
    public void Append(TweenCore tween) => Place(Duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the same time as the last thing added.</summary>
    public void Join(TweenCore tween) => Place(_lastPlacedAt, tween);

    public void Insert(float atSeconds, TweenCore tween) => Place(Math.Max(0f, atSeconds), tween);

    public void AppendInterval(float seconds)
    {
        EnsureEditable();
        _lastPlacedAt = Duration;
        SetDuration(Duration + Math.Max(0f, seconds));
    }

    /// <summary>Pushes everything already added later by <paramref name="seconds"/>.</summary>
    public void PrependInterval(float seconds)
    {
        EnsureEditable();
        seconds = Math.Max(0f, seconds);
        for (int i = 0; i < _items.Count; i++)
        {
            _items[i] = _items[i] with { Start = _items[i].Start + seconds };
        }
        _lastPlacedAt += seconds;
        SetDuration(Duration + seconds);
    }

    public void AppendCallback(Action? callback) => InsertCallback(Duration, callback);

    public void InsertCallback(float atSeconds, Action? callback)
    {
        EnsureEditable();
        _lastPlacedAt = Math.Max(0f, atSeconds);
        AddItem(new SequenceItem(_lastPlacedAt, null, callback));
    }

    private protected override void OnStartup()
    {
    }

    private protected override void Render(float loopTime, int loop, bool silent)
    {
        float target = Math.Clamp(EaseAt(loopTime) * Duration, 0f, Duration);
        if (silent)
        {
            Step(target, silent: true, Version);
            _includeStart = true;
            return;
        }
        PlayTo(target);
    }

    private protected override void OnLoopRestart()
    {
        Step(0f, silent: true, Version);
        _includeStart = true;
    }

    private protected override void OnKilled()
    {
        foreach (SequenceItem item in _items)
        {
            item.Tween?.KillNow();
        }
        _items.Clear();
    }

    private void Place(float at, TweenCore tween)
    {
        EnsureEditable();
        if (tween == this || tween.Manager != Manager || tween.IsNested || tween.HasStarted || !tween.IsActive)
        {
            throw new ArgumentException("only a new, unstarted tween of the same manager can join a sequence", nameof(tween));
        }
        tween.Nest(this);
        _lastPlacedAt = at;
        var item = new SequenceItem(at + tween.Delay, tween, null);
        AddItem(item);
        SetDuration(Math.Max(Duration, item.End));
    }

    private void EnsureEditable()
    {
        if (HasStarted || !IsActive)
        {
            throw new InvalidOperationException("a sequence cannot change once it has started or was killed");
        }
    }

    /// <summary>Keeps items ordered by start; equal starts stay in the order they were added.</summary>
    private void AddItem(SequenceItem item)
    {
        int index = _items.Count;
        while (index > 0 && _items[index - 1].Start > item.Start)
        {
            index--;
        }
        _items.Insert(index, item);
    }

    /// <summary>Plays to <paramref name="target"/>, stopping at every item edge so events run in time order.</summary>
    private void PlayTo(float target)
    {
        if (target == _time && !_includeStart)
        {
            return;
        }
        int version = Version;
        do
        {
            if (!Step(NextStop(target), silent: false, version))
            {
                return;
            }
            _includeStart = false;
        }
        while (_time != target);
    }

    private float NextStop(float target)
    {
        float stop = target;
        bool forward = target >= _time;
        foreach (SequenceItem item in _items)
        {
            stop = Closer(stop, item.Start, forward);
            stop = Closer(stop, item.End, forward);
        }
        return stop;
    }

    private float Closer(float stop, float edge, bool forward) =>
        forward ? (edge > _time && edge < stop ? edge : stop) : (edge < _time && edge > stop ? edge : stop);

    /// <summary>Moves the timeline from the current time to <paramref name="to"/>; false when a callback took over.</summary>
    private bool Step(float to, bool silent, int version)
    {
        float from = _time;
        _time = to;
        bool forward = to >= from;
        for (int n = 0; n < _items.Count; n++)
        {
            SequenceItem item = _items[forward ? n : _items.Count - 1 - n];
            bool carryOn = item.Tween is null
                ? silent || !Passes(item.Start, from, to, forward) || Call(item.Callback, version)
                : Drive(item, to, silent || !forward, version);
            if (!carryOn)
            {
                return false;
            }
        }
        return true;
    }

    private bool Passes(float at, float from, float to, bool forward) => forward
        ? (at > from || (at == from && _includeStart)) && at <= to
        : at < from && at >= to;

    private bool Call(Action? callback, int version)
    {
        callback?.Invoke();
        return Version == version;
    }

    private bool Drive(SequenceItem item, float to, bool silent, int version)
    {
        TweenCore tween = item.Tween!;
        bool reached = to >= item.Start || tween.HasStarted;
        if (!reached || tween.IsKilled || tween.IsTargetDestroyed)
        {
            return true;
        }
        tween.SequenceGoto(Math.Clamp(to - item.Start, 0f, tween.FullDuration), silent);
        return Version == version;
    }

    internal override void ReturnToPool() => Manager.Return(this);
}

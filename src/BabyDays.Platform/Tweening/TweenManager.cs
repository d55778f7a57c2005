using System.Numerics;

namespace BabyDays.Platform.Tweening;

/// <summary>
/// Creates, plays and controls the scene's tweens. New tweens play at once (after their delay),
/// advancing in the phase of their <see cref="UpdateKind"/>. Control calls act on top-level tweens
/// (a sequence stands for the tweens inside it) and are safe from inside any tween callback.
/// </summary>
public sealed class TweenManager : ISceneSystem
{
    private readonly TweenList _normal = new();
    private readonly TweenList _late = new();
    private readonly TweenList _fixed = new();
    private readonly Dictionary<Type, object> _valuePools = [];
    private readonly TweenPool<SequenceCore> _sequences = new(static manager => new SequenceCore(manager));
    private readonly TweenPool<VibrationCore> _vibrations = new(static manager => new VibrationCore(manager));
    private readonly TweenPool<Interval> _intervals = new(static manager => new Interval(manager));
    private Random _random;
    private int _depth;

    public TweenManager(int randomSeed = 0)
    {
        _random = new Random(randomSeed);
    }

    private enum Operation
    {
        Kill,
        Complete,
        Pause,
        Play,
        Restart,
        Rewind,
    }

    /// <summary>Ease of new value tweens. Sequences, punches and shakes start linear.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens alive at the top level: playing or paused, not yet killed or completed.</summary>
    public int ActiveCount => _normal.Live + _late.Live + _fixed.Live;

    /// <summary>
    /// When someone listens, a tween whose setter or callback throws is killed and reported here
    /// and the other tweens play on; otherwise the exception propagates.
    /// </summary>
    public event Action<Tween, Exception>? TweenFailed;

    /// <summary>Rotation offsets of ended turn-by tweens, for the next.</summary>
    internal Stack<RotationOffset> RotationOffsets { get; } = new();

    /// <summary>Shakes draw from this seed, so a seeded run shakes the same way every time.</summary>
    public void SetRandomSeed(int seed) => _random = new Random(seed);

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(Value(new ValueAccess<float>(getter, setter), endValue, duration));

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(Value(new ValueAccess<Vector2>(getter, setter), endValue, duration));

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(Value(new ValueAccess<Vector3>(getter, setter), endValue, duration));

    /// <summary>Slerps along the shorter arc; relative end values turn about the value's own axes.</summary>
    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        new(Value(new ValueAccess<Quaternion>(getter, setter), endValue, duration));

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(Value(new ValueAccess<Color>(getter, setter), endValue, duration));

    /// <summary>A float that exists only to be tweened: <paramref name="onValue"/> sees each value.</summary>
    public Tweener<float> Float(float from, float to, float duration, Action<float> onValue)
    {
        ValueTween<float> core = Value(new ValueAccess<float>(null, onValue), to, duration);
        core.StartAt(from);
        return new(core);
    }

    public Sequence Sequence()
    {
        SequenceCore core = _sequences.Rent(this);
        core.Begin();
        return new(core);
    }

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="seconds"/>, as the completion of an empty
    /// tween: killing it cancels the call, completing it calls at once. By default it ignores time scale.
    /// </summary>
    public Tween DelayedCall(float seconds, Action action, bool ignoreTimeScale = true)
    {
        Interval core = _intervals.Rent(this);
        core.Begin(seconds);
        return new Tween(core).SetUpdate(ignoreTimeScale).OnComplete(action);
    }

    /// <summary>Swings the value out along <paramref name="punch"/> and back, <paramref name="vibrato"/> times, ending where it started.</summary>
    public Vibration Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Vibrate(new ValueAccess<Vector3>(getter, setter), VibrationPath.Punch(punch, vibrato, elasticity), duration);

    /// <summary>Jolts the value through <paramref name="vibrato"/> random offsets within <paramref name="strength"/>, ending where it started.</summary>
    public Vibration Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Vibrate(new ValueAccess<Vector3>(getter, setter), VibrationPath.Shake(strength, vibrato, randomness, fadeOut, _random), duration);

    public int Kill(int id, bool complete = false) => Apply(TweenFilter.ById(id), complete ? Operation.Complete : Operation.Kill);

    public int Complete(int id) => Apply(TweenFilter.ById(id), Operation.Complete);

    public int Pause(int id) => Apply(TweenFilter.ById(id), Operation.Pause);

    public int Play(int id) => Apply(TweenFilter.ById(id), Operation.Play);

    public int Restart(int id) => Apply(TweenFilter.ById(id), Operation.Restart);

    public int Rewind(int id) => Apply(TweenFilter.ById(id), Operation.Rewind);

    public bool IsTweening(int id) => Any(TweenFilter.ById(id));

    public int KillTarget(object target, bool complete = false) => Apply(TweenFilter.ByTarget(target), complete ? Operation.Complete : Operation.Kill);

    public int CompleteTarget(object target) => Apply(TweenFilter.ByTarget(target), Operation.Complete);

    public int PauseTarget(object target) => Apply(TweenFilter.ByTarget(target), Operation.Pause);

    public int PlayTarget(object target) => Apply(TweenFilter.ByTarget(target), Operation.Play);

    public int RestartTarget(object target) => Apply(TweenFilter.ByTarget(target), Operation.Restart);

    public int RewindTarget(object target) => Apply(TweenFilter.ByTarget(target), Operation.Rewind);

    public bool IsTweeningTarget(object target) => Any(TweenFilter.ByTarget(target));

    /// <summary>
    /// Kills every tween whose id is not in <paramref name="idsToExclude"/>, tweens without an id
    /// included. Killed tweens run no callback unless <paramref name="complete"/> asks for completion.
    /// </summary>
    public int KillAll(bool complete = false, params ReadOnlySpan<int> idsToExclude) =>
        Apply(TweenFilter.AllExcept(idsToExclude), complete ? Operation.Complete : Operation.Kill);

    public int CompleteAll() => Apply(TweenFilter.AllExcept([]), Operation.Complete);

    public int PauseAll() => Apply(TweenFilter.AllExcept([]), Operation.Pause);

    public int PlayAll() => Apply(TweenFilter.AllExcept([]), Operation.Play);

    public int RestartAll() => Apply(TweenFilter.AllExcept([]), Operation.Restart);

    public int RewindAll() => Apply(TweenFilter.AllExcept([]), Operation.Rewind);

    void ISceneSystem.FixedStep(GameTime time)
    {
        float step = time.FixedDeltaTime;
        // Fewer fixed steps run when time is slowed, so an unscaled tween takes longer ones.
        Run(_fixed, step, time.TimeScale > 0f ? step / time.TimeScale : step);
    }

    void ISceneSystem.Update(GameTime time) => Run(_normal, time.DeltaTime, time.UnscaledDeltaTime);

    void ISceneSystem.LateUpdate(GameTime time) => Run(_late, time.DeltaTime, time.UnscaledDeltaTime);

    /// <summary>A tween of the value <paramref name="getter"/> and <paramref name="setter"/> reach through <paramref name="state"/>; shared static delegates make it without a closure.</summary>
    internal Tweener<T> To<T>(object state, Func<object, T> getter, Action<object, T> setter, T endValue, float duration) where T : struct =>
        new(Value(new ValueAccess<T>(state, getter, setter), endValue, duration));

    internal Vibration Punch(object state, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity) =>
        Vibrate(new ValueAccess<Vector3>(state, getter, setter), VibrationPath.Punch(punch, vibrato, elasticity), duration);

    internal Vibration Shake(object state, Func<object, Vector3> getter, Action<object, Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut) =>
        Vibrate(new ValueAccess<Vector3>(state, getter, setter), VibrationPath.Shake(strength, vibrato, randomness, fadeOut, _random), duration);

    internal void Return<T>(ValueTween<T> tween) where T : struct => ValuePool<T>().Return(tween);

    internal void Return(SequenceCore sequence) => _sequences.Return(sequence);

    internal void Return(VibrationCore vibration) => _vibrations.Return(vibration);

    internal void Return(Interval interval) => _intervals.Return(interval);

    internal void Register(TweenCore tween) => ListFor(tween.UpdateKind).Add(tween, canCompact: _depth == 0);

    internal void Unregister(TweenCore tween) => tween.List?.Remove(tween);

    internal void Reschedule(TweenCore tween)
    {
        Unregister(tween);
        Register(tween);
    }

    private ValueTween<T> Value<T>(ValueAccess<T> access, T endValue, float duration) where T : struct
    {
        ValueTween<T> core = ValuePool<T>().Rent(this);
        core.Begin(access, endValue, duration, DefaultEase);
        return core;
    }

    private Vibration Vibrate(ValueAccess<Vector3> access, VibrationPath path, float duration)
    {
        VibrationCore core = _vibrations.Rent(this);
        core.Begin(access, path, duration);
        return new(core);
    }

    private TweenPool<ValueTween<T>> ValuePool<T>() where T : struct
    {
        if (!_valuePools.TryGetValue(typeof(T), out object? pool))
        {
            pool = new TweenPool<ValueTween<T>>(static manager => new ValueTween<T>(manager));
            _valuePools.Add(typeof(T), pool);
        }
        return (TweenPool<ValueTween<T>>)pool;
    }

    private TweenList ListFor(UpdateKind kind) => kind switch
    {
        UpdateKind.Late => _late,
        UpdateKind.Fixed => _fixed,
        _ => _normal,
    };

    private void Run(TweenList list, float scaledDelta, float unscaledDelta)
    {
        _depth++;
        try
        {
            // Tweens created during this walk wait for the next one.
            int count = list.Count;
            for (int i = 0; i < count; i++)
            {
                TweenCore? tween = list[i];
                if (tween is not null && tween.IsPlaying)
                {
                    Advance(tween, tween.IgnoreTimeScale ? unscaledDelta : scaledDelta);
                }
            }
        }
        finally
        {
            EndBatch();
        }
    }

    private void Advance(TweenCore tween, float deltaTime)
    {
        try
        {
            tween.Advance(deltaTime);
        }
        catch (Exception error) when (TweenFailed is not null)
        {
            var failed = new Tween(tween);
            tween.KillNow();
            TweenFailed?.Invoke(failed, error);
        }
    }

    private int Apply(TweenFilter filter, Operation operation)
    {
        _depth++;
        try
        {
            return Apply(_normal, filter, operation) + Apply(_late, filter, operation) + Apply(_fixed, filter, operation);
        }
        finally
        {
            EndBatch();
        }
    }

    private static int Apply(TweenList list, TweenFilter filter, Operation operation)
    {
        int affected = 0;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore? tween = list[i];
            if (tween is null || tween.IsKilled || !filter.Matches(tween))
            {
                continue;
            }
            affected++;
            Apply(tween, operation);
        }
        return affected;
    }

    private static void Apply(TweenCore tween, Operation operation)
    {
        switch (operation)
        {
            case Operation.Kill: tween.Kill(); break;
            case Operation.Complete: tween.Complete(); break;
            case Operation.Pause: tween.Pause(); break;
            case Operation.Play: tween.Play(); break;
            case Operation.Restart: tween.Restart(); break;
            case Operation.Rewind: tween.Rewind(); break;
        }
    }

    private bool Any(TweenFilter filter) => Any(_normal, filter) || Any(_late, filter) || Any(_fixed, filter);

    private static bool Any(TweenList list, TweenFilter filter)
    {
        for (int i = 0; i < list.Count; i++)
        {
            TweenCore? tween = list[i];
            if (tween is not null && !tween.IsKilled && filter.Matches(tween))
            {
                return true;
            }
        }
        return false;
    }

    private void EndBatch()
    {
        if (--_depth == 0)
        {
            _normal.Compact();
            _late.Compact();
            _fixed.Compact();
        }
    }
}

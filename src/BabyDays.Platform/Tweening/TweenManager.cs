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

    /// <summary>Shakes draw from this seed, so a seeded run shakes the same way every time.</summary>
    public void SetRandomSeed(int seed) => _random = new Random(seed);

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(this, getter, setter, endValue, duration, DefaultEase);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(this, getter, setter, endValue, duration, DefaultEase);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(this, getter, setter, endValue, duration, DefaultEase);

    /// <summary>Slerps along the shorter arc; relative end values turn about the value's own axes.</summary>
    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        new(this, getter, setter, endValue, duration, DefaultEase);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(this, getter, setter, endValue, duration, DefaultEase);

    /// <summary>A float that exists only to be tweened: <paramref name="onValue"/> sees each value.</summary>
    public Tweener<float> Float(float from, float to, float duration, Action<float> onValue) =>
        To(() => from, onValue, to, duration);

    public Sequence Sequence() => new(this);

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="seconds"/>, as the completion of an empty
    /// tween: killing it cancels the call, completing it calls at once. By default it ignores time scale.
    /// </summary>
    public Tween DelayedCall(float seconds, Action action, bool ignoreTimeScale = true) =>
        new Interval(this, seconds).SetUpdate(ignoreTimeScale).OnComplete(action);

    /// <summary>Swings the value out along <paramref name="punch"/> and back, <paramref name="vibrato"/> times, ending where it started.</summary>
    public Vibration Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(this, getter, setter, VibrationPath.Punch(punch, vibrato, elasticity), duration);

    /// <summary>Jolts the value through <paramref name="vibrato"/> random offsets within <paramref name="strength"/>, ending where it started.</summary>
    public Vibration Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new(this, getter, setter, VibrationPath.Shake(strength, vibrato, randomness, fadeOut, _random), duration);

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

    internal void Register(Tween tween) => ListFor(tween.UpdateKind).Add(tween, canCompact: _depth == 0);

    internal void Unregister(Tween tween) => tween.List?.Remove(tween);

    internal void Reschedule(Tween tween)
    {
        Unregister(tween);
        Register(tween);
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
                Tween? tween = list[i];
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

    private void Advance(Tween tween, float deltaTime)
    {
        try
        {
            tween.Advance(deltaTime);
        }
        catch (Exception error) when (TweenFailed is not null)
        {
            tween.KillNow();
            TweenFailed?.Invoke(tween, error);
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
            Tween? tween = list[i];
            if (tween is null || tween.IsKilled || !filter.Matches(tween))
            {
                continue;
            }
            affected++;
            Apply(tween, operation);
        }
        return affected;
    }

    private static void Apply(Tween tween, Operation operation)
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
            Tween? tween = list[i];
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

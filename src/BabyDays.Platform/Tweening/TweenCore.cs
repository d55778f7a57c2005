namespace BabyDays.Platform.Tweening;

/// <summary>
/// The playing state behind a <see cref="Tween"/> handle: a value tween, a sequence, a delayed call,
/// a punch or a shake. Playback is an optional delay (once), then loops of <see cref="Duration"/> seconds.
/// <para>
/// A tween is killed when it completes or is killed, runs no more callbacks and goes back to its
/// manager's pool, to be handed out again as a new tween. Its generation rises at the kill, so the
/// handles made for the old tween no longer reach it. A tween inside a sequence is driven by the
/// sequence only; its own controls do nothing.
/// </para>
/// </summary>
internal abstract class TweenCore
{
    private float _duration;
    private float _delay;
    private int _loops = 1;
    private int _lastLoop;
    private Ease _ease;
    private AnimationCurve? _curve;
    private int _id;
    private bool _hasId;
    private object? _target;
    private Component? _targetComponent;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onStepComplete;
    private Action? _onComplete;

    private float _delayElapsed;
    private int _loop;
    private float _local;
    private float _sequencePosition;
    private bool _playing = true;
    private bool _completing;

    // Bumped by every jump and by kill, and never reset by reuse; a callback that changed it ends
    // the move that called it, even when the callback killed this tween and its object already
    // serves a new one.
    private int _version;

    private protected TweenCore(TweenManager manager)
    {
        Manager = manager;
    }

    /// <summary>Which life of this object a handle belongs to; rises when the tween is killed.</summary>
    public int Generation { get; private set; }

    /// <summary>The tween's id, or null when it has none.</summary>
    public int? Id => _hasId ? _id : null;

    public object? Target => _target;

    /// <summary>Seconds of one loop, delay excluded.</summary>
    public float Duration => _duration;

    public float Delay => _delay;

    /// <summary>Number of plays; -1 = endless.</summary>
    public int Loops => _loops;

    public LoopType LoopType { get; private set; }

    public UpdateKind UpdateKind { get; private set; }

    public bool IgnoreTimeScale { get; private set; }

    /// <summary>False once killed or completed.</summary>
    public bool IsActive => !IsKilled;

    public bool IsPlaying => _playing;

    public bool IsComplete { get; private set; }

    /// <summary>Inside a sequence, which drives it.</summary>
    public bool IsNested => Parent is not null;

    /// <summary>Playback has begun (the delay is over and start values are taken).</summary>
    public bool HasStarted { get; private set; }

    public int CompletedLoops => IsComplete ? _loop + 1 : _loop;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => _loop * _duration + _local;

    /// <summary>Seconds of all loops; infinite for endless loops.</summary>
    public float FullDuration => _duration <= 0f ? 0f : _loops < 0 ? float.PositiveInfinity : _duration * _loops;

    internal TweenManager Manager { get; }

    internal SequenceCore? Parent { get; private set; }

    internal bool IsKilled { get; private set; }

    internal TweenList? List { get; set; }

    internal int Slot { get; set; } = -1;

    internal bool IsTargetDestroyed => _targetComponent is { IsDestroyed: true };

    private protected int Version => _version;

    private float LoopTime => LoopType == LoopType.Yoyo && (_loop & 1) == 1 ? _duration - _local : _local;

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to the end and runs its completion callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled || IsNested)
        {
            return;
        }
        if (complete)
        {
            Complete();
            return;
        }
        KillNow();
    }

    /// <summary>
    /// Jumps to the end, running the callbacks that playing through would run, then kills the tween.
    /// An endless tween ends at the end of its current loop.
    /// </summary>
    public void Complete()
    {
        // Completing again from one of its own callbacks would never end.
        if (IsKilled || IsNested || IsComplete || _completing)
        {
            return;
        }
        _completing = true;
        int version = ++_version;
        _delayElapsed = _delay;
        if (HasStarted || Startup(version, notify: true))
        {
            if (_loops < 0)
            {
                _lastLoop = _loop;
            }
            MoveForward(float.PositiveInfinity, version);
        }
        _completing = false;
    }

    public void Pause()
    {
        if (!IsKilled && !IsNested)
        {
            _playing = false;
        }
    }

    public void Play()
    {
        if (!IsKilled && !IsNested)
        {
            _playing = true;
        }
    }

    /// <summary>Back to the start values and the delay, then plays.</summary>
    public void Restart() => Reset(play: true);

    /// <summary>Back to the start values and the delay, paused.</summary>
    public void Rewind() => Reset(play: false);

    /// <summary>
    /// Jumps to <paramref name="position"/> seconds after the delay. Forward jumps run the
    /// callbacks on the way (and may complete the tween); backward jumps are silent.
    /// </summary>
    public void Goto(float position, bool andPlay = false)
    {
        if (IsKilled || IsNested)
        {
            return;
        }
        int version = ++_version;
        _delayElapsed = _delay;
        _playing = andPlay;
        if (!HasStarted && !Startup(version, notify: true))
        {
            return;
        }
        MoveToPosition(Math.Clamp(position, 0f, FullDuration), silent: false, version);
    }

    internal bool HasId(int id) => _hasId && _id == id;

    internal void ConfigureEase(Ease ease, AnimationCurve? curve)
    {
        _ease = ease;
        _curve = curve;
    }

    internal void ConfigureDelay(float seconds) => _delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;

    internal void ConfigureLoops(int loops, LoopType loopType)
    {
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = loopType;
        UpdateLastLoop();
    }

    internal void ConfigureId(int id)
    {
        _id = id;
        _hasId = true;
    }

    internal void ConfigureTarget(object? target)
    {
        _target = target;
        _targetComponent = target as Component;
    }

    internal void ConfigureUpdate(UpdateKind kind, bool ignoreTimeScale)
    {
        IgnoreTimeScale = ignoreTimeScale;
        if (kind == UpdateKind)
        {
            return;
        }
        UpdateKind = kind;
        if (List is not null)
        {
            Manager.Reschedule(this);
        }
    }

    internal void SetOnStart(Action? callback) => _onStart = callback;

    internal void SetOnUpdate(Action? callback) => _onUpdate = callback;

    internal void SetOnStepComplete(Action? callback) => _onStepComplete = callback;

    internal void SetOnComplete(Action? callback) => _onComplete = callback;

    /// <summary>One frame of playback, from the manager.</summary>
    internal void Advance(float deltaTime)
    {
        if (IsTargetDestroyed)
        {
            KillNow();
            return;
        }
        if (_delayElapsed < _delay)
        {
            _delayElapsed += deltaTime;
            if (_delayElapsed < _delay)
            {
                return;
            }
            deltaTime = _delayElapsed - _delay;
            _delayElapsed = _delay;
        }
        int version = _version;
        if (!HasStarted && !Startup(version, notify: true))
        {
            return;
        }
        MoveForward(deltaTime, version);
    }

    /// <summary>Moves a nested tween to <paramref name="position"/> for its sequence.</summary>
    internal void SequenceGoto(float position, bool silent)
    {
        if (HasStarted && position == _sequencePosition)
        {
            return;
        }
        _sequencePosition = position;
        int version = _version;
        if (!HasStarted && !Startup(version, notify: !silent))
        {
            return;
        }
        MoveToPosition(position, silent, version);
    }

    internal void Nest(SequenceCore parent)
    {
        Manager.Unregister(this);
        Parent = parent;
        _playing = false;
        _delayElapsed = _delay;
        if (_loops < 0)
        {
            // An endless loop would never let the sequence move on.
            ConfigureLoops(1, LoopType);
        }
    }

    /// <summary>Kills without any callback; the tween goes back to the pool.</summary>
    internal void KillNow()
    {
        if (IsKilled)
        {
            return;
        }
        IsKilled = true;
        _playing = false;
        _version++;
        Generation++;
        Manager.Unregister(this);
        OnKilled();
        // A pooled tween holds on to nothing of its last life.
        ForgetTargetAndCallbacks();
        ReturnToPool();
    }

    /// <summary>Starts a new life: every setting back to a new tween's, playing, and listed with the manager.</summary>
    private protected void Begin(float duration, Ease ease)
    {
        _delay = 0f;
        _loops = 1;
        _ease = ease;
        _curve = null;
        _hasId = false;
        _id = 0;
        ForgetTargetAndCallbacks();
        _delayElapsed = 0f;
        _loop = 0;
        _local = 0f;
        _sequencePosition = 0f;
        _playing = true;
        _completing = false;
        LoopType = LoopType.Restart;
        UpdateKind = UpdateKind.Normal;
        IgnoreTimeScale = false;
        IsComplete = false;
        HasStarted = false;
        IsKilled = false;
        Parent = null;
        SetDuration(duration);
        Manager.Register(this);
    }

    private protected void SetDuration(float seconds)
    {
        _duration = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        UpdateLastLoop();
    }

    /// <summary>Eased progress at <paramref name="loopTime"/> seconds into a loop.</summary>
    private protected float EaseAt(float loopTime)
    {
        float t = _duration > 0f ? loopTime / _duration : 1f;
        return _curve is null ? Easing.Evaluate(_ease, t) : _curve.EvaluateNormalized(t);
    }

    /// <summary>Takes start values; runs once, when playback first begins.</summary>
    private protected abstract void OnStartup();

    /// <summary>
    /// Shows the state at <paramref name="loopTime"/> (already mirrored for yoyo) of loop <paramref name="loop"/>.
    /// Silent renders run no callbacks of nested content.
    /// </summary>
    private protected abstract void Render(float loopTime, int loop, bool silent);

    /// <summary>A new loop starts from the beginning (restart and incremental loops).</summary>
    private protected virtual void OnLoopRestart()
    {
    }

    private protected virtual void OnKilled()
    {
    }

    /// <summary>Puts this object back in its manager's pool of its kind.</summary>
    internal abstract void ReturnToPool();

    private bool Startup(int version, bool notify)
    {
        HasStarted = true;
        OnStartup();
        return _version == version && (!notify || Notify(_onStart, version));
    }

    private void ForgetTargetAndCallbacks()
    {
        _target = null;
        _targetComponent = null;
        _onStart = null;
        _onUpdate = null;
        _onStepComplete = null;
        _onComplete = null;
    }

    private void Reset(bool play)
    {
        if (IsKilled || IsNested)
        {
            return;
        }
        _version++;
        _delayElapsed = 0f;
        UpdateLastLoop();
        if (HasStarted)
        {
            SetPosition(0f);
        }
        _playing = play;
    }

    private void MoveToPosition(float position, bool silent, int version)
    {
        float elapsed = Elapsed;
        if (silent || position < elapsed)
        {
            SetPosition(position);
            return;
        }
        MoveForward(position >= FullDuration ? float.PositiveInfinity : position - elapsed, version);
    }

    private void MoveForward(float deltaTime, int version)
    {
        _local += deltaTime;
        while (_local >= _duration && _loop < _lastLoop)
        {
            float overflow = _local - _duration;
            _local = _duration;
            if (!RenderCurrent(version) || !Notify(_onStepComplete, version))
            {
                return;
            }
            _loop++;
            _local = 0f;
            if (LoopType != LoopType.Yoyo)
            {
                OnLoopRestart();
            }
            _local = overflow;
        }
        bool finished = _local >= _duration;
        if (finished)
        {
            _local = _duration;
        }
        if (RenderCurrent(version) && finished)
        {
            Finish(version);
        }
    }

    private void Finish(int version)
    {
        IsComplete = true;
        if (Notify(_onStepComplete, version) && Notify(_onComplete, version) && Parent is null)
        {
            KillNow();
        }
    }

    /// <summary>Silent jump: no callbacks, and the tween is no longer complete.</summary>
    private void SetPosition(float position)
    {
        IsComplete = false;
        if (_duration <= 0f)
        {
            _loop = 0;
            _local = 0f;
        }
        else
        {
            float loops = MathF.Floor(position / _duration);
            _loop = loops >= _lastLoop ? _lastLoop : (int)MathF.Max(loops, 0f);
            _local = Math.Clamp(position - _loop * _duration, 0f, _duration);
        }
        Render(LoopTime, _loop, silent: true);
    }

    private bool RenderCurrent(int version)
    {
        Render(LoopTime, _loop, silent: false);
        return _version == version && Notify(_onUpdate, version);
    }

    private bool Notify(Action? callback, int version)
    {
        callback?.Invoke();
        return _version == version;
    }

    private void UpdateLastLoop() => _lastLoop = _duration <= 0f ? 0 : _loops < 0 ? int.MaxValue : _loops - 1;
}

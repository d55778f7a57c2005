namespace BabyDays.Platform.Tweening;

/// <summary>
/// A handle to something the tween manager plays over time: a value tween, a sequence, a delayed
/// call, a punch or a shake. Playback is an optional delay (once), then loops of <see cref="Duration"/> seconds.
/// <para>
/// A tween ends when it completes or is killed; its object then goes back to the manager and is
/// handed out again as a new tween. A handle kept after the end no longer reaches it: its calls do
/// nothing and it reads as an inactive tween, whatever plays in that object now. The default
/// handle is such a handle from the start. A tween inside a sequence is driven by the sequence
/// only; its own controls do nothing.
/// </para>
/// </summary>
public readonly struct Tween : IEquatable<Tween>, ITweenHandle
{
    private readonly TweenCore? _core;
    private readonly int _generation;

    internal Tween(TweenCore core)
    {
        _core = core;
        _generation = core.Generation;
    }

    /// <summary>The tween's id, or null when it has none.</summary>
    public int? Id => Live?.Id;

    public object? Target => Live?.Target;

    /// <summary>Seconds of one loop, delay excluded.</summary>
    public float Duration => Live?.Duration ?? 0f;

    public float Delay => Live?.Delay ?? 0f;

    /// <summary>Number of plays; -1 = endless.</summary>
    public int Loops => Live?.Loops ?? 0;

    public LoopType LoopType => Live?.LoopType ?? LoopType.Restart;

    public UpdateKind UpdateKind => Live?.UpdateKind ?? UpdateKind.Normal;

    public bool IgnoreTimeScale => Live?.IgnoreTimeScale ?? false;

    /// <summary>False once killed or completed.</summary>
    public bool IsActive => Live is not null;

    public bool IsPlaying => Live?.IsPlaying ?? false;

    /// <summary>At its end inside a sequence that has not finished; a top-level tween ends when it completes.</summary>
    public bool IsComplete => Live?.IsComplete ?? false;

    /// <summary>Inside a sequence, which drives it.</summary>
    public bool IsNested => Live?.IsNested ?? false;

    /// <summary>Playback has begun (the delay is over and start values are taken).</summary>
    public bool HasStarted => Live?.HasStarted ?? false;

    public int CompletedLoops => Live?.CompletedLoops ?? 0;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => Live?.Elapsed ?? 0f;

    /// <summary>Seconds of all loops; infinite for endless loops.</summary>
    public float FullDuration => Live?.FullDuration ?? 0f;

    Tween ITweenHandle.Tween => this;

    /// <summary>The tween this handle was made for, while it lives.</summary>
    internal TweenCore? Live => _core is not null && _core.Generation == _generation ? _core : null;

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to the end and runs its completion callbacks.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>
    /// Jumps to the end, running the callbacks that playing through would run, then kills the tween.
    /// An endless tween ends at the end of its current loop.
    /// </summary>
    public void Complete() => Live?.Complete();

    public void Pause() => Live?.Pause();

    public void Play() => Live?.Play();

    /// <summary>Back to the start values and the delay, then plays.</summary>
    public void Restart() => Live?.Restart();

    /// <summary>Back to the start values and the delay, paused.</summary>
    public void Rewind() => Live?.Rewind();

    /// <summary>
    /// Jumps to <paramref name="position"/> seconds after the delay. Forward jumps run the
    /// callbacks on the way (and may complete the tween); backward jumps are silent.
    /// </summary>
    public void Goto(float position, bool andPlay = false) => Live?.Goto(position, andPlay);

    /// <summary>Both handles were made for the same pooled object, in this life or another.</summary>
    internal bool SharesObjectWith(Tween other) => _core is not null && ReferenceEquals(_core, other._core);

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _generation == other._generation;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _generation);
}

namespace BabyDays.Platform;

/// <summary>
/// A timed routine: an iterator advanced once per frame after Update. It may yield null (next frame),
/// a <see cref="WaitInstruction"/>, another iterator (run to its end first) or another
/// <see cref="Coroutine"/> (wait for it). It stops when its behaviour's object is deactivated or destroyed.
/// A small handle to a pooled run, so starting one allocates nothing once the pool has grown; a
/// handle kept after its routine ended reads as done and stopping it does nothing.
/// </summary>
public readonly struct Coroutine
{
    private readonly CoroutineRun? _run;
    private readonly int _generation;

    internal Coroutine(CoroutineRun run)
    {
        _run = run;
        _generation = run.Generation;
    }

    public bool IsDone => Live is not { IsDone: false };

    /// <summary>The run while it still belongs to this handle.</summary>
    internal CoroutineRun? Live => _run is not null && _run.Generation == _generation ? _run : null;
}

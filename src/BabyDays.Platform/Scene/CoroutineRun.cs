using System.Collections;

namespace BabyDays.Platform;

/// <summary>
/// The state of one running routine, kept by the scheduler's pool and lent to one
/// <see cref="Coroutine"/> handle at a time: once the routine is over and swept out, its generation
/// rises, so a handle a caller kept reads as done and stops nothing.
/// </summary>
internal sealed class CoroutineRun
{
    private readonly Stack<IEnumerator> _frames = new();
    private (double Scaled, double Unscaled) _waitStarted;
    private WaitInstruction? _wait;
    private Coroutine? _awaited;

    public Behaviour Owner { get; private set; } = null!;

    public int Generation { get; private set; }

    public bool IsDone { get; private set; }

    public void Begin(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        IsDone = false;
        _frames.Push(routine);
    }

    /// <summary>Back to the pool: every handle to this run now reads as done.</summary>
    public void Retire()
    {
        Stop();
        Owner = null!;
        Generation++;
    }

    public void Stop()
    {
        IsDone = true;
        _frames.Clear();
        _wait = null;
        _awaited = null;
    }

    public bool IsReady(GameTime time) =>
        (_wait is null || _wait.IsOver(time, _waitStarted)) && (_awaited is not { IsDone: false });

    /// <summary>Runs the routine up to its next real wait.</summary>
    public void Advance(GameTime time)
    {
        _wait = null;
        _awaited = null;
        while (!IsDone)
        {
            IEnumerator top = _frames.Peek();
            bool more = top.MoveNext();
            if (IsDone)
            {
                // The routine stopped itself during its own step.
                return;
            }
            if (!more)
            {
                _frames.Pop();
                IsDone = _frames.Count == 0;
                continue;
            }
            if (!TakeYield(top.Current, time))
            {
                return;
            }
        }
    }

    /// <summary>Returns true when the yielded value lets the routine go on at once.</summary>
    private bool TakeYield(object? yielded, GameTime time)
    {
        switch (yielded)
        {
            case null:
                _wait = WaitInstruction.NextFrame;
                return false;
            case WaitInstruction wait:
                _wait = wait;
                _waitStarted = (time.Time, time.UnscaledTime);
                return false;
            case IEnumerator nested:
                _frames.Push(nested);
                return true;
            case Coroutine other:
                _awaited = other;
                return other.IsDone;
            default:
                throw new InvalidOperationException($"{Owner} yielded {yielded.GetType().Name}; yield null, a wait, an iterator or a coroutine");
        }
    }
}

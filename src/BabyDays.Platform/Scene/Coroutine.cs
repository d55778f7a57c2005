using System.Collections;

namespace BabyDays.Platform;

/// <summary>
/// A timed routine: an iterator advanced once per frame after Update. It may yield null (next frame),
/// a <see cref="WaitInstruction"/>, another iterator (run to its end first) or another
/// <see cref="Coroutine"/> (wait for it). It stops when its behaviour's object is deactivated or destroyed.
/// </summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> _frames = new();

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _frames.Push(routine);
    }

    public Behaviour Owner { get; }

    public bool IsDone { get; private set; }

    private (double Scaled, double Unscaled) _waitStarted;

    internal WaitInstruction? Wait { get; private set; }

    internal Coroutine? Awaited { get; private set; }

    internal void Stop()
    {
        IsDone = true;
        _frames.Clear();
        Wait = null;
        Awaited = null;
    }

    internal bool IsReady(GameTime time) =>
        (Wait is null || Wait.IsOver(time, _waitStarted)) && (Awaited is null || Awaited.IsDone);

    /// <summary>Runs the routine up to its next real wait.</summary>
    internal void Advance(GameTime time)
    {
        Wait = null;
        Awaited = null;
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
                Wait = WaitInstruction.NextFrame;
                return false;
            case WaitInstruction wait:
                Wait = wait;
                _waitStarted = (time.Time, time.UnscaledTime);
                return false;
            case IEnumerator nested:
                _frames.Push(nested);
                return true;
            case Coroutine other:
                Awaited = other;
                return other.IsDone;
            default:
                throw new InvalidOperationException($"{Owner} yielded {yielded.GetType().Name}; yield null, a wait, an iterator or a coroutine");
        }
    }
}

using System.Collections;

namespace BabyDays.Platform;

/// <summary>
/// Advances the scene's coroutines once per frame, in the order they were started. An ended run
/// goes back to a pool when the frame's sweep removes it, so steady play starts routines without
/// making new runs.
/// </summary>
internal sealed class CoroutineScheduler(GameTime time)
{
    private readonly List<CoroutineRun> _running = [];
    private readonly Stack<CoroutineRun> _free = new();

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        if (!owner.IsActiveAndEnabled)
        {
            throw new InvalidOperationException($"cannot start a coroutine on {owner}: it is inactive, disabled or destroyed");
        }
        CoroutineRun run = _free.Count > 0 ? _free.Pop() : new CoroutineRun();
        run.Begin(owner, routine);
        owner.RunningCoroutines++;
        _running.Add(run);
        var coroutine = new Coroutine(run);
        // Like a call: the routine runs up to its first wait right away.
        run.Advance(time);
        return coroutine;
    }

    public void Stop(Coroutine coroutine) => coroutine.Live?.Stop();

    public void StopAll(Behaviour owner)
    {
        if (owner.RunningCoroutines == 0)
        {
            return;
        }
        foreach (CoroutineRun run in _running)
        {
            if (run.Owner == owner)
            {
                run.Stop();
            }
        }
    }

    public void AdvanceAll()
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            CoroutineRun run = _running[i];
            if (!run.IsDone && run.IsReady(time))
            {
                run.Advance(time);
            }
        }
        SweepEnded();
    }

    /// <summary>Takes the ended runs out, keeping the others in their order, and pools them.</summary>
    private void SweepEnded()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            CoroutineRun run = _running[i];
            if (!run.IsDone)
            {
                _running[kept++] = run;
                continue;
            }
            run.Owner.RunningCoroutines--;
            run.Retire();
            _free.Push(run);
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }
}

/*
 * Holds a scene's running coroutines. Start adds one and runs its first step; Scene.Tick then
 * calls AdvanceAll between the Update hooks and the systems' Update. Stopping only marks a
 * coroutine done, and the sweep ending AdvanceAll drops it and lowers its owner's count.
 */
namespace BabyDays.Platform;

/// <summary>Advances the scene's coroutines once per frame, in the order they were started.</summary>
internal sealed class CoroutineScheduler(GameTime time)
{
    private readonly List<Coroutine> _running = [];

    public Coroutine Start(Behaviour owner, System.Collections.IEnumerator routine)
    {
        if (!owner.IsActiveAndEnabled)
        {
            throw new InvalidOperationException($"cannot start a coroutine on {owner}: it is inactive, disabled or destroyed");
        }
        var coroutine = new Coroutine(owner, routine);
        owner.RunningCoroutines++;
        // Listed before its first step, so a StopAll made inside that step finds it.
        _running.Add(coroutine);
        // Like a call: the routine runs up to its first wait right away.
        coroutine.Advance(time);
        return coroutine;
    }

    public void Stop(Coroutine coroutine) => coroutine.Stop();

    public void StopAll(Behaviour owner)
    {
        if (owner.RunningCoroutines == 0)
        {
            return;
        }
        foreach (Coroutine coroutine in _running)
        {
            if (coroutine.Owner == owner)
            {
                coroutine.Stop();
            }
        }
    }

    public void AdvanceAll()
    {
        // Count taken up front: coroutines started during this pass already ran a step in Start
        // and wait for the next frame.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            Coroutine coroutine = _running[i];
            if (!coroutine.IsDone && coroutine.IsReady(time))
            {
                coroutine.Advance(time);
            }
        }
        // Removal happens only here, after the walk, so its indexes stay valid.
        _running.RemoveAll(static coroutine =>
        {
            if (!coroutine.IsDone)
            {
                return false;
            }
            coroutine.Owner.RunningCoroutines--;
            return true;
        });
    }
}

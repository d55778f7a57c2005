using BabyDays.Game.Hosting;

namespace BabyDays.Game.Tests.Hosting;

public class DayAllocationTests
{
    /// <summary>
    /// What a steady day (1000 B in 11 of its 2143 frames) still allocates is the bots' routines alone:
    /// each play's iterator and those of the gestures inside it. The game itself (coroutine runs,
    /// tweens, fades, buttons, coin landings, analytics, subscriptions, notifications, the day's
    /// change) and the frames between events allocate nothing. The margin is for frames that wait
    /// on a worker in both runs when the machine is busy. Lower it as those go; the target is 0.
    /// </summary>
    private const long k_StillAllocated = 1_400;

    /// <summary>
    /// The same seeded day is played twice and each frame counts the less it allocated: the game is
    /// the same in both, while a machine busy with other tests can make a frame wait on a worker
    /// (and a wait allocates) in one run or the other. The benchmark reports a single run in full.
    /// </summary>
    [Fact]
    public void A_steady_bot_played_day_allocates_no_more_than_what_is_left_to_pool()
    {
        AllocationTally first = OnAThreadOfItsOwn(PlaySteadyDay);
        AllocationTally second = OnAThreadOfItsOwn(PlaySteadyDay);
        AllocationTally day = AllocationTally.LeastOfEachFrame(first, second);

        Assert.True(day.Bytes <= k_StillAllocated,
            $"the day allocated {day.Bytes} B over {day.AllocatingFrames.Count} of {day.Frames} frames; most: {day.Worst(10)}");
    }

    private static AllocationTally PlaySteadyDay()
    {
        using var meter = new DayAllocationMeter(i_Seed: 3);
        meter.WarmUp();
        return meter.PlayDay();
    }

    /// <summary>
    /// Plays on a thread outside the pool, as the window's main thread is: a test's pool thread may
    /// run a waited-for background job (a clip being made) itself, and count what that job allocates.
    /// </summary>
    private static AllocationTally OnAThreadOfItsOwn(Func<AllocationTally> i_Play)
    {
        AllocationTally? result = null;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = i_Play();
            }
            catch (Exception error)
            {
                failure = error;
            }
        });
        thread.Start();
        thread.Join();
        return failure is null ? result! : throw new InvalidOperationException("the day could not be played", failure);
    }
}

using BabyDays.Game.Hosting;

namespace BabyDays.Game.Tests.Hosting;

public class DayAllocationTests
{
    /// <summary>
    /// What a steady day (about 22 KB in 63 of its 2143 frames) may still allocate: mostly the
    /// notifications' handler lists, rebuilt as screens and minigames subscribe and unsubscribe, and
    /// the bots' routines (a new bot, its iterators and waits for every minigame); a few closures
    /// that carry an event's state. Tweens, coin landings, analytics and the frames between events
    /// allocate nothing. Lower it as those go; the target is 0.
    /// </summary>
    private const long k_StillAllocated = 23_000;

    [Fact]
    public void A_steady_bot_played_day_allocates_no_more_than_what_is_left_to_pool()
    {
        using var meter = new DayAllocationMeter(i_Seed: 3);
        meter.WarmUp();

        AllocationTally day = meter.PlayDay();

        Assert.True(day.Bytes <= k_StillAllocated,
            $"the day allocated {day.Bytes} B over {day.AllocatingFrames.Count} of {day.Frames} frames; most: {day.Worst(10)}");
    }
}

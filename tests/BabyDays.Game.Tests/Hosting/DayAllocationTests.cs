using System.Globalization;
using BabyDays.Game.Tests.Support;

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
    /// The day is played in a process of its own, as the game runs: in this one, other tests keep
    /// compiling new code, which holds the runtime back from optimising the day's rarely run paths,
    /// and unoptimised code allocates where optimised code does not. There the same seeded day is
    /// played twice and each frame counts the less it allocated: a frame may wait on a worker (and
    /// a wait allocates) in one run or the other. The benchmark reports a single run in full.
    /// </summary>
    [Fact]
    public void A_steady_bot_played_day_allocates_no_more_than_what_is_left_to_pool()
    {
        using GameChild child = GameChild.Start("day-allocation");
        List<string> lines = child.ReadUntilReady();
        long bytes = long.Parse(lines[0], CultureInfo.InvariantCulture);

        Assert.True(bytes <= k_StillAllocated, $"the day allocated {bytes} B over {lines[1]} of {lines[2]} frames; most: {lines[3]}");
    }
}

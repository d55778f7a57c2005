using System.Globalization;
using BabyDays.Game.Tests.Support;

namespace BabyDays.Game.Tests.Hosting;

public class DayAllocationTests
{
    /// <summary>
    /// What the measured days of seed 3 may still allocate: days 5 to 8, drawn days that between
    /// them play every minigame a drawn day can hold, and day 9 with every minigame in a row, the
    /// crying face among them. The game allocates nothing in them but the rate-us record at the
    /// end of day 6 (32 B), where the popup offered at that level writes down that it was offered.
    /// The bots' own bytes are counted apart. The margin is for a frame that waits on a worker in
    /// both runs, as a wait allocates (none did in 14 runs beside the full suite or twelve busy
    /// loops and seven other runs).
    /// </summary>
    private const long k_StillAllocated = 32 + 512;

    /// <summary>
    /// The days are played in a process of its own, as the game runs: in this one, other tests keep
    /// compiling new code, which holds the runtime back from optimising the days' rarely run paths,
    /// and unoptimised code allocates where optimised code does not. There the same seeded days are
    /// played twice and each frame counts the less it allocated: a frame may wait on a worker (and
    /// a wait allocates) in one run or the other. The benchmark reports a single run in full.
    /// </summary>
    [Fact]
    public void The_steady_bot_played_days_allocate_nothing_but_the_rate_us_record()
    {
        using GameChild child = GameChild.Start("day-allocation");
        List<string[]> days = [.. child.ReadUntilReady().SkipLast(1).Select(static line => line.Split('|'))];
        long bytes = days.Sum(static day => long.Parse(day[1], CultureInfo.InvariantCulture));

        Assert.True(bytes <= k_StillAllocated, $"the days allocated {bytes} B: "
            + string.Join("; ", days.Select(static day => $"day {day[0]} ({day[4]}): {day[1]} B over {day[2]} of {day[3]} frames, most {day[5]}; the bots' own {day[6]} B")));
    }
}

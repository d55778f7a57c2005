using BabyDays.Game.Frame;

namespace BabyDays.Game.Hosting;

/// <summary>One measured day: its number, the minigames it played in order, and what it allocated.</summary>
public sealed record MeasuredDay(int Level, IReadOnlyList<eMiniGames> MiniGames, AllocationTally Tally)
{
    /// <summary>Frame by frame the smaller count of two runs of the same days, day by day.</summary>
    public static IReadOnlyList<MeasuredDay> LeastOfEachFrame(IReadOnlyList<MeasuredDay> i_First, IReadOnlyList<MeasuredDay> i_Second)
    {
        if (i_First.Count != i_Second.Count)
        {
            throw new ArgumentException($"the runs played {i_First.Count} and {i_Second.Count} days: they are not the same days");
        }
        return [.. i_First.Zip(i_Second, static (first, second) => first with { Tally = AllocationTally.LeastOfEachFrame(first.Tally, second.Tally) })];
    }
}

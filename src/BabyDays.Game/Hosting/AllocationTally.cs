namespace BabyDays.Game.Hosting;

/// <summary>
/// What some days played by the bots allocated: the game's bytes in all and frame by frame where a
/// frame allocated, and apart from them the bots' own, which a player's hand does not cost.
/// </summary>
public sealed class AllocationTally
{
    // Room for every allocating frame of a day, so keeping the record allocates nothing between frames.
    private readonly List<FrameAllocation> m_AllocatingFrames = new(1024);

    public int Days { get; internal set; }

    public int Frames { get; private set; }

    /// <summary>The game's bytes, the bots' own left out.</summary>
    public long Bytes { get; private set; }

    /// <summary>What the bots' plays allocated themselves: their iterators and those of their gestures.</summary>
    public long BotBytes { get; private set; }

    /// <summary>Each frame that allocated: its number, counted from 1 at the first frame measured, and its bytes.</summary>
    public IReadOnlyList<FrameAllocation> AllocatingFrames => m_AllocatingFrames;

    public double BytesPerFrame => Frames == 0 ? 0 : Bytes / (double)Frames;

    /// <summary>The frames that allocated most, biggest first, as "frame N: B bytes".</summary>
    public string Worst(int i_Count) => string.Join(", ", m_AllocatingFrames
        .OrderByDescending(static frame => frame.Bytes)
        .Take(i_Count)
        .Select(static frame => $"frame {frame.Frame}: {frame.Bytes} B"));

    /// <summary>Two runs of the same days, frame by frame the smaller count of the two.</summary>
    public static AllocationTally LeastOfEachFrame(AllocationTally i_First, AllocationTally i_Second)
    {
        if (i_First.Frames != i_Second.Frames)
        {
            throw new ArgumentException($"the runs played {i_First.Frames} and {i_Second.Frames} frames: they are not the same days");
        }
        Dictionary<int, long> first = i_First.ByFrame();
        Dictionary<int, long> second = i_Second.ByFrame();
        var least = new AllocationTally { Days = i_First.Days };
        for (int frame = 1; frame <= i_First.Frames; frame++)
        {
            least.Add(Math.Min(first.GetValueOrDefault(frame), second.GetValueOrDefault(frame)), 0);
        }
        least.BotBytes = Math.Min(i_First.BotBytes, i_Second.BotBytes);
        return least;
    }

    internal void Add(long i_Bytes, long i_BotBytes)
    {
        Frames++;
        BotBytes += i_BotBytes;
        if (i_Bytes > 0)
        {
            Bytes += i_Bytes;
            m_AllocatingFrames.Add(new FrameAllocation(Frames, i_Bytes));
        }
    }

    private Dictionary<int, long> ByFrame() => m_AllocatingFrames.ToDictionary(static frame => frame.Frame, static frame => frame.Bytes);
}

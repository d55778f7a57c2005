namespace BabyDays.Game.Hosting;

/// <summary>One frame that allocated: its number among the frames measured, from 1, and its bytes.</summary>
public readonly record struct FrameAllocation(int Frame, long Bytes);

namespace BabyDays.Platform.Host;

/// <summary>A clock that moves only when told to, for deterministic runs.</summary>
public sealed class ManualClock : IFrameClock
{
    public double Now { get; private set; }

    public void Advance(double seconds) => Now += Math.Max(0.0, seconds);
}

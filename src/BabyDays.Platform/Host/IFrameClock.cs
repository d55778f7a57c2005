namespace BabyDays.Platform.Host;

/// <summary>Seconds since the host started: the wall clock in a window, a manual one in tests.</summary>
public interface IFrameClock
{
    double Now { get; }
}

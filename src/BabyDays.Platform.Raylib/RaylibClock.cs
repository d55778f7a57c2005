using BabyDays.Platform.Host;
using static Raylib_cs.Raylib;

namespace BabyDays.Platform.Raylib;

/// <summary>Seconds since the window opened.</summary>
public sealed class RaylibClock : IFrameClock
{
    public double Now => GetTime();
}

namespace BabyDays.Platform.Effects;

/// <summary>
/// <paramref name="Count"/> particles at once, <paramref name="Time"/> seconds into each cycle of the system,
/// repeated <paramref name="Cycles"/> times (0 = for the rest of the cycle) every <paramref name="Interval"/> seconds.
/// </summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float Interval = 0.01f);

namespace BabyDays.Platform.Effects;

/// <summary>One stop of a <see cref="Gradient"/>: a colour at a time between 0 and 1.</summary>
public readonly record struct GradientKey(float Time, Color Color);

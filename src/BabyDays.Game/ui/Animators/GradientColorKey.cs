using BabyDays.Platform;

namespace BabyDays.Game.UI;

/// <summary>A colour at a time between 0 and 1 of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);

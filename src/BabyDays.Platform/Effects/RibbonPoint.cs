using System.Numerics;

namespace BabyDays.Platform.Effects;

/// <summary>One point of a line or trail as it is drawn: world position, full width and colour.</summary>
public readonly record struct RibbonPoint(Vector3 Position, float Width, Color Color);

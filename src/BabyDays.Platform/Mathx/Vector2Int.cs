namespace BabyDays.Platform;

/// <summary>A pair of whole numbers, such as a size in pixels or a range with an exclusive end.</summary>
public readonly record struct Vector2Int(int X, int Y);

using System.Numerics;

namespace BabyDays.Platform.UI;

/// <summary>A corner of a UI triangle: a point in the graphic's own rectangle space and its texture coordinate.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);

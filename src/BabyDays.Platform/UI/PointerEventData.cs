using System.Numerics;

namespace BabyDays.Platform.UI;

/// <summary>
/// The pointer as a UI event sees it, in screen pixels (origin bottom-left, +Y up).
/// <paramref name="Delta"/> is the movement since the previous frame; <paramref name="Hit"/> the graphic under the pointer, if any.
/// </summary>
public readonly record struct PointerEventData(Vector2 Position, Vector2 Delta, Vector2 PressPosition, Graphic? Hit);

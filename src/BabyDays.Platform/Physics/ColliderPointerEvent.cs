using System.Numerics;

namespace BabyDays.Platform.Physics;

/// <summary>A pointer press on a collider: the collider pressed, where the pointer is now, and the hit that started the press.</summary>
public readonly record struct ColliderPointerEvent(Collider Collider, Vector2 ScreenPosition, RaycastHit PressHit);

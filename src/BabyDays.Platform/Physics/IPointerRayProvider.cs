using System.Numerics;

namespace BabyDays.Platform.Physics;

/// <summary>Turns a screen point (pixels, origin bottom-left, +Y up) into a world ray; the main camera implements it.</summary>
public interface IPointerRayProvider
{
    bool TryGetRay(Vector2 screenPoint, out Ray ray);
}

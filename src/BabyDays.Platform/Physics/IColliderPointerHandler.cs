namespace BabyDays.Platform.Physics;

/// <summary>
/// Implemented by components that react to the pointer pressing their object's collider. Drag and up
/// keep going to the pressed object until release, wherever the pointer moves. Implement only the calls you need.
/// </summary>
public interface IColliderPointerHandler
{
    void OnPointerDown(ColliderPointerEvent pointer)
    {
    }

    /// <summary>Each frame after the press while the pointer stays down.</summary>
    void OnPointerDrag(ColliderPointerEvent pointer)
    {
    }

    void OnPointerUp(ColliderPointerEvent pointer)
    {
    }
}

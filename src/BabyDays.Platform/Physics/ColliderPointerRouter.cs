using BabyDays.Platform.Input;

namespace BabyDays.Platform.Physics;

/// <summary>
/// Once a frame, after the behaviours' Update: a press casts a ray through the pointer and the collider
/// it hits gets <see cref="IColliderPointerHandler.OnPointerDown"/>; its object then gets a drag each
/// frame while the pointer is held and an up on release, even if the collider was switched off meanwhile.
/// A press the UI claims (<see cref="IsPointerOverUi"/>) never reaches the colliders.
/// </summary>
public sealed class ColliderPointerRouter
{
    private enum Phase
    {
        Down,
        Drag,
        Up,
    }

    private readonly PhysicsWorld _world;
    private readonly PointerInput _pointer;
    private readonly List<IColliderPointerHandler> _handlers = [];
    private RaycastHit _pressHit;

    internal ColliderPointerRouter(PhysicsWorld world, PointerInput pointer)
    {
        _world = world;
        _pointer = pointer;
    }

    /// <summary>The camera's screen-to-world rays; until one is set, presses reach nothing.</summary>
    public IPointerRayProvider? RayProvider { get; set; }

    /// <summary>Asked on each press; true keeps the press for the UI.</summary>
    public Func<bool>? IsPointerOverUi { get; set; }

    public LayerMask RaycastMask { get; set; } = LayerMask.DefaultRaycastLayers;

    /// <summary>The collider pressed and not yet released.</summary>
    public Collider? PressedCollider { get; private set; }

    internal void Route()
    {
        if (_pointer.WentDown)
        {
            Press();
        }
        else if (PressedCollider is not null && _pointer.WentUp)
        {
            Deliver(Phase.Up);
            PressedCollider = null;
            _pressHit = default;
        }
        else if (PressedCollider is not null && _pointer.IsHeld)
        {
            Deliver(Phase.Drag);
        }
    }

    private void Press()
    {
        PressedCollider = null;
        if (IsPointerOverUi?.Invoke() == true || RayProvider is null || !RayProvider.TryGetRay(_pointer.Position, out Ray ray))
        {
            return;
        }
        if (_world.Raycast(ray, out RaycastHit hit, float.PositiveInfinity, RaycastMask))
        {
            PressedCollider = hit.Collider;
            _pressHit = hit;
            Deliver(Phase.Down);
        }
    }

    private void Deliver(Phase phase)
    {
        Collider pressed = PressedCollider!;
        var pointer = new ColliderPointerEvent(pressed, _pointer.Position, _pressHit);
        _handlers.Clear();
        Listeners.Collect(pressed.SceneObject, _handlers);
        for (int i = 0; i < _handlers.Count; i++)
        {
            IColliderPointerHandler handler = _handlers[i];
            try
            {
                Call(handler, pointer, phase);
            }
            catch (Exception error) when (_world.ContainsCallbackFailures)
            {
                _world.ReportCallbackFailure((Component)handler, error);
            }
        }
    }

    private static void Call(IColliderPointerHandler handler, ColliderPointerEvent pointer, Phase phase)
    {
        switch (phase)
        {
            case Phase.Down: handler.OnPointerDown(pointer); break;
            case Phase.Drag: handler.OnPointerDrag(pointer); break;
            case Phase.Up: handler.OnPointerUp(pointer); break;
        }
    }
}

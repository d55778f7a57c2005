/*
 * Checks how pointer input on the runner turns into down, drag and up calls on colliders. The
 * constructor, which xUnit runs anew for each test, gives the router its rays and builds two
 * targets whose PointerLogs write into the one list, _log. A test presses, moves or releases at
 * points made by ScreenPoint, lets frames pass, and compares the list with the exact lines
 * expected. Because both targets share the list, a call that reached the wrong collider would show
 * up under that collider's name.
 */
using System.Numerics;
using BabyDays.Platform.Physics;

namespace BabyDays.Platform.Tests.Physics;

public class PointerRoutingTests
{
    private readonly PhysicsScene _physics = new();
    private readonly OrthographicRays _rays = new();
    private readonly List<string> _log = [];
    private readonly BoxCollider _toy;

    public PointerRoutingTests()
    {
        _physics.World.PointerRouter.RayProvider = _rays;
        // The unit cubes cover x 0.5 to 1.5 and x 2.5 to 3.5, both at y 0.5 to 1.5, so (1, 1) is
        // over Toy, (3, 1) over Other and (8, 8) over neither.
        _toy = Target("Toy", new Vector3(1f, 1f, 0f));
        Target("Other", new Vector3(3f, 1f, 0f));
    }

    [Fact]
    public void A_press_on_a_collider_gets_down_then_a_drag_each_frame_then_up_wherever_the_pointer_goes()
    {
        _physics.Runner.Press(_rays.ScreenPoint(1f, 1f));
        _physics.Steps(1);
        _physics.Runner.MoveTo(_rays.ScreenPoint(3f, 1f));
        _physics.Steps(1);
        _physics.Runner.MoveTo(_rays.ScreenPoint(8f, 8f));
        _physics.Steps(1);
        _physics.Runner.Release();
        // The up comes with the last pointer position, (800, 800). The extra frame would expose a
        // drag or a second up after the release.
        _physics.Steps(2);

        Assert.Equal(["Toy Down at (100, 100)", "Toy Drag at (300, 100)", "Toy Drag at (800, 800)", "Toy Up at (800, 800)"], _log);
    }

    [Fact]
    public void The_down_carries_the_hit_that_started_the_press()
    {
        PointerLog log = _toy.SceneObject.GetComponent<PointerLog>()!;

        _physics.Runner.Tap(_rays.ScreenPoint(1.2f, 0.9f));

        // Last is overwritten by each event, so after a tap it holds the up; the hit found at the
        // press must therefore be kept until the release. Its z of 0.5 is the cube's front face.
        Assert.Equal(_toy, log.Last.PressHit.Collider);
        Assert.Equal(new Vector3(1.2f, 0.9f, 0.5f), log.Last.PressHit.Point);
        Assert.Equal(_toy, log.Last.Collider);
    }

    [Fact]
    public void A_press_the_ui_claims_reaches_no_collider()
    {
        bool overUi = true;
        // The lambda reads the variable itself, so setting overUi to false below changes the
        // router's answer without assigning a new callback.
        _physics.World.PointerRouter.IsPointerOverUi = () => overUi;

        _physics.Runner.Drag(_rays.ScreenPoint(1f, 1f), _rays.ScreenPoint(3f, 1f), frames: 3);
        Assert.Empty(_log);

        overUi = false;
        _physics.Runner.Tap(_rays.ScreenPoint(1f, 1f));
        Assert.Equal(["Toy Down at (100, 100)", "Toy Up at (100, 100)"], _log);
    }

    [Fact]
    public void A_press_on_empty_space_routes_nothing_even_when_dragged_over_a_collider()
    {
        // Ends over Toy, so a router that looked for a target during the drag, not just at the
        // press, would log a line here.
        _physics.Runner.Drag(_rays.ScreenPoint(-5f, -5f), _rays.ScreenPoint(1f, 1f), frames: 3);

        Assert.Empty(_log);
        Assert.Null(_physics.World.PointerRouter.PressedCollider);
    }

    [Fact]
    public void A_collider_switched_off_on_down_still_gets_its_drags_and_up_but_no_second_press()
    {
        // As a piece of trash turns its collider off when tapped.
        _toy.SceneObject.AddComponent<DisableOnDown>();

        _physics.Runner.Drag(_rays.ScreenPoint(1f, 1f), _rays.ScreenPoint(1.5f, 1f), frames: 1);
        // Toy is disabled by now, so this tap's ray finds nothing and the three lines of the first
        // drag stay the only ones.
        _physics.Runner.Tap(_rays.ScreenPoint(1f, 1f));

        Assert.Equal(["Toy Down at (100, 100)", "Toy Drag at (150, 100)", "Toy Up at (150, 100)"], _log);
    }

    [Fact]
    public void Colliders_on_the_ignore_raycast_layer_do_not_catch_presses()
    {
        // Glass has its front face at z = 2.5, ahead of Toy's at 0.5, so on an ordinary layer it
        // would take the press and log under its own name.
        BoxCollider glass = _physics.Box("Glass", new Vector3(1f, 1f, 2f), Vector3.One);
        glass.SceneObject.Layer = SceneObject.IgnoreRaycastLayer;
        glass.SceneObject.AddComponent<PointerLog>().Log = _log;

        _physics.Runner.Tap(_rays.ScreenPoint(1f, 1f));

        Assert.Equal(["Toy Down at (100, 100)", "Toy Up at (100, 100)"], _log);
    }

    [Theory]
    [InlineData(0.005f)]
    [InlineData(0.02f)]
    [InlineData(0.05f)]
    public void Routing_runs_once_a_frame_whatever_the_number_of_physics_steps(float frameSeconds)
    {
        // The cases lie on both sides of the fixed step: short frames leave some frames without a
        // physics step and long ones need several, yet 4 dragged frames must give 4 drag lines.
        _physics.Runner.FrameSeconds = frameSeconds;

        _physics.Runner.Drag(_rays.ScreenPoint(1f, 1f), _rays.ScreenPoint(1f, 1.5f), frames: 4);

        Assert.Equal(4, _log.FindAll(line => line.Contains("Drag")).Count);
    }

    private BoxCollider Target(string name, Vector3 position)
    {
        BoxCollider box = _physics.Box(name, position, Vector3.One);
        box.SceneObject.AddComponent<PointerLog>().Log = _log;
        return box;
    }

    private sealed class PointerLog : Behaviour, IColliderPointerHandler
    {
        public List<string> Log { get; set; } = [];

        public ColliderPointerEvent Last { get; private set; }

        public void OnPointerDown(ColliderPointerEvent pointer) => Write("Down", pointer);

        public void OnPointerDrag(ColliderPointerEvent pointer) => Write("Drag", pointer);

        public void OnPointerUp(ColliderPointerEvent pointer) => Write("Up", pointer);

        private void Write(string what, ColliderPointerEvent pointer)
        {
            Last = pointer;
            // Rounding to whole pixels keeps float error from the unit-to-pixel scaling out of the
            // compared text.
            Log.Add($"{Name} {what} at ({pointer.ScreenPosition.X:0}, {pointer.ScreenPosition.Y:0})");
        }
    }

    /// <summary>
    /// Sits beside PointerLog on the same object; both get the down, so the press is still logged
    /// although the collider goes off during it.
    /// </summary>
    private sealed class DisableOnDown : Behaviour, IColliderPointerHandler
    {
        public void OnPointerDown(ColliderPointerEvent pointer) => pointer.Collider.Enabled = false;
    }
}

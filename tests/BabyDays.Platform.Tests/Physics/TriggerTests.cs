/*
 * Checks which enter, stay and exit calls the physics world makes for overlapping colliders, and
 * in what order. The constructor, run afresh for each test, places a trigger bin at the origin and
 * a kinematic ball outside it, both writing to one shared log. Most scenarios go through StepAt,
 * which clears the log, moves the ball, runs one step and returns the lines that step produced.
 * Changes made between steps therefore show up in the result of the next StepAt.
 */
using System.Numerics;
using BabyDays.Platform.Physics;

namespace BabyDays.Platform.Tests.Physics;

public class TriggerTests
{
    private static readonly Vector3 Inside = Vector3.Zero;
    private static readonly Vector3 Outside = new(5f, 0f, 0f);

    private readonly PhysicsScene _physics = new();
    /// <summary>
    /// Both recorders share this list, so the expected arrays also fix the order between the two
    /// sides: the bin's line comes before the ball's.
    /// </summary>
    private readonly List<string> _log = [];
    private readonly BoxCollider _bin;
    private readonly SphereCollider _ball;

    public TriggerTests()
    {
        _bin = _physics.Box("Bin", Vector3.Zero, Vector3.One);
        _bin.IsTrigger = true;
        PhysicsScene.Listen(_bin, _log);
        _ball = _physics.Sphere("Ball", Outside, 0.25f);
        PhysicsScene.AddBody(_ball, kinematic: true);
        PhysicsScene.Listen(_ball, _log);
    }

    [Fact]
    public void An_overlap_enters_once_stays_each_step_and_exits_once()
    {
        Assert.Equal([], StepAt(Outside));
        Assert.Equal(["Bin Enter Ball", "Ball Enter Bin"], StepAt(Inside));
        Assert.Equal(["Bin Stay Ball", "Ball Stay Bin"], StepAt(Inside));
        // The bin's face is at x = 0.5 and the ball's near edge at 0.7 - 0.25 = 0.45, so they
        // still overlap and moving inside counts as a stay.
        Assert.Equal(["Bin Stay Ball", "Ball Stay Bin"], StepAt(new Vector3(0.7f, 0f, 0f)));
        Assert.Equal(["Bin Exit Ball", "Ball Exit Bin"], StepAt(Outside));
        Assert.Equal([], StepAt(Outside));
    }

    /// <summary>
    /// Two ways to take the ball out of the simulation. It is public because a public test method
    /// has it as a parameter type.
    /// </summary>
    public enum SwitchOff
    {
        DisableCollider,
        DeactivateObject,
    }

    /// <summary>
    /// With the collider disabled, the ball's object is still active and hears its own exit; once
    /// the object is deactivated, just the bin hears it.
    /// </summary>
    [Theory]
    [InlineData(SwitchOff.DisableCollider, new[] { "Bin Exit Ball", "Ball Exit Bin" })]
    [InlineData(SwitchOff.DeactivateObject, new[] { "Bin Exit Ball" })]
    public void Switching_off_inside_a_trigger_exits_and_switching_back_on_enters_afresh(SwitchOff how, string[] exits)
    {
        StepAt(Inside);
        StepAt(Inside);

        Toggle(how, on: false);
        Assert.Equal(exits, StepAt(Inside));
        // The exit was delivered in the step before, so a second step with the ball still off must
        // be silent.
        Assert.Equal([], StepAt(Inside));

        Toggle(how, on: true);
        Assert.Equal(["Bin Enter Ball", "Ball Enter Bin"], StepAt(Inside));
        Assert.Equal(["Bin Stay Ball", "Ball Stay Bin"], StepAt(Inside));
    }

    [Fact]
    public void Off_and_on_again_between_two_steps_still_exits_then_enters()
    {
        StepAt(Inside);

        // No step runs between the two calls, so comparing overlaps before and after would show no
        // change. The pair must still be ended and begun again, both in the next step, and since
        // the ball is active by then it hears its exit too.
        _ball.SceneObject.SetActive(false);
        _ball.SceneObject.SetActive(true);

        Assert.Equal(["Bin Exit Ball", "Ball Exit Bin", "Bin Enter Ball", "Ball Enter Bin"], StepAt(Inside));
    }

    [Fact]
    public void Destroying_an_object_inside_exits_on_the_trigger_side_only()
    {
        StepAt(Inside);

        _physics.Scene.Destroy(_ball.SceneObject);

        // Destruction waits for the end of the frame, after this frame's step.
        Assert.Equal(["Bin Stay Ball", "Ball Stay Bin"], StepAt(Inside));
        Assert.True(_ball.IsDestroyed);
        // The ball is gone by now, so StepAt leaves its transform alone and the bin alone is left
        // to hear the exit.
        Assert.Equal(["Bin Exit Ball"], StepAt(Inside));
        Assert.Equal([], StepAt(Inside));
    }

    [Fact]
    public void A_collider_switched_off_by_a_listener_mid_step_exits_on_the_next_step()
    {
        // As a piece entering its slot turns its own collider off.
        _ball.SceneObject.AddComponent<DisableOnEnter>();

        // The ball turns its collider off during the enter calls, yet both sides still get their
        // enter in this step; the exit waits for the next one.
        Assert.Equal(["Bin Enter Ball", "Ball Enter Bin"], StepAt(Inside));
        Assert.False(_ball.Enabled);
        Assert.Equal(["Bin Exit Ball", "Ball Exit Bin"], StepAt(Inside));
    }

    [Fact]
    public void Listeners_see_the_other_colliders_tag()
    {
        TagCounter diapers = _bin.SceneObject.AddComponent<TagCounter>();
        diapers.Tag = "Diaper";
        SphereCollider diaper = _physics.Sphere("Diaper", Outside, 0.25f);
        diaper.SceneObject.Tag = "Diaper";
        PhysicsScene.AddBody(diaper, kinematic: true);

        // The untagged ball goes in first and must not be counted. The tagged sphere follows and
        // stays for three steps, so a total of 1 shows that the tag is respected and that stays
        // don't count as entries.
        StepAt(Inside);
        diaper.Transform.Position = Inside;
        _physics.Steps(3);

        Assert.Equal(1, diapers.Entered);
    }

    [Theory]
    // first collider: trigger?, body ("" none, "k" kinematic, "d" dynamic); second likewise; reported?
    [InlineData(true, "", false, "", false)]
    [InlineData(true, "", true, "", false)]
    [InlineData(true, "", false, "k", true)]
    [InlineData(true, "", false, "d", true)]
    [InlineData(true, "k", false, "", true)]
    [InlineData(true, "", true, "k", true)]
    [InlineData(true, "k", true, "k", true)]
    [InlineData(false, "", false, "d", false)]
    public void A_pair_reports_when_one_side_is_a_trigger_and_one_side_has_a_rigidbody(bool firstTrigger, string firstBody, bool secondTrigger, string secondBody, bool reported)
    {
        // A separate log and a spot near x = 20 keep this pair apart from the bin and ball. The
        // centres are 0.2 apart with radii of 0.25, so the two overlap from the start.
        var log = new List<string>();
        Collider first = Overlapping("First", new Vector3(20f, 0f, 0f), firstTrigger, firstBody, log);
        Overlapping("Second", new Vector3(20.2f, 0f, 0f), secondTrigger, secondBody, log);

        _physics.Steps(1);

        Assert.Equal(reported, log.Contains($"{first.Name} Enter Second"));
    }

    [Fact]
    public void Colliders_of_one_body_never_pair_and_the_bodys_object_hears_its_child_colliders()
    {
        SceneObject toy = _physics.Scene.CreateObject("Toy");
        toy.Transform.Position = new Vector3(0f, 0f, 10f);
        PhysicsScene.AddBody(toy.AddComponent<SphereCollider>(), kinematic: true);
        PhysicsScene.Listen(toy, _log);
        // The sensor has no body of its own and belongs to the one on its parent, so it must not
        // pair with the toy's own sphere although both sit at the same place.
        SceneObject sensor = _physics.Scene.CreateObject("Sensor", toy.Transform);
        sensor.AddComponent<SphereCollider>().IsTrigger = true;

        _physics.Steps(1);
        Assert.Empty(_log);

        toy.Transform.Position = Vector3.Zero;
        _physics.Steps(1);
        // The toy's own sphere and its sensor each overlap the bin; the toy hears both.
        Assert.Equal(["Bin Enter Toy", "Toy Enter Bin", "Bin Enter Sensor", "Toy Enter Bin"], _log);
    }

    [Fact]
    public void A_throwing_listener_is_reported_and_the_others_still_hear_the_step_when_the_scene_contains_failures()
    {
        // With this set, an exception from a listener goes to CallbackFailed instead of ending the
        // step, so both recorders still write their lines.
        _physics.Scene.ContainHookExceptions = true;
        _ball.SceneObject.AddComponent<ThrowOnEnter>();
        var failures = new List<Component>();
        _physics.World.CallbackFailed += (listener, _) => failures.Add(listener);

        Assert.Equal(["Bin Enter Ball", "Ball Enter Bin"], StepAt(Inside));
        Assert.IsType<ThrowOnEnter>(Assert.Single(failures));
    }

    private Collider Overlapping(string name, Vector3 position, bool trigger, string body, List<string> log)
    {
        SphereCollider collider = _physics.Sphere(name, position, 0.25f);
        collider.IsTrigger = trigger;
        if (body.Length > 0)
        {
            // Any non-empty text other than "k" gives a dynamic body. Gravity is off so that it
            // doesn't start to fall out of the overlap.
            PhysicsScene.AddBody(collider, kinematic: body == "k").UseGravity = false;
        }
        PhysicsScene.Listen(collider, log);
        return collider;
    }

    private void Toggle(SwitchOff how, bool on)
    {
        if (how == SwitchOff.DisableCollider)
        {
            _ball.Enabled = on;
        }
        else
        {
            _ball.SceneObject.SetActive(on);
        }
    }

    private List<string> StepAt(Vector3 ballPosition)
    {
        _log.Clear();
        // A destroyed ball can't be moved, but the step must still run so that the bin's exit can
        // be seen.
        if (!_ball.IsDestroyed)
        {
            _ball.Transform.Position = ballPosition;
        }
        _physics.Steps(1);
        // Returns a copy, because the next call clears the shared log.
        return [.. _log];
    }

    private sealed class DisableOnEnter : Behaviour, ITriggerListener
    {
        public void OnTriggerEnter(Collider other) => GetComponent<Collider>()!.Enabled = false;
    }

    private sealed class ThrowOnEnter : Behaviour, ITriggerListener
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("listener broke");
    }
}

/*
 * Pins down when and in what order a scene calls the hooks of its behaviours. Tests build objects
 * through Add, which hands each behaviour the shared log, then drive frames with the runner and
 * compare the log with an exact list. Many tests step once and clear the log first, so that Awake,
 * OnEnable and Start do not mix with the frame under test. FixedUpdate appears in the log only
 * where a test asks for it.
 */
using BabyDays.Platform.Host;

namespace BabyDays.Platform.Tests;

public class LifecycleTests
{
    private readonly SceneRunner _runner = new();
    private readonly List<string> _log = [];

    private Platform.Scene Scene => _runner.Scene;

    /// <summary>
    /// Uses the label both as the log prefix and as the name of the new object, which lets tests
    /// look objects up by label. When an owner is passed in, no object is created and the parent
    /// argument is ignored.
    /// </summary>
    private T Add<T>(string label, Transform? parent = null, SceneObject? on = null) where T : LoggingBehaviour, new()
    {
        SceneObject owner = on ?? Scene.CreateObject(label, parent);
        return LoggingBehaviour.AddTo<T>(owner, _log, label);
    }

    /// <summary>
    /// Behaviours are added out of order on purpose. The expected order follows the attributes:
    /// -300 for storage, -70 inherited by game from its base class, none for level, 101 for camera.
    /// During the load nothing wakes; afterwards Awake and OnEnable run as a pair per behaviour,
    /// not as two passes.
    /// </summary>
    [Fact]
    public void Load_batch_wakes_in_execution_order_then_starts_and_updates_in_order()
    {
        Scene.BeginLoad();
        Add<LateBehaviour>("camera");
        Add<PlainBehaviour>("level");
        Add<EarlyBehaviour>("storage");
        Add<DerivedFromOrdered>("game");
        Assert.Empty(_log);
        Scene.EndLoad();

        Assert.Equal(
            ["storage.Awake", "storage.OnEnable", "game.Awake", "game.OnEnable", "level.Awake", "level.OnEnable", "camera.Awake", "camera.OnEnable"],
            _log);

        foreach (LoggingBehaviour behaviour in Scene.FindObjectsOfType<LoggingBehaviour>())
        {
            behaviour.LogFixedSteps = true;
        }
        _log.Clear();
        // A frame of 0.02 seconds owes exactly one fixed step, so each FixedUpdate appears once.
        _runner.FrameSeconds = 0.02f;
        _runner.Step();
        Assert.Equal(
            ["storage.Start", "game.Start", "level.Start", "camera.Start",
             "storage.FixedUpdate", "game.FixedUpdate", "level.FixedUpdate", "camera.FixedUpdate",
             "storage.Update", "game.Update", "level.Update", "camera.Update",
             "storage.LateUpdate", "game.LateUpdate", "level.LateUpdate", "camera.LateUpdate"],
            _log);
    }

    /// <summary>
    /// A behaviour added during Update gets Awake and OnEnable inside that call, but neither Update
    /// nor LateUpdate in the same frame. Its Start comes at the head of the next frame, before any
    /// Update.
    /// </summary>
    [Fact]
    public void Added_at_run_time_wakes_at_once_and_first_updates_on_the_next_frame()
    {
        var spawner = Add<PlainBehaviour>("spawner");
        _runner.Step();
        spawner.OnUpdateAction = () =>
        {
            Add<PlainBehaviour>("child");
            // Cleared after one use, or the next frame would spawn a second child.
            spawner.OnUpdateAction = null;
        };
        _log.Clear();

        _runner.Step();
        Assert.Equal(["spawner.Update", "child.Awake", "child.OnEnable", "spawner.LateUpdate"], _log);

        _log.Clear();
        _runner.Step();
        Assert.Equal(["child.Start", "spawner.Update", "child.Update", "spawner.LateUpdate", "child.LateUpdate"], _log);
    }

    /// <summary>
    /// The switcher runs between early (-300) and late (101). Early has therefore had its Update
    /// when the parent goes inactive, while late loses its own, and both miss LateUpdate. OnDisable
    /// follows execution order even though late was added first.
    /// </summary>
    [Fact]
    public void Deactivating_a_parent_mid_frame_disables_the_subtree_in_order_and_skips_its_updates()
    {
        SceneObject parent = Scene.CreateObject("parent");
        Add<LateBehaviour>("late", parent.Transform);
        Add<EarlyBehaviour>("early", parent.Transform);
        var switcher = Add<PlainBehaviour>("switcher");
        _runner.Step();
        switcher.OnUpdateAction = () => parent.SetActive(false);
        _log.Clear();

        _runner.Step();

        Assert.Equal(
            ["early.Update", "switcher.Update", "early.OnDisable", "late.OnDisable", "switcher.LateUpdate"],
            _log);
        Assert.False(Scene.FindIncludingInactive("late")!.ActiveInHierarchy);
    }

    /// <summary>
    /// Activation brings Awake, OnEnable and Start once. Switching the holder off and on again
    /// repeats only OnDisable and OnEnable, with no second Awake or Start.
    /// </summary>
    [Fact]
    public void Inactive_object_sleeps_until_activated_then_awakes_once_and_keeps_its_start()
    {
        SceneObject holder = Scene.CreateObject("holder");
        holder.SetActive(false);
        Add<PlainBehaviour>("sleeper", holder.Transform);
        _runner.Step();
        Assert.Empty(_log);

        holder.SetActive(true);
        _runner.Step();
        holder.SetActive(false);
        holder.SetActive(true);
        _runner.Step();

        Assert.Equal(
            ["sleeper.Awake", "sleeper.OnEnable", "sleeper.Start", "sleeper.Update", "sleeper.LateUpdate",
             "sleeper.OnDisable", "sleeper.OnEnable", "sleeper.Update", "sleeper.LateUpdate"],
            _log);
    }

    [Fact]
    public void Disabled_component_awakes_with_its_object_but_starts_only_when_enabled()
    {
        SceneObject owner = Scene.CreateObject("owner");
        owner.SetActive(false);
        var behaviour = Add<PlainBehaviour>("b", on: owner);
        // Set while the owner is still inactive, so OnEnable has not run yet and no OnDisable is
        // due.
        behaviour.Enabled = false;
        owner.SetActive(true);
        _runner.Step();
        Assert.Equal(["b.Awake"], _log);

        behaviour.Enabled = true;
        _runner.Step();
        Assert.Equal(["b.Awake", "b.OnEnable", "b.Start", "b.Update", "b.LateUpdate"], _log);
    }

    /// <summary>
    /// Destroy called in Update lets the whole frame finish, LateUpdate included. Then OnDisable
    /// runs for parent and child before OnDestroy runs for either.
    /// </summary>
    [Fact]
    public void Destroy_takes_effect_at_end_of_frame_children_included()
    {
        var parent = Add<PlainBehaviour>("parent");
        Add<PlainBehaviour>("child", parent.Transform);
        _runner.Step();
        parent.OnUpdateAction = () => Scene.Destroy(parent.SceneObject);
        _log.Clear();

        _runner.Step();

        Assert.Equal(
            ["parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate",
             "parent.OnDisable", "child.OnDisable", "parent.OnDestroy", "child.OnDestroy"],
            _log);
        Assert.True(parent.IsDestroyed);
        Assert.Null(Scene.Find("child"));
        Assert.DoesNotContain(parent.SceneObject, Scene.RootObjects);

        _log.Clear();
        _runner.Step();
        Assert.Empty(_log);
    }

    /// <summary>
    /// OnDestroy is paired with Awake: a behaviour that never woke is removed silently.
    /// </summary>
    [Fact]
    public void Never_activated_behaviour_gets_no_destroy_hook()
    {
        SceneObject holder = Scene.CreateObject("holder");
        holder.SetActive(false);
        Add<PlainBehaviour>("sleeper", holder.Transform);
        Scene.DestroyImmediate(holder);
        Assert.Empty(_log);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables_and_back_re_enables()
    {
        SceneObject inactive = Scene.CreateObject("inactive");
        inactive.SetActive(false);
        var mover = Add<PlainBehaviour>("mover");
        _runner.Step();
        _log.Clear();

        // Both moves act at once; the hooks are logged without another step.
        mover.Transform.SetParent(inactive.Transform);
        mover.Transform.SetParent(null);

        Assert.Equal(["mover.OnDisable", "mover.OnEnable"], _log);
        Assert.Contains(mover.SceneObject, Scene.RootObjects);
    }

    [Fact]
    public void Hook_failures_propagate_in_tests_and_are_contained_when_asked()
    {
        var thrower = Add<PlainBehaviour>("thrower");
        var after = Add<PlainBehaviour>("after");
        _runner.Step();
        thrower.OnUpdateAction = () => throw new InvalidOperationException("boom");
        // With no containment set, the exception leaves Step and reaches the caller.
        Assert.Throws<InvalidOperationException>(() => _runner.Step());

        var failures = new List<LifecycleHook>();
        Scene.ContainHookExceptions = true;
        Scene.HookFailed += (_, hook, _) => failures.Add(hook);
        _log.Clear();
        // The thrower still has its failing action, so this frame fails in the same hook. The
        // failure is now reported once and the behaviour after it still updates.
        _runner.Step();

        Assert.Equal([LifecycleHook.Update], failures);
        Assert.Contains("after.Update", _log);
    }
}

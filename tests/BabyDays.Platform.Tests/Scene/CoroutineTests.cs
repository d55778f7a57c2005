/*
 * Checks when coroutines run, wait, stop and end, by writing each step and its frame number to a
 * log. Nearly every test starts routines on one host behaviour, steps the scene at 60 frames a
 * second and compares the log. StartCoroutine runs a routine up to its first wait within the call
 * itself, so the entries before the first step carry frame 0.
 */
using System.Collections;
using BabyDays.Platform.Host;

namespace BabyDays.Platform.Tests;

public class CoroutineTests
{
    private sealed class Host : Behaviour;

    private readonly SceneRunner _runner = new();
    private readonly List<string> _log = [];
    private readonly Host _host;

    public CoroutineTests()
    {
        _host = _runner.Scene.CreateObject("host").AddComponent<Host>();
    }

    /// <summary>
    /// Logs a line before each of its waits and one after the last, so a count of 2 gives a0, a1
    /// and a-end. The same wait object is yielded each time.
    /// </summary>
    private IEnumerator Steps(string name, object? wait, int count)
    {
        for (int i = 0; i < count; i++)
        {
            _log.Add($"{name}{i}@{_runner.Scene.Time.FrameCount}");
            yield return wait;
        }
        _log.Add($"{name}-end@{_runner.Scene.Time.FrameCount}");
    }

    [Fact]
    public void Runs_to_first_wait_at_once_then_once_per_frame()
    {
        _host.StartCoroutine(Steps("a", null, 2));
        Assert.Equal(["a0@0"], _log);
        _runner.Step(3);
        Assert.Equal(["a0@0", "a1@1", "a-end@2"], _log);
    }

    [Fact]
    public void Scaled_waits_stop_with_time_scale_zero_and_realtime_waits_do_not()
    {
        _runner.Scene.Time.TimeScale = 0f;
        _host.StartCoroutine(Steps("scaled", new WaitForSeconds(0.1f), 1));
        _host.StartCoroutine(Steps("real", new WaitForSecondsRealtime(0.1f), 1));
        // Twelve frames are twice what the real-time wait needs, 0.1 s × 60 = 6, while scaled time
        // stands still and its routine never reaches its end.
        _runner.Step(12);
        Assert.Equal(["scaled0@0", "real0@0", "real-end@6"], _log);
    }

    [Fact]
    public void Nested_routines_and_awaited_coroutines_finish_before_the_caller_goes_on()
    {
        IEnumerator Outer()
        {
            // A yielded enumerator runs as part of the caller, which goes on in the frame it ends:
            // inner-end and other0 both carry frame 1. A yielded handle is a routine of its own.
            // It ends in frame 4, after 0.05 s or three frames, and the caller goes on in frame 5.
            yield return Steps("inner", null, 1);
            yield return _host.StartCoroutine(Steps("other", new WaitForSeconds(0.05f), 1));
            _log.Add($"outer-end@{_runner.Scene.Time.FrameCount}");
        }

        _host.StartCoroutine(Outer());
        _runner.Step(10);
        Assert.Equal(["inner0@0", "inner-end@1", "other0@1", "other-end@4", "outer-end@5"], _log);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_but_disabling_the_component_does_not()
    {
        _host.StartCoroutine(Steps("a", null, 10));
        _host.Enabled = false;
        _runner.Step();
        // The entries are a0 and a1: the routine took its next step although the component was
        // off.
        Assert.Equal(2, _log.Count);

        _host.SceneObject.SetActive(false);
        _runner.Step(3);
        Assert.Equal(2, _log.Count);
        Assert.Throws<InvalidOperationException>(() => _host.StartCoroutine(Steps("b", null, 1)));
    }

    [Fact]
    public void A_routine_may_stop_itself_from_inside_its_own_step()
    {
        Coroutine? self = null;
        IEnumerator StopsItself()
        {
            // Needed so that "self" is set: the code before the first wait runs inside
            // StartCoroutine, before it has returned the handle.
            yield return null;
            _host.StopCoroutine(self);
            _log.Add("after stop");
        }

        self = _host.StartCoroutine(StopsItself());
        _runner.Step(3);

        Assert.True(self.Value.IsDone);
        // Stopping does not break off the step that is running. The code up to the next wait or
        // the end still runs.
        Assert.Equal(["after stop"], _log);
    }

    [Fact]
    public void A_handle_kept_after_its_routine_ended_neither_sees_nor_stops_the_routine_that_reuses_its_run()
    {
        Coroutine ended = _host.StartCoroutine(Steps("a", null, 1));
        _runner.Step(2);

        Coroutine next = _host.StartCoroutine(Steps("b", null, 3));
        // Must do nothing: the old handle stands for a routine that is over, so "b" has to log all
        // its steps.
        _host.StopCoroutine(ended);
        _runner.Step(4);

        Assert.True(ended.IsDone);
        Assert.True(next.IsDone);
        Assert.Equal(["a0@0", "a-end@1", "b0@2", "b1@3", "b2@4", "b-end@5"], _log);
    }

    [Fact]
    public void A_routine_waiting_for_another_goes_on_once_that_one_ended_even_when_its_run_is_reused()
    {
        Coroutine first = default;
        IEnumerator Waits()
        {
            // Waits one frame because "first" is only assigned after this routine has been
            // started.
            yield return null;
            yield return first;
            _log.Add($"waited@{_runner.Scene.Time.FrameCount}");
        }

        // The waiter comes first in the frame's order, so it looks at the other only after the sweep.
        _host.StartCoroutine(Waits());
        first = _host.StartCoroutine(Steps("first", null, 2));
        // The other routine ends in frame 2, after the waiter had its turn, so the waiter goes on
        // in frame 3.
        _runner.Step(3);
        _host.StartCoroutine(Steps("reuse", null, 5));
        _runner.Step();

        Assert.Contains("waited@3", _log);
    }
}

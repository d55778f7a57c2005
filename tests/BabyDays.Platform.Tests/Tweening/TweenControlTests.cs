/*
 * Checks how running tweens are paused, completed, killed, rewound and jumped, both through their
 * own handles and through the manager's calls by id, by target or for everything at once. The
 * tests drive one TweenRig, whose scene advances a quarter second per Step, so a one-second linear
 * tween moves by exactly 0.25 a frame and values can be compared without tolerance. Callbacks
 * write names to the rig's log, and the order of those names shows what ran and what was silenced.
 * Tweens advance in the order they were made, which several tests that act from inside a callback
 * depend on.
 */
using BabyDays.Platform.Tweening;

namespace BabyDays.Platform.Tests.Tweening;

public class TweenControlTests
{
    /// <summary>
    /// Ids that KillAll must leave running. The test gives two other tweens an unlisted id and no
    /// id at all, to show that both count as not spared.
    /// </summary>
    private static readonly int[] s_SparedOnReset = [-100, -90, 1];

    private readonly TweenRig _rig = new();

    [Fact]
    public void Kill_all_with_exclusions_spares_those_ids_and_silences_every_other_tween()
    {
        var boxes = new Dictionary<string, Box>();
        foreach ((string name, int? id) in new (string, int?)[] { ("rays", -100), ("keep", -90), ("game", 1), ("default", -80), ("untagged", null) })
        {
            var box = boxes[name] = new Box();
            Tweener<float> tween = _rig.Linear(box, 1f).OnUpdate(_rig.Note(name)).OnComplete(_rig.Note(name + " done"));
            if (id is int value)
            {
                tween.SetId(value);
            }
        }
        // A delayed call and a sequence carry no id here, so they must die with the rest. Together
        // with "default" and "untagged" they make up the 4 that KillAll reports.
        _rig.Tweens.DelayedCall(0.5f, _rig.Note("stage change"));
        _rig.Tweens.Sequence().AppendInterval(0.5f).AppendCallback(_rig.Note("sequence callback"));
        _rig.Step();
        // Drops the updates of the first frame, so that anything found in the log later ran after
        // the kill.
        _rig.Log.Clear();

        int killed = _rig.Tweens.KillAll(false, s_SparedOnReset);
        // Three more frames would finish the spared tweens, which already stand at 0.25; the
        // fourth shows that nothing else follows. The killed ones would have had time to finish
        // too, so their staying at 0.25 is meaningful.
        _rig.Step(4);

        Assert.Equal(4, killed);
        Assert.Equal(["rays done", "keep done", "game done"], _rig.Log.Where(e => e.EndsWith("done")));
        Assert.DoesNotContain(_rig.Log, e => e.StartsWith("default") || e.StartsWith("untagged") || e.Contains("stage") || e.Contains("sequence"));
        Assert.Equal(1f, boxes["keep"].Value);
        Assert.Equal(0.25f, boxes["default"].Value);
        Assert.Equal(0.25f, boxes["untagged"].Value);
    }

    /// <summary>
    /// Time spent paused is not caught up: after one frame, two paused frames and one played frame
    /// the held value is 0.5, not 1.
    /// </summary>
    [Fact]
    public void Pausing_by_id_holds_those_tweens_until_played_again()
    {
        var held = new Box();
        var other = new Box();
        _rig.Linear(held, 1f).SetId(5);
        _rig.Linear(other, 1f).SetId(6);
        _rig.Step();

        Assert.Equal(1, _rig.Tweens.Pause(5));
        _rig.Step(2);
        Assert.Equal(0.25f, held.Value);
        Assert.Equal(0.75f, other.Value);

        _rig.Tweens.Play(5);
        _rig.Step();
        Assert.Equal(0.5f, held.Value);
        Assert.True(_rig.Tweens.IsTweening(5));
    }

    /// <summary>
    /// Complete on a tween still waiting out its delay has to run everything it would have run:
    /// start once, update and step for both loops, then done. Kill leaves the value where it was,
    /// at 0.25, and says nothing.
    /// </summary>
    [Fact]
    public void Completing_jumps_to_the_end_and_runs_the_callbacks_killing_runs_none()
    {
        var completed = new Box();
        var killed = new Box();
        Tween toComplete = Noted(_rig.Linear(completed, 1f).SetDelay(3f).SetLoops(2), "c");
        Tween toKill = Noted(_rig.Linear(killed, 1f).SetLoops(2), "k");
        _rig.Step();
        // The tween to be killed has already logged its start and first update by now; clearing
        // leaves only what Complete and Kill cause.
        _rig.Log.Clear();

        toComplete.Complete();
        toKill.Kill();
        _rig.Step();

        Assert.Equal(["c start", "c update", "c step", "c update", "c step", "c done"], _rig.Log);
        Assert.Equal(1f, completed.Value);
        Assert.Equal(0.25f, killed.Value);
        Assert.False(toComplete.IsActive);
        Assert.False(toKill.IsActive);
    }

    /// <summary>
    /// An endless tween has no last loop to jump to, so Complete settles for the end of the loop it
    /// is in. After 6 frames, 1.5 seconds, the yoyo is halfway through its way back, and that loop
    /// ends at 0 rather than 1.
    /// </summary>
    [Fact]
    public void Completing_an_endless_yoyo_ends_its_current_loop()
    {
        var box = new Box();
        _rig.Linear(box, 1f).SetLoops(-1, LoopType.Yoyo).SetId(2).OnComplete(_rig.Note("done"));
        _rig.Step(6);

        _rig.Tweens.Complete(2);

        Assert.Equal(0f, box.Value);
        Assert.Equal(["done"], _rig.Log);
        Assert.False(_rig.Tweens.IsTweening(2));
    }

    [Theory]
    [InlineData("update")]
    [InlineData("step")]
    public void A_tween_killing_itself_from_a_callback_runs_nothing_after_it(string killer)
    {
        var box = new Box();
        // Assigned before the callbacks are built because they capture this variable; they read
        // the real handle only once the chain below has stored it.
        Tween tween = default;
        void Log(string name)
        {
            _rig.Log.Add(name);
            // The value first equals 1 on the fourth frame, at the end of loop one, so the kill
            // lands where a step callback and two more loops are still to come.
            if (name == killer && box.Value == 1f)
            {
                tween.Kill();
            }
        }
        tween = _rig.Linear(box, 1f).SetLoops(3)
            .OnUpdate(() => Log("update"))
            .OnStepComplete(() => Log("step"))
            .OnComplete(() => Log("done"));

        _rig.Step(8);

        // Killed from update, the log holds 4 updates. Killed from step, it holds 4 updates and
        // the one step, 5 entries. The other four of the 8 frames would add more if the tween
        // lived on.
        Assert.Equal(killer == "update" ? 4 : 5, _rig.Log.Count);
        Assert.Equal(killer, _rig.Log[^1]);
        Assert.Equal(1f, box.Value);
    }

    /// <summary>
    /// The short tween finishes in the first frame, before "later" has had its turn, so "later"
    /// never leaves 0. The tween made inside the callback is not advanced in the frame that made
    /// it: after two frames it has moved once, to 0.25.
    /// </summary>
    [Fact]
    public void Killing_all_from_a_callback_stops_the_rest_of_the_frame_and_spares_new_tweens()
    {
        var later = new Box();
        var fresh = new Box();
        _rig.Linear(new Box(), 1f, duration: 0.25f).OnComplete(() =>
        {
            _rig.Tweens.KillAll();
            _rig.Linear(fresh, 1f).OnUpdate(_rig.Note("fresh"));
        });
        _rig.Linear(later, 1f).OnUpdate(_rig.Note("later"));

        _rig.Step(2);

        Assert.Equal(0f, later.Value);
        Assert.Equal(["fresh"], _rig.Log);
        Assert.Equal(0.25f, fresh.Value);
        Assert.Equal(1, _rig.Tweens.ActiveCount);
    }

    [Fact]
    public void Completing_another_tween_from_a_callback_completes_it_once()
    {
        var other = new Box();
        Tween target = _rig.Linear(other, 1f).OnComplete(_rig.Note("other done"));
        // The caller updates on all three frames, so Complete is called three times on the same
        // target. Only the first call finds it active, hence the single log entry.
        _rig.Linear(new Box(), 1f).OnUpdate(target.Complete);

        _rig.Step(3);

        Assert.Equal(["other done"], _rig.Log);
        Assert.Equal(1f, other.Value);
    }

    /// <summary>
    /// CompleteAll is re-entered here: from the caller's update, and again from its completion. The
    /// caller must not be completed a second time by the nested call, or the callbacks would
    /// recurse or log twice.
    /// </summary>
    [Fact]
    public void Completing_all_from_inside_a_callback_completes_the_caller_too_exactly_once()
    {
        var caller = new Box();
        var other = new Box();
        _rig.Linear(caller, 1f).SetLoops(-1)
            .OnUpdate(() => _rig.Tweens.CompleteAll())
            .OnComplete(() => { _rig.Tweens.CompleteAll(); _rig.Log.Add("caller done"); });
        _rig.Linear(other, 1f).SetDelay(2f).OnComplete(_rig.Note("other done"));

        _rig.Step(3);

        Assert.Equal(["other done", "caller done"], _rig.Log);
        Assert.Equal((1f, 1f), (caller.Value, other.Value));
        Assert.Equal(0, _rig.Tweens.ActiveCount);
    }

    /// <summary>
    /// One frame takes the toy from 0 to 2.5 of 10. Five more would have finished the tween, so the
    /// unchanged position and empty log show it ended without a last write or callback.
    /// </summary>
    [Fact]
    public void A_tween_whose_target_was_destroyed_is_killed_without_writing()
    {
        SceneObject toy = _rig.Scene.CreateObject("Toy");
        Tween tween = toy.Transform.TweenLocalPositionX(10f, 1f).SetEase(Ease.Linear).OnComplete(_rig.Note("done"));
        _rig.Step();

        _rig.Scene.DestroyImmediate(toy);
        _rig.Step(5);

        Assert.False(tween.IsActive);
        Assert.Equal(2.5f, toy.Transform.LocalPosition.X);
        Assert.Empty(_rig.Log);
    }

    [Fact]
    public void Kill_by_target_leaves_other_targets_alone()
    {
        Transform picture = _rig.Scene.CreateObject("Picture").Transform;
        Transform hand = _rig.Scene.CreateObject("Hand").Transform;
        picture.TweenLocalPositionY(-5f, 1f);
        picture.TweenScale(0f, 1f);
        hand.TweenScale(0f, 1f);

        Assert.Equal(2, _rig.Tweens.KillTarget(picture));

        Assert.False(_rig.Tweens.IsTweeningTarget(picture));
        Assert.True(_rig.Tweens.IsTweeningTarget(hand));
    }

    [Fact]
    public void A_kept_handle_of_a_finished_tween_does_nothing()
    {
        var box = new Box();
        Tween finished = _rig.Linear(box, 1f).SetId(3).OnComplete(_rig.Note("done"));
        _rig.Step(4);
        var next = new Box();
        // Takes the same id as the finished tween, so a handle that acted by id instead of by
        // tween would disturb this one.
        _rig.Linear(next, 1f).SetId(3);

        finished.Restart();
        finished.Complete();
        finished.Kill();
        _rig.Step();

        Assert.Equal(["done"], _rig.Log);
        Assert.Equal(1f, box.Value);
        Assert.Equal(0.25f, next.Value);
        Assert.True(_rig.Tweens.IsTweening(3));
    }

    [Fact]
    public void Restart_and_rewind_go_back_to_the_start_values()
    {
        var box = new Box();
        Tween tween = _rig.Linear(box, 1f).SetDelay(0.25f);
        _rig.Step(3);

        tween.Rewind();
        Assert.Equal(0f, box.Value);
        // Two frames would cover the 0.25 second delay and one frame of movement, so a value still
        // at 0 shows that Rewind also leaves the tween paused.
        _rig.Step(2);
        Assert.Equal(0f, box.Value);

        tween.Restart();
        // Restart plays the delay again: the first frame is spent on it and the second moves the
        // value to 0.25.
        _rig.Step(2);
        Assert.Equal(0.25f, box.Value);
    }

    [Fact]
    public void Goto_jumps_into_the_tween_and_plays_on()
    {
        var box = new Box();
        Tween tween = _rig.Linear(box, 1f, 2f).SetDelay(5f);

        // The position counts from the end of the delay: half of the 2 second duration gives 0.5
        // at once, with the 5 second delay skipped. The next frame adds 0.25 / 2 = 0.125.
        tween.Goto(0.5f * tween.Duration, andPlay: true);
        Assert.Equal(0.5f, box.Value);
        _rig.Step();

        Assert.Equal(0.625f, box.Value);
    }

    /// <summary>
    /// The broken tween is made first, so the other one is advanced after the failure in the same
    /// frame. Two frames with a single report show that the broken tween was killed, not retried.
    /// </summary>
    [Fact]
    public void A_throwing_tween_is_reported_and_killed_while_the_others_play_on()
    {
        var fine = new Box();
        var failures = new List<Exception>();
        _rig.Tweens.TweenFailed += (_, error) => failures.Add(error);
        Tween broken = _rig.Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        _rig.Linear(fine, 1f);

        _rig.Step(2);

        Assert.Single(failures);
        Assert.False(broken.IsActive);
        Assert.Equal(0.5f, fine.Value);
    }

    /// <summary>
    /// With nobody subscribed to TweenFailed, the setter's exception must reach whoever steps the
    /// scene instead of vanishing.
    /// </summary>
    [Fact]
    public void Without_a_listener_a_throwing_tween_propagates()
    {
        _rig.Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);

        Assert.Throws<InvalidOperationException>(() => _rig.Step());
    }

    private Tween Noted(Tween tween, string name) => tween
        .OnStart(_rig.Note(name + " start"))
        .OnUpdate(_rig.Note(name + " update"))
        .OnStepComplete(_rig.Note(name + " step"))
        .OnComplete(_rig.Note(name + " done"));
}

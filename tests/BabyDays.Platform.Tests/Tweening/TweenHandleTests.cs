/*
 * Checks that handles stay harmless when the manager reuses the object behind an ended tween for a
 * new one. The tests let a tween or sequence end, make another, confirm through SharesObjectWith
 * that both handles stand on the same object, and then look for anything leaking from the old use
 * into the new. Without that confirmation a test could pass merely because no reuse took place.
 */
using BabyDays.Platform.Tweening;

namespace BabyDays.Platform.Tests.Tweening;

public class TweenHandleTests
{
    private readonly TweenRig _rig = new();

    [Theory]
    [InlineData("kill")]
    [InlineData("kill and complete")]
    [InlineData("complete")]
    [InlineData("pause")]
    [InlineData("rewind")]
    [InlineData("goto")]
    [InlineData("on complete")]
    [InlineData("set loops")]
    public void A_handle_kept_after_its_tween_ended_does_nothing_to_the_tween_that_reuses_its_object(string operation)
    {
        var ended = new Box();
        Tweener<float> stale = _rig.Linear(ended, 1f);
        _rig.Step(4);
        var playing = new Box();
        Tweener<float> fresh = _rig.Linear(playing, 1f).OnComplete(_rig.Note("fresh done"));
        Assert.True(stale.Tween.SharesObjectWith(fresh));

        // Any operation that got through would show below: a kill, pause or rewind in the values,
        // extra loops in IsActive after the fourth frame, a replaced callback in the log.
        Act(stale, operation);

        Assert.False(stale.IsActive);
        Assert.True(fresh.IsPlaying);
        _rig.Step(2);
        Assert.Equal(0.5f, playing.Value);
        _rig.Step(2);
        Assert.Equal(1f, playing.Value);
        Assert.Equal(["fresh done"], _rig.Log);
        Assert.False(fresh.IsActive);
    }

    [Fact]
    public void A_reused_sequence_plays_only_what_was_put_in_it_this_time()
    {
        var first = new Box();
        Sequence earlier = _rig.Tweens.Sequence().Append(_rig.Linear(first, 1f)).AppendCallback(_rig.Note("earlier"));
        _rig.Step(4);
        _rig.Log.Clear();
        var second = new Box();

        // Interval and tween last 0.5 seconds each, so four frames play the whole sequence. A
        // leftover of the earlier one would add its log entry or make it run longer than that.
        Sequence later = _rig.Tweens.Sequence().AppendInterval(0.5f).AppendCallback(_rig.Note("later")).Append(_rig.Linear(second, 2f, 0.5f));
        _rig.Step(4);

        Assert.True(earlier.Tween.SharesObjectWith(later));
        Assert.Equal(["later"], _rig.Log);
        Assert.Equal((1f, 2f), (first.Value, second.Value));
        Assert.False(later.IsActive);
    }

    [Fact]
    public void A_tween_that_kills_itself_and_makes_another_in_its_own_callback_leaves_the_new_one_to_play()
    {
        var first = new Box();
        var second = new Box();
        // Both handles are read inside the callback below, so they need a value before it is
        // created. A default handle reports itself inactive, which lets the first check pass.
        Tweener<float> next = default;
        Tweener<float> killer = default;
        killer = _rig.Linear(first, 1f).OnUpdate(() =>
        {
            // On its last frame, where the rest of that frame would complete it.
            if (!next.IsActive && first.Value == 1f)
            {
                killer.Kill();
                next = _rig.Linear(second, 1f).OnComplete(_rig.Note("next done"));
            }
        });

        _rig.Step(4);
        Assert.True(killer.Tween.SharesObjectWith(next));
        // The old tween was in its final frame when its object was taken over; the new one must
        // not be completed by what remains of that frame.
        Assert.True(next.IsActive);
        _rig.Step(4);

        Assert.Equal(1f, first.Value);
        Assert.Equal(1f, second.Value);
        Assert.Equal(["next done"], _rig.Log);
    }

    /// <summary>
    /// Ordinary calls on an empty handle do nothing and can still be chained, but adding to an
    /// empty sequence throws.
    /// </summary>
    [Fact]
    public void The_default_handle_is_inactive_and_ignores_every_call()
    {
        Tween none = default;

        none.Kill(complete: true);
        none.Goto(1f, andPlay: true);
        none.SetLoops(3).OnComplete(_rig.Note("never"));

        Assert.False(none.IsActive);
        Assert.Null(none.Id);
        Assert.Throws<InvalidOperationException>(() => default(Sequence).AppendInterval(1f));
    }

    private void Act(Tweener<float> stale, string operation)
    {
        switch (operation)
        {
            case "kill": stale.Kill(); break;
            case "kill and complete": stale.Kill(complete: true); break;
            case "complete": stale.Complete(); break;
            case "pause": stale.Pause(); break;
            case "rewind": stale.Rewind(); break;
            case "goto": stale.Goto(0.9f, andPlay: true); break;
            case "on complete": stale.OnComplete(_rig.Note("stale done")); break;
            case "set loops": stale.SetLoops(3); break;
            // Makes a misspelt row fail, since doing nothing would look just like a stale handle
            // being ignored.
            default: throw new ArgumentOutOfRangeException(nameof(operation), operation, null);
        }
    }
}

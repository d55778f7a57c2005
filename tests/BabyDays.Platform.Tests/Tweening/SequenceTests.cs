/*
 * Checks how a Sequence places tweens, pauses and callbacks on one timeline and drives them
 * through play, loops, completion and kill. The rig advances time in fixed steps, a quarter of a
 * second unless a test asks for another, and collects notes in a log. Tests build a sequence, step
 * the rig and then compare box values or the order of the notes.
 */
using BabyDays.Platform.Tweening;

namespace BabyDays.Platform.Tests.Tweening;

public class SequenceTests
{
    private readonly TweenRig _rig = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Callbacks_run_in_timeline_order_whether_played_or_completed_at_once(bool completeAtOnce)
    {
        // A runs from 0 to 1, B from 0 to 0.5 and C from 0.25 to 0.75. The interval then moves the
        // end from 1 to 1.5, which six steps reach exactly.
        Sequence sequence = _rig.Tweens.Sequence()
            .Append(Noted("A", 1f))
            .Join(Noted("B", 0.5f))
            .AppendCallback(_rig.Note("callback at 1"))
            .Insert(0.25f, Noted("C", 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(_rig.Note("callback at 1.5"))
            .OnComplete(_rig.Note("sequence done"));

        if (completeAtOnce)
        {
            sequence.Complete();
        }
        else
        {
            _rig.Step(6);
        }

        Assert.Equal(
            ["A start", "B start", "C start", "B done", "C done", "A done", "callback at 1", "callback at 1.5", "sequence done"],
            _rig.Log);
    }

    [Fact]
    public void Nested_tweens_take_their_start_values_when_the_sequence_reaches_them()
    {
        var box = new Box();
        _rig.Tweens.Sequence()
            .Append(_rig.Linear(box, 1f, 0.5f).SetRelative())
            .Append(_rig.Linear(box, 1f, 0.5f).SetRelative());

        // At 0.75 s the first tween has ended at 1 and the second is half-way from there, at 1.5.
        // Had both taken their start value on creation, the box would end at 1 and not 2.
        _rig.Step(3);
        Assert.Equal(1.5f, box.Value);
        _rig.Step();

        Assert.Equal(2f, box.Value);
    }

    [Fact]
    public void Nested_tweens_are_driven_by_the_sequence_only()
    {
        var box = new Box();
        Tween nested = _rig.Linear(box, 1f).SetDelay(0.25f);
        Sequence sequence = _rig.Tweens.Sequence().Append(nested).PrependInterval(0.5f);

        // Has no effect, since the nested tween belongs to the sequence. PauseAll does reach the
        // sequence, which is why Play follows it.
        nested.Kill();
        _rig.Tweens.PauseAll();
        sequence.Play();
        _rig.Step(3);

        Assert.Equal(1, _rig.Tweens.ActiveCount);
        Assert.Equal(0f, box.Value);
        // 0.5 put in front + 0.25 delay + 1 of tween. The box therefore starts to move only after
        // 0.75 s, the three steps just taken.
        Assert.Equal(1.75f, sequence.Duration);
        _rig.Step();
        Assert.Equal(0.25f, box.Value);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_the_start_and_passes_its_callbacks_both_ways()
    {
        var box = new Box();
        _rig.Tweens.Sequence()
            .Append(_rig.Linear(box, 1f))
            .AppendCallback(_rig.Note("at 1"))
            .AppendInterval(1f)
            .SetLoops(2, LoopType.Yoyo);

        // One pass lasts 2 s. After 3.25 s the sequence is 1.25 s into the way back, at 2 - 1.25 =
        // 0.75 on its timeline. The callback at 1 was passed at 1 s and again at 3 s.
        _rig.Step(13);
        Assert.Equal(0.75f, box.Value);
        _rig.Step(3);

        Assert.Equal(0f, box.Value);
        Assert.Equal(["at 1", "at 1"], _rig.Log);
    }

    [Fact]
    public void A_restarting_sequence_begins_each_loop_from_the_first_start_values()
    {
        var rig = new TweenRig(0.3f);
        var first = new Box();
        var second = new Box();
        rig.Tweens.Sequence()
            .AppendCallback(rig.Note("loop"))
            .Append(rig.Linear(first, 1f, 0.5f).SetRelative())
            .Append(rig.Linear(second, 1f, 0.5f))
            .SetLoops(2);

        // Four steps of 0.3 s are 1.2 s, so 0.2 s into the second loop. The first box is at 0.2 /
        // 0.5 = 0.4 and not 1.4, because the loop puts the start values back, and the second box
        // is at 0 again.
        rig.Step(4);
        Assert.Equal(0.4f, first.Value, 4);
        Assert.Equal(0f, second.Value);
        Assert.Equal(["loop", "loop"], rig.Log);
        rig.Step(3);

        Assert.Equal((1f, 1f), (first.Value, second.Value));
    }

    [Fact]
    public void A_callback_that_kills_its_sequence_stops_it_there()
    {
        var box = new Box();
        // Declared first so the callback can capture it. The real handle is in place by the time a
        // step runs the callback.
        Sequence sequence = default;
        sequence = _rig.Tweens.Sequence()
            .AppendCallback(() => sequence.Kill())
            .Append(_rig.Linear(box, 1f).OnStart(_rig.Note("start")))
            .OnComplete(_rig.Note("done"));

        _rig.Step(8);

        Assert.Equal(0f, box.Value);
        Assert.Empty(_rig.Log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_started_sequence_refuses_new_content()
    {
        Sequence sequence = _rig.Tweens.Sequence().AppendInterval(1f);
        _rig.Step();

        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
        // A sequence that has started cannot be nested in another either.
        Assert.Throws<ArgumentException>(() => _rig.Tweens.Sequence().Append(sequence));
    }

    /// <summary>
    /// Each tween gets a box of its own, as only the order of its notes matters.
    /// </summary>
    private Tween Noted(string name, float duration) =>
        _rig.Linear(new Box(), 1f, duration).OnStart(_rig.Note(name + " start")).OnComplete(_rig.Note(name + " done"));
}

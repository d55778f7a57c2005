/*
 * Checks how an Animator picks states, crossfades poses, uses up triggers and rejects wrong
 * parameters, by stepping a scene frame by frame at 60 frames a second. The constructor builds one
 * small controller whose poses only move the head up or down, so the head's local Y tells which
 * pose is showing and how far a fade has got. A test sets parameters, steps the runner, then reads
 * CurrentState and that height. Parameters act on a step and not when they are set, so a step has
 * to come between setting one and checking its effect.
 */
using System.Numerics;
using BabyDays.Platform.Host;
using BabyDays.Platform.Rendering.Animation;

namespace BabyDays.Platform.Tests.Rendering;

public class AnimatorTests
{
    /// <summary>
    /// In seconds. At 60 frames a second it is 15 frames, the number the crossfade checks count on.
    /// </summary>
    private const float Fade = 0.25f;

    private readonly SceneRunner _runner = new();
    private readonly Animator _animator;
    private readonly Transform _head;

    /// <summary>
    /// A little rig: idle holds the head at rest, laughing (while "Laugh" is on) raises it by 1, a
    /// "Hop" trigger plays a half-second hop that lifts it by 2 and then goes back to idle, and "Cry"
    /// from any state drops it by 1 for a second.
    /// </summary>
    public AnimatorTests()
    {
        SceneObject baby = _runner.Scene.CreateObject("Baby");
        // Assigned before the states are added, because Height hands this transform to each pose
        // it makes.
        _head = _runner.Scene.CreateObject("Head", baby.Transform).Transform;
        var controller = new AnimatorController().AddBool("Laugh").AddTrigger("Hop").AddTrigger("Cry");
        AnimatorState idle = controller.AddState("Idle", Height(0f));
        AnimatorState laugh = controller.AddState("Laugh", Height(1f));
        AnimatorState hop = controller.AddState("Hop", Height(2f));
        AnimatorState cry = controller.AddState("Cry", Height(-1f));
        // Half a second is 30 frames. Without looping the hop plays once, and its exit-time
        // transition then leads back to idle.
        hop.Length = 0.5f;
        hop.Loop = false;
        idle.AddTransition(laugh, Fade).WhenBool("Laugh", true);
        laugh.AddTransition(idle, Fade).WhenBool("Laugh", false);
        idle.AddTransition(hop, 0f).WhenTrigger("Hop");
        hop.AddTransition(idle, 0f).AfterExitTime();
        // Belongs to no single source state, so it can interrupt idle, laugh or hop. The zero fade
        // makes it a cut: the head is at -1 in the very frame that takes the trigger.
        controller.AddAnyStateTransition(cry, 0f).WhenTrigger("Cry");
        cry.AddTransition(idle, 0f).AfterExitTime();
        _animator = baby.AddComponent<Animator>();
        _animator.Controller = controller;
    }

    [Fact]
    public void ABoolLeadsIntoAStateAndBackWithACrossfade()
    {
        // With no parameter set, the first step lands in Idle, the state added first.
        _runner.Step();
        Assert.Equal("Idle", _animator.CurrentState?.Name);

        _animator.SetBool("Laugh", true);
        // CurrentState names the incoming state as soon as the fade begins, so it reads "Laugh"
        // while IsInTransition is still true.
        _runner.Step();
        Assert.Equal("Laugh", _animator.CurrentState?.Name);
        Assert.True(_animator.IsInTransition);
        _runner.StepSeconds(Fade);
        Assert.False(_animator.IsInTransition);
        Assert.Equal(1f, _head.LocalPosition.Y, 4);
        // Twice the length of the fade: the state must hold for as long as the bool stays on.
        _runner.Step(30);
        Assert.Equal("Laugh", _animator.CurrentState?.Name);

        _animator.SetBool("Laugh", false);
        _runner.Step();
        Assert.Equal("Idle", _animator.CurrentState?.Name);
        _runner.StepSeconds(Fade);
        Assert.Equal(0f, _head.LocalPosition.Y, 4);
    }

    [Fact]
    public void SettingTheSameControllerAgainStartsOverWithEveryParameterOff()
    {
        _runner.Step();
        _animator.SetBool("Laugh", true);
        _runner.StepSeconds(Fade);
        Assert.Equal("Laugh", _animator.CurrentState?.Name);

        // Assigning the controller resets the animator even when it is the same object. Had
        // "Laugh" stayed on, the five frames below would lead out of Idle again and show a running
        // fade.
        _animator.Controller = _animator.Controller;
        _runner.Step(5);

        Assert.Equal("Idle", _animator.CurrentState?.Name);
        Assert.False(_animator.IsInTransition);
    }

    [Fact]
    public void ACrossfadeLaysTheIncomingPoseOverTheOutgoingByTime()
    {
        _runner.Step();
        _animator.SetBool("Laugh", true);
        // The frame that starts the fade gives the new pose no weight yet, so the head is still at
        // 0. The seven frames after it bring the weight to 7/15, and the height to 0 + 7/15 × (1 -
        // 0), about 0.467.
        _runner.Step();
        float first = _head.LocalPosition.Y;
        _runner.Step(7); // 8 of the 15 frames of the fade have begun

        Assert.Equal(0f, first, 4);
        Assert.Equal(7f / 15f, _head.LocalPosition.Y, 3);
    }

    [Fact]
    public void ATriggerFiresOnceAndIsUsedUp()
    {
        _runner.Step();
        _animator.SetTrigger("Hop");
        Assert.True(_animator.IsTriggerSet("Hop"));

        // The step that takes the trigger also clears it, and with a zero fade the head stands at
        // the full 2 in that same frame.
        _runner.Step();
        Assert.Equal("Hop", _animator.CurrentState?.Name);
        Assert.False(_animator.IsTriggerSet("Hop"));
        Assert.Equal(2f, _head.LocalPosition.Y, 4);
        _runner.StepSeconds(0.5);
        Assert.Equal("Idle", _animator.CurrentState?.Name);
        // A trigger that was not used up would start a second hop somewhere in these 60 frames.
        _runner.Step(60);
        Assert.Equal("Idle", _animator.CurrentState?.Name);
    }

    [Fact]
    public void ATriggerWaitsWhileNothingCanTakeItAndAResetWithdrawsIt()
    {
        _animator.SetBool("Laugh", true);
        _runner.Step();
        _animator.SetTrigger("Hop"); // laughing has no way to hop
        // Five frames more than the fade into laughing needs, so the trigger is left waiting by a
        // settled state and not just by a running fade.
        _runner.Step(20);
        Assert.Equal("Laugh", _animator.CurrentState?.Name);
        Assert.True(_animator.IsTriggerSet("Hop"));

        _animator.SetBool("Laugh", false);
        _runner.Step();
        Assert.Equal("Idle", _animator.CurrentState?.Name);
        _runner.StepSeconds(Fade); // the hop fires once the fade back is over
        _runner.Step();
        Assert.Equal("Hop", _animator.CurrentState?.Name);

        // The hop lasts only half a second, so a full second brings the rig back to idle, where a
        // set trigger would be taken at once. That makes the reset the only thing that can stop
        // the next hop.
        _runner.StepSeconds(1);
        _animator.SetTrigger("Hop");
        _animator.ResetTrigger("Hop");
        _runner.Step();
        Assert.Equal("Idle", _animator.CurrentState?.Name);
    }

    [Fact]
    public void AnAnyStateTransitionLeavesWhateverPlays()
    {
        _animator.SetBool("Laugh", true);
        // Long enough for the fade into laughing to end, so the cry interrupts a settled state.
        _runner.StepSeconds(1);

        _animator.SetTrigger("Cry");
        _runner.Step();
        Assert.Equal("Cry", _animator.CurrentState?.Name);
        Assert.Equal(-1f, _head.LocalPosition.Y, 4);

        _animator.SetTrigger("Cry"); // not into itself: the trigger stays for later
        // Three frames are far less than the second that crying lasts, so the state cannot have
        // been left and entered again in between.
        _runner.Step(3);
        Assert.Equal("Cry", _animator.CurrentState?.Name);
        Assert.True(_animator.IsTriggerSet("Cry"));
    }

    [Fact]
    public void PosesSeeTheirStateTimeInRounds()
    {
        var seen = new List<(float Normalized, float Phase)>();
        var controller = new AnimatorController();
        // The pose moves nothing and only records the times it is given, one entry for each call.
        AnimatorState swing = controller.AddState("Swing", context => seen.Add((context.NormalizedTime, context.Phase)));
        swing.Length = 2f;
        _animator.Controller = controller;

        _runner.StepSeconds(3);

        // Three seconds of a two-second state are 3 / 2 = 1.5 rounds. NormalizedTime keeps
        // counting past 1, while Phase holds only the part within the current round, 0.5.
        Assert.Equal(1.5f, seen[^1].Normalized, 3);
        Assert.Equal(0.5f, seen[^1].Phase, 3);
    }

    [Theory]
    [InlineData("Giggle", "no parameter 'Giggle'")]
    [InlineData("Hop", "'Hop' is a Trigger, not a Bool")]
    public void UnknownOrMistypedParametersAreRefusedByName(string name, string message)
    {
        // The name and the kind of parameter are checked in the call itself, so the error comes
        // without a step.
        var error = Assert.Throws<ArgumentException>(() => _animator.SetBool(name, true));

        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void PlayingAllocatesNothingOnceRunning()
    {
        // Lets the first frames make whatever is created once, so that only the steady state is
        // measured.
        _runner.Step(3);

        // Counts this thread's allocations only, so tests running on other threads do not disturb
        // the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Five rounds of 24 frames. They cover a whole crossfade, the cut from any state, and a
        // "Cry" trigger that has to wait because crying, 60 frames long, is still playing when the
        // next round sets it.
        for (int i = 0; i < 5; i++)
        {
            _animator.SetBool("Laugh", i % 2 == 0);
            _runner.Step(20);
            _animator.SetTrigger("Cry");
            _runner.Step(2);
            _animator.SetBool("Laugh", true);
            _runner.Step(2);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private IAnimatorPose Height(float y) => new HeadHeight(_head, y);

    /// <summary>
    /// States the full height of its own pose and knows nothing of fades. Writing through the
    /// context and not to the transform is what lets the animator mix two poses, as in the 7/15 of
    /// the crossfade test.
    /// </summary>
    private sealed class HeadHeight(Transform head, float y) : IAnimatorPose
    {
        public void Apply(in AnimatorPoseContext context) => context.SetLocalPosition(head, new Vector3(0f, y, 0f));
    }
}

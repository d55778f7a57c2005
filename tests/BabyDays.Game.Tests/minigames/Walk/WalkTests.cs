/*
 * Plays the stroller walk and checks mood, comfort, pose, speed, steering, reset and haptics.
 * WalkRun.ToWalk brings the game to the start of the walk; a test then lets the bot play, lays its
 * own row of hits with RollThrough, or drags the finger with Slide. Hits move the mood by ten, and
 * the mood in turn sets the pose, the HUD meter and the stroller's speed. After the finish gate
 * the mood is drained for comfort, and the walk is over once it falls below zero.
 */
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Minigames.Walk;

public class WalkTests
{
    [Fact]
    public void The_bot_walks_the_path_fills_the_mood_and_drains_it_into_comfort_in_the_finish()
    {
        using WalkRun run = WalkRun.ToWalk();
        var completed = new List<eMiniGames>();
        var moods = new List<float>();
        Action<float, bool> onMood = (mood, _) => moods.Add(mood);
        using Subscription done = Subscription.Of(
            () => LevelManager.OnMiniGameCompleted += completed.Add, () => LevelManager.OnMiniGameCompleted -= completed.Add);
        using Subscription collected = Subscription.Of(() => WalkGame.OnElementCollected += onMood, () => WalkGame.OnElementCollected -= onMood);

        // Stops at the first completion event, so the list checked next also shows that the walk
        // was reported just once up to then.
        int frames = AutoplayRun.Until(run.Game, new WalkAutoplay(), () => completed.Count > 0, WalkRun.FrameLimit);

        Assert.Equal([eMiniGames.Walk], completed);
        Assert.Equal(StrollerTrigger.MaxMood, moods.Max());
        Assert.True(run.Trigger.IsFinishRun);
        // The walk ends on the hit that takes the mood below zero, not on the one that reaches it,
        // so the last value is -10.
        Assert.Equal(-10f, run.Trigger.Mood);
        Assert.Equal(4 * StrollerTrigger.ComfortPerThreshold, ComfortMeter.Instance.GainedComfort(), 4);
        Assert.InRange(frames, 60 * 10, 60 * 30);
    }

    /// <summary>
    /// Each row holds the case name, the things laid on the path, the mood after each counted hit,
    /// the comfort gained, the final pose and whether the walk is over. The finish gate adds no
    /// mood entry. In the drained case six good gates reach 60 and seven pickups bring it to -10,
    /// so the eighth pickup is not counted. A threshold pays when the mood drops from it: falling
    /// from 20 to 10 pays once.
    /// </summary>
    public static TheoryData<string, eTags[], float[], float, string, bool> Courses => new()
    {
        // A bad gate at the very start ends the walk at once, without comfort.
        { "bad start", [eTags.BadGate], [-10f], 0f, WalkBabyAnimation.DozingState, true },
        { "pickups on the path", [eTags.Positive, eTags.Positive, eTags.Negative], [10f, 20f, 10f], 0f, WalkBabyAnimation.MoodState(0), false },
        // The mood stops at 60; the pose rises at 20, 40 and 60.
        { "full mood", [.. Enumerable.Repeat(eTags.GoodGate, 7)], [10f, 20f, 30f, 40f, 50f, 60f, 60f], 0f, WalkBabyAnimation.MoodState(3), false },
        // Drained from 60 in the finish: the thresholds at 60, 40, 20 and 0 are passed on the way down.
        {
            "full mood drained in the finish",
            [.. Enumerable.Repeat(eTags.GoodGate, 6), eTags.Finish, .. Enumerable.Repeat(eTags.Positive, 8)],
            [10f, 20f, 30f, 40f, 50f, 60f, 50f, 40f, 30f, 20f, 10f, 0f, -10f],
            4 * StrollerTrigger.ComfortPerThreshold, WalkBabyAnimation.DozingState, true
        },
        // In the finish a bad pickup cheers the baby up, and gates keep their meaning.
        { "finish turns pickups round", [eTags.GoodGate, eTags.Finish, eTags.Negative, eTags.BadGate], [10f, 20f, 10f], StrollerTrigger.ComfortPerThreshold, WalkBabyAnimation.MoodState(0), false },
    };

    [Theory]
    [MemberData(nameof(Courses))]
    public void Every_hit_moves_the_mood_by_ten_and_the_finish_pays_for_each_threshold_on_the_way_down(
        string i_Case, eTags[] i_Course, float[] i_Moods, float i_Comfort, string i_Pose, bool i_IsOver)
    {
        using WalkRun run = WalkRun.ToWalk();
        var moods = new List<float>();
        Action<float, bool> onMood = (mood, _) => moods.Add(mood);
        using Subscription collected = Subscription.Of(() => WalkGame.OnElementCollected += onMood, () => WalkGame.OnElementCollected -= onMood);

        run.RollThrough(i_Course);
        run.Game.StepSeconds(0.5);

        // Compared by hand so that a failure names the case and prints the moods that were seen.
        Assert.True(i_Moods.SequenceEqual(moods), $"{i_Case}: moods {string.Join(", ", moods)}");
        Assert.Equal(i_Comfort, ComfortMeter.Instance.GainedComfort(), 4);
        Assert.Equal(i_Pose, run.Pose);
        Assert.Equal(i_IsOver, !run.Trigger.IsCounting);
        Assert.Equal(i_IsOver, !run.Player.IsMoving);
        // The meter stops at 0, so a mood of -10 is shown as 0.
        Assert.Equal(Math.Max(0f, i_Moods[^1]), run.Hud.m_CryMeter.Value, 3);
        // The speed is the configured one plus a share of the mood, so a negative mood slows the
        // stroller. CurrentSpeed keeps this value even when the walk is over and IsMoving is
        // false.
        Assert.Equal(i_Moods[^1] / PlayerWalkController.MoodPerSpeed + WalkRun.Config.MovementSpeed, run.Player.CurrentSpeed, 4);
    }

    /// <summary>Drags steer sideways and turn the stroller into the steer; the path's edge holds it within a step's move.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Dragging_steers_the_stroller_towards_the_finger_up_to_the_path_edge_and_it_straightens_when_the_finger_rests(float i_Side)
    {
        using WalkRun run = WalkRun.ToWalk();
        // With the gates left in place a bad one could end the walk while the stroller is being
        // steered.
        run.ClearPath();
        run.Game.Press(run.Finger);
        // The press gets a frame of its own, so that the first slide is measured from a finger
        // already down.
        run.Game.Step();

        float yawWhileSteering = 0f;
        for (int frame = 0; frame < 8; frame++)
        {
            run.Slide(i_Side * 12f);
            yawWhileSteering = run.Player.m_Model.Transform.Forward.X;
        }
        // Multiplying by the side mirrors the left case onto the right, so one set of bounds
        // serves both.
        Assert.True(run.StrollerX * i_Side > 0.1f, $"stroller at {run.StrollerX}");
        // Turned towards the drag: its forward leans the same way.
        Assert.True(yawWhileSteering * i_Side > 0.05f, $"forward x {yawWhileSteering}");

        // A physics step sees at most two frames of the finger's slide.
        float steepest = 2f * 6f / InputManager.Instance.ScreenData.FinalDPI * WalkRun.Config.RotationAmplifier;
        // Sideways move for one 6 pixel slide: at the shipped speed of 0.15 and a step of 0.02 s
        // it is 6 * 0.02 * 0.15 = 0.018. The edge check allows two of these, since a step may see
        // two frames of sliding.
        float perStep = 6f * run.Game.Scene.Time.FixedDeltaTime * WalkRun.Config.HorizontalSpeed;
        for (int frame = 0; frame < 120; frame++)
        {
            run.Slide(i_Side * 6f);
            Assert.InRange(run.StrollerX * i_Side, 0f, WalkSceneBuilder.HorizontalLimit + 2f * perStep);
            // The forward vector has length one, so its x is the sine of the yaw; the angle is in
            // degrees and is turned into radians first.
            Assert.InRange(run.Player.m_Model.Transform.Forward.X * i_Side, 0f, MathF.Sin(steepest * MathF.PI / 180f));
        }
        float distance = run.Distance;
        // The finger stays down but does not move, which must straighten the stroller without
        // stopping it.
        run.Game.StepSeconds(1);

        Assert.InRange(MathF.Abs(run.Player.m_Model.Transform.Forward.X), 0f, 0.01f);
        Assert.True(run.Distance > distance + WalkRun.Config.MovementSpeed * 0.9f, "the stroller keeps rolling while the finger rests");
    }

    /// <summary>A reset mid-walk puts the stroller away; played again, the walk starts afresh and the old walk asks for nothing.</summary>
    [Fact]
    public void A_reset_mid_walk_stops_it_and_the_next_walk_starts_from_the_beginning()
    {
        using WalkRun run = WalkRun.ToWalk();
        run.RollThrough(eTags.GoodGate, eTags.GoodGate);
        // Confirms that there is a mood to clear before the reset.
        Assert.Equal(20f, run.Trigger.Mood);

        GameManager.Instance.ResetGame();
        run.Game.StepSeconds(2);

        Assert.False(run.Walk.SceneObject.ActiveSelf);
        Assert.False(run.Walk.IsActive);
        Assert.Equal(eMiniGames.Sleep, LevelManager.Instance.ActiveMiniGame);

        // Starts the walk directly, without playing the day up to it again. The level manager is
        // still at Sleep, so the test opens the HUD screen itself.
        LevelManager.Instance.MiniGames[eMiniGames.Walk].ActivateMiniGame();
        run.Hud.ShowScreen();
        run.Game.Step();

        Assert.Equal(0f, run.Trigger.Mood);
        Assert.Equal(0f, run.Hud.m_CryMeter.Value);
        Assert.Equal(WalkBabyAnimation.MoodState(0), run.Pose);
        // One frame at the shipped speed of 3.2 covers about 0.05, so 0.2 leaves room for the
        // first step but not for distance kept from the old walk.
        Assert.InRange(run.Distance, 0f, 0.2f);
        Assert.True(run.Player.IsMoving);
    }

    [Fact]
    public void Good_and_bad_hits_each_play_their_own_haptic()
    {
        using WalkRun run = WalkRun.ToWalk();
        // The stages played on the way to the walk may have left haptics in the list, so only
        // those after this count are compared.
        int before = run.Game.Haptics.Played.Count;

        run.RollThrough(eTags.GoodGate, eTags.BadGate);

        HapticsVariablesEditor haptics = GameConfig.Instance.Haptics;
        // If both hits shared one haptic, the comparison below could not tell them apart.
        Assert.NotEqual(haptics.m_WalkGoodHit, haptics.m_WalkBadHit);
        Assert.Equal([haptics.m_WalkGoodHit, haptics.m_WalkBadHit], run.Game.Haptics.Played.Skip(before));
    }
}

/*
 * Plays the feeding minigame in a game that FeedingRun.ToFeeding has taken to its start, and
 * checks the HUD's bar, the bottle and the baby. Holding the finger moves the indicator right and
 * letting go lets it drift left; inside the green zone the milk runs down and the zone closes,
 * outside it the baby cries and both stop. The bar ignores the finger until the bottle has grown
 * in, so most tests call WaitForBottle first. Static events are watched through Subscription
 * objects that are disposed with the test, so no handler stays behind for the next one.
 */
using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;

namespace BabyDays.Game.Tests.Minigames.Feeding;

public class FeedingTests
{
    [Fact]
    public void The_bot_feeds_the_baby_to_the_end_and_the_day_moves_on()
    {
        using FeedingRun run = FeedingRun.ToFeeding();
        // The method group completed.Add is converted to a new delegate each time, but delegates
        // with the same target and method are equal, so the unsubscribe removes the handler that
        // was added.
        var completed = new List<eMiniGames>();
        using Subscription done = Subscription.Of(
            () => LevelManager.OnMiniGameCompleted += completed.Add, () => LevelManager.OnMiniGameCompleted -= completed.Add);

        int frames = AutoplayRun.Until(run.Game, new FeedingAutoplay(), () => completed.Count > 0, FeedingRun.FrameLimit);

        // The bottle grows in within a second, the milk takes about four seconds to run down, then the stage delay.
        Assert.InRange(frames, 60 * 4, 60 * 10);
        Assert.True(run.Bottle.MilkLevel < FeedingBottle.EmptyLevel);
        Assert.Equal([eMiniGames.Feeding], completed);
        // The bot must also have let go, or the pointer would still be down when the next minigame
        // begins.
        Assert.False(run.Game.Runner.Input.PointerDown);
        Assert.False(run.Bottle.m_BottleModel.SceneObject.ActiveSelf);
        // No earlier reading is subtracted here: the minigames before this one were ended without
        // being played, so the total is the feeding's own step.
        Assert.Equal(1f, ComfortMeter.Instance.GainedComfort());
    }

    /// <summary>
    /// A first-time player holds while the indicator is left of the middle and lets go once it is
    /// right of it, but acts half a second late: they still stay in the zone a second or more.
    /// </summary>
    [Fact]
    public void A_player_reacting_half_a_second_late_stays_in_the_zone_over_a_second_on_the_first_try()
    {
        const int lateFrames = 30;
        using FeedingRun run = FeedingRun.ToFeeding();
        run.WaitForBottle();
        // The queue is the delay line. Its 30 zeros are not below 0, so the finger stays up for
        // the first 30 passes; the position stored on the first pass comes out on the 31st.
        var seen = new Queue<float>(Enumerable.Repeat(0f, lateFrames));
        int framesInside = 0;
        // Ends when the indicator leaves the zone, or when the bar stops because the feeding is
        // over.
        while (run.Hud.IsRunning && run.Hud.IndicatorPosX.Between(run.Hud.GreenMinMax.X, run.Hud.GreenMinMax.Y))
        {
            bool wantsDown = seen.Dequeue() < 0f;
            // Input is sent only when the wish differs from the pointer's state, so a held finger
            // is not pressed again each frame.
            if (wantsDown != run.Game.Runner.Input.PointerDown)
            {
                if (wantsDown)
                {
                    run.Hold();
                }
                else
                {
                    run.LetGo();
                }
            }
            run.Game.Step();
            seen.Enqueue(run.Hud.IndicatorPosX);
            framesInside++;
        }

        // 60 frames are one second, twice the player's delay, so at least some of that time was
        // kept by a late reaction.
        Assert.True(framesInside >= 60, $"left the zone after {framesInside} frames");
    }

    [Fact]
    public void Holding_before_the_bottle_is_in_place_moves_nothing()
    {
        using FeedingRun run = FeedingRun.ToFeeding();
        run.Hold();
        // Stops 0.1 s before the bottle's growth ends, the latest moment at which the bar must
        // still be idle.
        run.Game.StepSeconds(FeedingRun.Config.BottleScaleUpTween.Delay + FeedingRun.Config.BottleScaleUpTween.Duration - 0.1);

        Assert.False(run.Hud.IsRunning);
        Assert.Equal(0f, run.Hud.IndicatorPosX);
        Assert.Equal(1f, run.Bottle.MilkLevel);

        run.WaitForBottle();
        // The finger has been down since before the bottle came, and that hold must start to count
        // without a new press.
        run.Game.Step(2);
        Assert.True(run.Hud.IndicatorPosX > 0f);
    }

    /// <summary>A reset mid-feeding closes the screen while its bar runs; shown again, it waits for a bottle once more.</summary>
    [Fact]
    public void After_a_reset_mid_feeding_the_bar_waits_for_the_bottle_again()
    {
        using FeedingRun run = FeedingRun.ToFeeding();
        run.WaitForBottle();
        GameManager.Instance.ResetGame();
        run.Game.StepSeconds(1);

        // Only the screen is shown again and no new bottle is started, so a running bar here could
        // only be left over from before the reset.
        run.Hud.ShowScreen();
        run.Hold();
        run.Game.Step(10);

        Assert.False(run.Hud.IsRunning);
        Assert.Equal(0f, run.Hud.IndicatorPosX);
    }

    [Fact]
    public void Held_to_the_right_end_the_bottle_gets_no_tilt_in_the_outer_tenth()
    {
        using FeedingRun run = FeedingRun.ToFeeding();
        // Holds the indicator's position at each tilt event; the tilt itself is ignored, since the
        // question is where on the bar tilts still happen.
        var tiltedAt = new List<float>();
        Action<float> onTilt = _ => tiltedAt.Add(run.Hud.IndicatorPosX);
        using Subscription tilts = Subscription.Of(
            () => FeedingGame.OnBottleRotationChanged += onTilt, () => FeedingGame.OnBottleRotationChanged -= onTilt);
        run.WaitForBottle();
        run.Hold();

        // The exact comparison works because the indicator is stopped at the end of the bar and
        // does not run past it.
        run.StepUntil(() => run.Hud.IndicatorPosX == run.Hud.BarHalfWidth, "the indicator to reach the end");
        float pitch = run.Bottle.Transform.LocalEulerAngles.X;
        float milk = run.Bottle.MilkLevel;
        // Another second of holding at the end: pitch and milk must both stay as they were when
        // the indicator arrived.
        run.Game.StepSeconds(1);

        Assert.NotEmpty(tiltedAt);
        // With a half width of 100, for example, every tilt would have to come from a position
        // below 90.
        Assert.All(tiltedAt, x => Assert.True(x < 0.9f * run.Hud.BarHalfWidth, $"tilted at {x}"));
        Assert.Equal(run.Hud.BarHalfWidth, run.Hud.IndicatorPosX);
        Assert.Equal(pitch, run.Bottle.Transform.LocalEulerAngles.X);
        Assert.Equal(milk, run.Bottle.MilkLevel);
    }

    [Fact]
    public void Every_crossing_of_the_zone_edge_toggles_the_crying()
    {
        using FeedingRun run = FeedingRun.ToFeeding();
        // Holds true when the indicator enters the zone and false when it leaves.
        var crossings = new List<bool>();
        using Subscription states = Subscription.Of(
            () => FeedingGame.OnStateChanged += crossings.Add, () => FeedingGame.OnStateChanged -= crossings.Add);
        run.WaitForBottle();
        var crying = new List<bool>();

        run.Hold();
        run.StepUntil(() => crossings.Count == 1, "the indicator to leave on the right");
        // Read on the frame of the crossing, so the crying must have switched together with the
        // event and not some frames later.
        crying.Add(run.IsCrying);
        run.LetGo();
        run.StepUntil(() => crossings.Count == 2, "the indicator to come back");
        crying.Add(run.IsCrying);
        run.StepUntil(() => crossings.Count == 3, "the indicator to leave on the left");
        crying.Add(run.IsCrying);
        run.Hold();
        run.StepUntil(() => crossings.Count == 4, "the indicator to come back again");
        crying.Add(run.IsCrying);

        // The two lists are opposites: leaving the zone starts the crying and coming back stops
        // it.
        Assert.Equal([false, true, false, true], crossings);
        Assert.Equal([true, false, true, false], crying);
        Assert.Equal(FeedingBottle.eStates.Drink, run.Bottle.CurrentState);
    }

    [Fact]
    public void Crying_pauses_the_drinking()
    {
        using FeedingRun run = FeedingRun.ToFeeding();
        run.WaitForBottle();
        // Let go at once: the indicator drifts left out of the zone and the baby cries there.
        run.StepUntil(() => run.IsCrying, "the baby to cry");
        float milk = run.Bottle.MilkLevel;
        run.Game.StepSeconds(0.3);

        // Shows that some milk was drunk before the crying began; otherwise the equality below
        // would also hold for a bottle that never ran.
        Assert.True(milk < 1f);
        Assert.Equal(milk, run.Bottle.MilkLevel);
    }

    [Fact]
    public void The_feeding_ends_on_the_first_frame_below_a_tenth_and_once()
    {
        using FeedingRun run = FeedingRun.ToFeeding();
        var levelsAtEnd = new List<float>();
        Action onEmpty = () => levelsAtEnd.Add(run.Bottle.MilkLevel);
        using Subscription empty = Subscription.Of(() => FeedingGame.OnAllMilkDrinked += onEmpty, () => FeedingGame.OnAllMilkDrinked -= onEmpty);

        AutoplayRun.Until(run.Game, new FeedingAutoplay(), () => levelsAtEnd.Count > 0, FeedingRun.FrameLimit);
        // Runs on for a second after the end, so a second event would be caught by Assert.Single.
        run.Game.StepSeconds(1);

        // Each frame multiplies the level by 1 minus frame time times DrinkSpeed, so dividing by
        // that factor gives the level one frame earlier. At 0.55 the factor is about 0.9908, and
        // an end level of 0.0995 came from about 0.1004.
        float level = Assert.Single(levelsAtEnd);
        // One frame earlier the level was still at or above a tenth.
        float previous = level / (1f - FeedingRun.FrameSeconds * FeedingRun.Config.DrinkSpeed);
        // A frame takes less than 1% of the level at the shipped speed, so the first value below a
        // tenth cannot be as low as 0.09.
        Assert.InRange(level, 0.09f, FeedingBottle.EmptyLevel);
        Assert.True(previous >= FeedingBottle.EmptyLevel - 1e-5f, $"the frame before held {previous}");
    }

    /// <summary>Level 10 is the curve's last key; later levels hold its speed.</summary>
    [Theory]
    [InlineData(1, 12f)]
    [InlineData(4, 21f)]
    [InlineData(10, 39f)]
    [InlineData(25, 39f)]
    public void The_zone_closes_at_the_level_speed_and_only_while_the_indicator_is_inside(int i_Level, float i_Speed)
    {
        using FeedingRun run = FeedingRun.ToFeeding();
        run.WaitForBottle();
        // Set after the bottle is in place, so the closing speed has to follow the current level
        // while the bar is already running.
        StorageManager.Instance.CurrentLevel = i_Level;
        float before = ZoneWidth(run);

        run.Game.Step(6);
        float inside = ZoneWidth(run);
        run.StepUntil(() => run.IsCrying, "the indicator to leave the zone");
        // The width on the frame the crying starts; from here on the indicator is outside and the
        // zone must stop closing.
        float leaving = ZoneWidth(run);
        run.Game.StepSeconds(0.5);

        // Six frames are 0.1 s, so level 1 closes by 1.2 and level 10 by 3.9. Between the curve's
        // keys of 12 at level 1 and 39 at level 10, level 4 gives 12 + 27 * 3/9 = 21.
        Assert.Equal(6 * FeedingRun.FrameSeconds * i_Speed, before - inside, 0.01f);
        Assert.Equal(leaving, ZoneWidth(run));
    }

    /// <summary>
    /// The shipped file cannot close the zone before the milk is gone; a configuration handed in
    /// unchecked can, and then the zone stays shut rather than turning inside out and opening again.
    /// </summary>
    [Fact]
    public void A_zone_closed_to_nothing_stays_shut()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        // A single key gives the same speed at every level: 3000 a second is 50 for each frame at
        // 60 frames a second.
        config.MiniGames.FeedingGame.GoodAreaCloseSpeed = new AnimationCurve(new Keyframe(1f, 3000f));
        using FeedingRun run = FeedingRun.ToFeeding(config);
        run.WaitForBottle();
        run.Game.StepSeconds(0.5);
        // Sends the indicator from the left across the middle, where the zone has shut, to see
        // whether passing it opens the zone again.
        run.Hold();
        run.Game.StepSeconds(2);

        // Both edges have met at 0, the middle of the bar, and neither has crossed to the other
        // side.
        Assert.Equal(Vector2.Zero, run.Hud.GreenMinMax);
        Assert.True(run.IsCrying);
        Assert.True(run.Bottle.MilkLevel > FeedingBottle.EmptyLevel);
    }

    /// <summary>With a slow follow the bottle eases from just below level towards the middle of the range, never the long way round.</summary>
    [Fact]
    public void The_bottle_turns_the_short_way_towards_its_tilt()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        // Far below the shipped 200, so the turn is spread over many frames and its direction can
        // be seen.
        config.MiniGames.FeedingGame.DefaultLerpSpeed = 3f;
        using FeedingRun run = FeedingRun.ToFeeding(config);
        run.WaitForBottle();
        var pitches = new List<float>();

        for (int frame = 0; frame < 60; frame++)
        {
            run.Game.Step();
            pitches.Add(ProjExtensions.ConvertAngle(run.Bottle.Transform.LocalEulerAngles.X));
        }

        float start = ProjExtensions.ConvertAngle(EulerAngles.FromQuaternion(run.Bottle.m_InitialRotation).X);
        // The indicator starts at the middle of the bar, which corresponds to the middle of the
        // tilt range.
        float target = (FeedingRun.Config.AngleLimits.X + FeedingRun.Config.AngleLimits.Y) * 0.5f;
        Assert.All(pitches, p => Assert.InRange(p, target - 0.5f, start));
        // Pairs each frame with the next; no pitch may rise by more than rounding, which rules out
        // a detour through a full turn.
        Assert.All(pitches.Zip(pitches.Skip(1)), pair => Assert.True(pair.Second <= pair.First + 1e-3f, $"turned back from {pair.First} to {pair.Second}"));
        // A bottle that never moved would pass both checks above, so it must also have turned by
        // more than 5 degrees.
        Assert.True(pitches[^1] < start - 5f, $"the bottle barely turned: {pitches[^1]}");
    }

    /// <summary>
    /// Right edge minus left edge, so a zone turned inside out would give a negative width.
    /// </summary>
    private static float ZoneWidth(FeedingRun i_Run) => i_Run.Hud.GreenMinMax.Y - i_Run.Hud.GreenMinMax.X;
}

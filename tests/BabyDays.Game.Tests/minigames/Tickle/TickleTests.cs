/*
 * Drives the tickle minigame with a simulated finger and checks its meter, comfort, events, trail,
 * reset and tap points. A test takes its own TickleRun from ToTickle, moves the finger with Rub,
 * MoveTo, Press and Release, then steps frames before it asserts. Rubbing is counted per physics
 * step while the finger moves per frame, so expected counts are ranges or are waited for. Handlers
 * on the static TickleGame events are held by a Subscription, whose disposal at the end of the
 * test takes them off again.
 */
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Minigames.Tickle;

public class TickleTests
{
    [Fact]
    public void The_bot_tickles_the_meter_full_and_the_day_ends_with_one_more_step()
    {
        using TickleRun run = TickleRun.ToTickle();
        // Runs until the minigame's object is switched off. The frames counted on the way must
        // come to between 120 and 360, which is 2 to 6 seconds at 60 frames a second.
        int frames = AutoplayRun.Until(run.Runner, new TickleAutoplay(), () => !run.Game.SceneObject.ActiveSelf, DayTwoRun.FrameLimit);

        // About 2.7 s of rubbing at 50 steps a second, then the stage delay.
        Assert.InRange(frames, 60 * 2, 60 * 6);
        Assert.Equal(1f, ComfortMeter.Instance.GainedComfort());
        Assert.Equal(run.Hud.m_TickleMeter.MaxValue, run.Hud.m_TickleMeter.Value);
        Assert.False(run.Hud.IsActive);
        Assert.False(run.Game.m_CursorTrail.IsTrailShown);
        Assert.False(run.Game.m_Base.ActiveSelf);
        Assert.Equal(eGameState.Finished, GameManager.Instance.GameState);
    }

    /// <summary>Level 10 is the curve's last key: later levels need its amount.</summary>
    [Theory]
    [InlineData(2, 134.4f)]
    [InlineData(10, 250f)]
    [InlineData(40, 250f)]
    public void The_meter_holds_the_level_amount(int i_Level, float i_Amount)
    {
        using TickleRun run = TickleRun.ToTickle(i_Level: i_Level);

        // The last argument is a tolerance, not a number of decimals: at level 2 a maximum from
        // 133.4 to 135.4 passes.
        Assert.Equal(i_Amount, run.Hud.m_TickleMeter.MaxValue, 1f);
    }

    [Fact]
    public void Each_physics_step_of_rubbing_over_the_baby_counts_one_and_the_amount_ends_the_minigame_once()
    {
        GameConfig config = GameConfigFile.LoadPackaged();
        // A curve with a single key gives 30 at the level played here too, so the test does not
        // depend on the packaged amounts.
        config.MiniGames.TickleGame.TargetTickleAmount = new AnimationCurve(new Keyframe(1f, 30f));
        using TickleRun run = TickleRun.ToTickle(config);
        var totals = new List<float>();
        using Subscription tickles = Subscription.Of(() => TickleGame.OnTickle += totals.Add, () => TickleGame.OnTickle -= totals.Add);

        // Goes one frame at a time because 60 frames hold only 50 physics steps, so some frames
        // add no tickle. Reaching 29 takes about 35 frames, and stopping one short of 30 shows
        // that the HUD is still open just before the end.
        for (int frame = 0; totals.Count < 29; frame++)
        {
            Assert.True(frame < 60, "29 tickles");
            run.Rub(run.Tummy, 1);
        }
        Assert.True(run.Hud.IsActive);
        // One more tickle is enough; the other frames rub on past the target to show that the
        // meter stays at 30 and the ending is not repeated.
        run.Rub(run.Tummy, 30);
        run.Runner.StepSeconds(1);

        // The event carries the running total, so the list must read 1, 2, 3 and onwards with no
        // step skipped or counted twice.
        Assert.Equal(Enumerable.Range(1, totals.Count).Select(i => (float)i), totals);
        Assert.False(run.Hud.IsActive);
        Assert.Equal(30f, run.Hud.m_TickleMeter.Value);
        Assert.Equal(1f, ComfortMeter.Instance.GainedComfort());
        Assert.Equal(eMiniGames.Tickle, LevelManager.Instance.ActiveMiniGame);
        Assert.Equal(eGameState.Finished, GameManager.Instance.GameState);
    }

    [Fact]
    public void Rubbing_the_mat_beside_the_baby_keeps_the_giggle_and_rubbing_off_the_mat_stops_it()
    {
        using TickleRun run = TickleRun.ToTickle();
        int stops = 0;
        // Kept in a variable so that the delegate removed is the one that was added; a second
        // lambda with the same body would not match it.
        Action onStop = () => stops++;
        using Subscription stop = Subscription.Of(() => TickleGame.OnTickleStop += onStop, () => TickleGame.OnTickleStop -= onStop);

        run.Rub(run.Tummy, 20);
        float total = run.Baby.TotalDrag;
        Assert.True(run.Baby.IsLaughing);
        Assert.True(run.Hud.m_HappyParticles.IsPlaying);
        // The finger moves without a Release, since a lift raises OnTickleStop by itself and would
        // spoil the expected count of 0.
        run.Runner.MoveTo(run.Mat);
        run.Rub(run.Mat, 20);
        Assert.Equal((true, total, 0), (run.Baby.IsLaughing, run.Baby.TotalDrag, stops));

        run.Runner.MoveTo(run.OffTheMat);
        run.Rub(run.OffTheMat, 20);
        // Twenty frames off the mat raise a single stop, not one per step, and the drag total
        // keeps what was earned.
        Assert.Equal((false, total, 1), (run.Baby.IsLaughing, run.Baby.TotalDrag, stops));
        Assert.False(run.Hud.m_HappyParticles.IsPlaying);
    }

    [Fact]
    public void Lifting_the_finger_stops_the_giggle_even_when_there_was_none()
    {
        using TickleRun run = TickleRun.ToTickle();
        int stops = 0;
        Action onStop = () => stops++;
        using Subscription stop = Subscription.Of(() => TickleGame.OnTickleStop += onStop, () => TickleGame.OnTickleStop -= onStop);

        // Rubbing the mat starts no giggle, yet the lift after it must still raise the stop. With
        // the lift from the tummy that makes the 2 expected below.
        run.Rub(run.Mat, 10);
        run.Runner.Release();
        run.Runner.Step();
        run.Rub(run.Tummy, 10);
        run.Runner.Release();
        run.Runner.Step();

        Assert.Equal(2, stops);
        Assert.False(run.Baby.IsLaughing);
        Assert.False(run.Hud.m_HappyParticles.IsPlaying);
    }

    [Fact]
    public void The_trail_lingers_for_a_moment_after_the_finger_lifts_and_a_quick_new_touch_keeps_it()
    {
        using TickleRun run = TickleRun.ToTickle();
        SC_CursorTrail trail = run.Game.m_CursorTrail;
        Assert.False(trail.IsTrailShown);

        run.Rub(run.Mat, 10);
        Assert.True(trail.IsTrailShown);
        run.Runner.Release();
        // Checked 0.1 s before the delay runs out and again 0.05 s after it, so both sides of
        // CloseDelay are covered.
        run.Runner.StepSeconds(SC_CursorTrail.CloseDelay - 0.1);
        Assert.True(trail.IsTrailShown);
        run.Runner.StepSeconds(0.15);
        Assert.False(trail.IsTrailShown);

        run.Rub(run.Mat, 10);
        run.Runner.Release();
        run.Runner.StepSeconds(SC_CursorTrail.CloseDelay - 0.1);
        // The new touch comes before the first lift's delay has run out. The half second after it
        // goes well past that moment, so a close still pending from the old lift would show up as
        // a hidden trail.
        run.Rub(run.Mat, 3);
        run.Runner.StepSeconds(0.5);
        Assert.True(trail.IsTrailShown);
    }

    [Fact]
    public void After_a_reset_mid_tickle_the_next_tickle_starts_from_nothing()
    {
        using TickleRun run = TickleRun.ToTickle();
        run.Rub(run.Tummy, 40);
        // Makes sure there is progress to lose; otherwise the zeros after the reset would prove
        // nothing.
        Assert.True(run.Hud.m_TickleMeter.Value > 10f);

        GameManager.Instance.ResetGame();
        run.Runner.Release();
        run.Runner.StepSeconds(1);
        run.Runner.Tap(UI.Screen_Welcome.TapToStartName);
        run.Day.PlayUntil(eMiniGames.Tickle);

        Assert.Equal((0f, 0f, true), (run.Baby.TotalDrag, run.Hud.m_TickleMeter.Value, run.Hud.IsActive));
        run.Rub(run.Tummy, 10);
        // Ten frames hold about 8 physics steps. A total carried over from the 40 frames before
        // the reset would go beyond 10.
        Assert.InRange(run.Baby.TotalDrag, 5f, 10f);
    }

    [Fact]
    public void A_tap_on_a_tap_point_stops_every_pulse_and_puts_that_point_away_without_tickling()
    {
        using TickleRun run = TickleRun.ToTickle();
        TicklePoint[] points = [.. run.Runner.Scene.FindObjectsOfType<TicklePoint>()];
        Assert.Equal(TickleSceneBuilder.TapPoints.Length, points.Length);
        // The pulse must be seen running first, or finding it stopped after the tap would mean
        // nothing.
        Assert.True(run.Runner.Scene.Tweens.IsTweening(TweenIDs.TickleFadeLoop));
        TicklePoint tapped = points[0];

        run.Runner.Press(run.ScreenOf(tapped.Transform.Position));
        run.Runner.Step();
        run.Runner.Release();

        Assert.False(run.Runner.Scene.Tweens.IsTweening(TweenIDs.TickleFadeLoop));
        Assert.False(tapped.m_Collider.Enabled);
        Assert.True(tapped.m_Stars.IsPlaying);
        // The point goes away in two stages: its colour fades to clear, then the object is
        // switched off after PutAwaySeconds. The other point stops pulsing but stays active.
        run.Runner.StepSeconds(TicklePoint.FadeSeconds + 0.05);
        Assert.Equal(0f, tapped.m_Renderer.SharedMaterial.Color.A);
        run.Runner.StepSeconds(TicklePoint.PutAwaySeconds);
        Assert.False(tapped.SceneObject.ActiveSelf);
        Assert.True(points[1].SceneObject.ActiveSelf);
        Assert.Equal(0f, run.Hud.m_TickleMeter.Value);
    }
}

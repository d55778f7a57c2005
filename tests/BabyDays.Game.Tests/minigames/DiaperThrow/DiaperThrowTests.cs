/*
 * Checks the diaper throw from aiming to its outcome: the predicted path, a miss and its return to
 * the hand, a basket, a reset in mid-flight and the hand hint. Except for the bot's full run from
 * the welcome screen, the tests start from a ThrowRun, which has already played up to this
 * minigame. They then aim and release by pointer, or let the bot's driver throw. After a throw,
 * the configured delay decides when a missed diaper comes back, so the waits are built around that
 * value.
 */
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Minigames.DiaperThrow;

public class DiaperThrowTests
{
    /// <summary>
    /// How close to the launch point the diaper must be to count as back in the hand.
    /// </summary>
    private const float k_AtLaunchPoint = 1e-3f;

    [Fact]
    public void The_bot_throws_the_diaper_into_the_bin_and_the_day_moves_on()
    {
        // With Autoplay on, the runner plays by itself, so the test only steps frames and listens.
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Autoplay = true });
        int baskets = 0;
        var completed = new List<eMiniGames>();
        using Subscription basket = Subscription.Of(() => DiaperThrowStage.OnDiaperBasket += count, () => DiaperThrowStage.OnDiaperBasket -= count);
        using Subscription done = Subscription.Of(() => LevelManager.OnMiniGameCompleted += completed.Add, () => LevelManager.OnMiniGameCompleted -= completed.Add);

        // Welcome, the diaper change by its button, the cover, and one throw, well inside twenty seconds.
        for (int frame = 0; frame < 20 * 60 && !completed.Contains(eMiniGames.DiaperThrow); frame++)
        {
            game.Step();
        }

        Assert.Equal([eMiniGames.ChangeDiaper, eMiniGames.DiaperThrow], completed);
        Assert.Equal(1, baskets);
        // One step from the diaper change's button, one from the basket.
        Assert.Equal(2f, ComfortMeter.Instance.GainedComfort());
        // The basket's, then the win's celebration and the comfort bar's.
        Assert.Equal([HapticTypes.LightImpact, HapticTypes.Success, HapticTypes.Success], game.Haptics.Played.Where(h => h is HapticTypes.LightImpact or HapticTypes.Success).TakeLast(3));

        void count() => baskets += 1;
    }

    [Fact]
    public void A_miss_puts_the_diaper_back_in_the_hand_after_the_delay()
    {
        using var run = new ThrowRun();
        float delay = GameConfig.Instance.MiniGames.ChangeDiaperGame.DelayToCompleteAfterThrow;

        // A pull of 90 pixels is far too short to reach the bin, so this throw is sure to miss.
        run.Aim(90f);
        run.Game.Release();
        // Stops 0.3 seconds before the delay ends; the 0.4 seconds further down then finish 0.1
        // seconds after it. The two checks thus enclose the moment of return.
        run.Game.StepSeconds(delay - 0.3);
        Assert.True(run.Thrower.IsThrown);
        Assert.True(Vector3.Distance(run.Diaper.Transform.Position, run.Thrower.m_LaunchPoint.Position) > 0.5f);
        // Landed, it shrinks away instead of lying on the floor until it comes back.
        Assert.Equal(Vector3.Zero, run.Diaper.Transform.LocalScale);

        run.Game.StepSeconds(0.4);

        Assert.False(run.Thrower.IsThrown);
        // Kinematic means that physics no longer moves the diaper, so it stays at the launch point
        // until the next throw.
        Assert.True(run.Diaper.IsKinematic);
        Assert.True(Vector3.Distance(run.Diaper.Transform.Position, run.Thrower.m_LaunchPoint.Position) < k_AtLaunchPoint);
        Assert.NotEqual(Vector3.Zero, run.Diaper.Transform.LocalScale);
        Assert.Equal(eMiniGames.DiaperThrow, LevelManager.Instance.ActiveMiniGame);
    }

    [Fact]
    public void A_game_reset_during_a_throw_leaves_the_thrower_ready()
    {
        using var run = new ThrowRun();
        run.Aim(90f);
        run.Game.Release();
        // One frame lets the release take effect, so the reset really comes during a throw.
        run.Game.Step();

        GameManager.Instance.ResetGame();
        // Waits beyond the time at which the interrupted throw would have returned the diaper, so
        // anything it left pending would show up in the checks.
        run.Game.StepSeconds(GameConfig.Instance.MiniGames.ChangeDiaperGame.DelayToCompleteAfterThrow + 0.5);

        Assert.False(run.Thrower.IsThrown);
        Assert.True(Vector3.Distance(run.Diaper.Transform.Position, run.Thrower.m_LaunchPoint.Position) < k_AtLaunchPoint);
    }

    [Fact]
    public void A_basket_cancels_the_reset_and_ends_the_minigame()
    {
        using var run = new ThrowRun();
        float delay = GameConfig.Instance.MiniGames.ChangeDiaperGame.DelayToCompleteAfterThrow;

        run.ThrowWithDriver();
        run.Game.StepSeconds(1);
        Vector3 inBin = run.Diaper.Transform.Position;
        Vector3 bin = run.Game.Scene.FindObjectOfType<TrashCan>()!.Transform.Position;
        // Only the horizontal distance is measured; how deep the diaper lies in the bin does not
        // matter.
        Assert.True(Vector2.Distance(new(inBin.X, inBin.Z), new(bin.X, bin.Z)) < DiaperThrowSceneBuilder.BinRadius);

        run.Game.StepSeconds(delay);

        // Still thrown after the full delay: the return to the hand that follows a miss did not
        // happen.
        Assert.True(run.Thrower.IsThrown);
        Assert.NotEqual(eMiniGames.DiaperThrow, LevelManager.Instance.ActiveMiniGame);
    }

    [Fact]
    public void The_dotted_path_is_where_the_diaper_flies()
    {
        using var run = new ThrowRun();
        run.Aim(320f);
        SceneObject line = run.Thrower.m_Trajectory.Line!.SceneObject;
        Assert.True(line.ActiveInHierarchy);
        // Copied before the release, so the prediction stays available for comparison during the
        // flight.
        Vector3[] predicted = run.Thrower.m_Trajectory.Points.ToArray();
        Assert.True(predicted.Length > 20);

        run.Game.Release();
        var flown = new List<Vector3>();
        for (int frame = 0; frame < 24; frame++)
        {
            run.Game.Step();
            flown.Add(run.Diaper.Transform.Position);
        }

        Assert.False(line.ActiveSelf);
        // Frames and physics steps interleave, so every frame finds the diaper on one of the predicted points, in order.
        int last = 0;
        foreach (Vector3 position in flown)
        {
            int nearest = nearestIndex(predicted, position);
            Assert.True(Vector3.Distance(predicted[nearest], position) < 1e-3f, $"{position} is off the path");
            // An equal index is allowed, since a frame without a physics step leaves the diaper
            // where it was.
            Assert.True(nearest >= last);
            last = nearest;
        }
        // Without this, a diaper that never left the first point would pass the checks in the
        // loop.
        Assert.True(last >= 15);
    }

    [Fact]
    public void A_release_without_a_drag_throws_at_the_last_force_and_a_touch_off_the_throwing_area_does_nothing()
    {
        using var run = new ThrowRun();
        // Y counts upwards, so this point lies near the top of the 1920 pixel high screen, away
        // from the diaper.
        run.Game.Press(new Vector2(540f, 1700f));
        run.Game.Step(3);
        run.Game.Release();
        run.Game.Step();
        Assert.False(run.Thrower.IsThrown);

        run.Game.Press(run.TouchPoint);
        run.Game.Step(3);
        run.Game.Release();
        run.Game.Step();

        Assert.True(run.Thrower.IsThrown);
        // With no drag to set a force, the throw uses the value the thrower already holds, here 4.
        Assert.Equal(4f, run.Thrower.m_ThrowForce);
    }

    [Fact]
    public void A_diaper_entering_the_bin_again_is_not_a_second_basket()
    {
        using var run = new ThrowRun();
        int baskets = 0;
        using Subscription basket = Subscription.Of(() => DiaperThrowStage.OnDiaperBasket += count, () => DiaperThrowStage.OnDiaperBasket -= count);
        run.ThrowWithDriver();
        run.Game.StepSeconds(1);
        Assert.Equal(1, baskets);

        // Calls the trigger directly with the diaper's own collider, which stands for a second
        // entry without needing a bounce.
        run.Game.Scene.FindObjectOfType<TrashCan>()!.OnTriggerEnter(run.Diaper.GetComponent<Platform.Physics.SphereCollider>()!);

        Assert.Equal(1, baskets);

        void count() => baskets += 1;
    }

    [Theory]
    [InlineData(120f)]
    [InlineData(-120f)]
    public void A_sideways_drag_turns_the_aim_the_same_way_on_screen(float i_Pixels)
    {
        using var run = new ThrowRun();
        run.Aim(150f);
        float before = aimScreenX(run);

        for (int i = 1; i <= 20; i++)
        {
            // The upward pull stays at 150 pixels while the sideways part grows in 20 equal steps,
            // 6 pixels each for 120, so any change of aim comes from the sideways drag alone.
            run.Game.MoveTo(run.TouchPoint + run.LanePerPixelUp * 150f + new Vector2(i_Pixels * i / 20f, 0f));
            run.Game.Step();
        }

        // An aim that did not move fails too, because its sign is 0 and the drag's is 1 or -1.
        Assert.Equal(MathF.Sign(i_Pixels), MathF.Sign(aimScreenX(run) - before));
    }

    [Fact]
    public void Once_the_cover_has_gone_a_hand_pulls_from_the_diaper_toward_the_bin_until_the_first_touch()
    {
        using var run = new ThrowRun();
        SceneObject hand = run.Game.Scene.FindIncludingInactive(DiaperThrowHudBuilder.HandName)!;
        var pointer = new AutoplayPointer(run.Game.Scene, run.Game.Runner.Input);
        Vector2 middle = new Vector2(run.Game.Scene.Screen.Width, run.Game.Scene.Screen.Height) * 0.5f;
        float scale = hand.GetComponentInParent<Canvas>()!.ScaleFactor;
        Vector2 diaper = pointer.ScreenPointOfWorld(run.Diaper.Transform.Position);
        Vector2 bin = pointer.ScreenPointOfWorld(run.Game.Scene.FindObjectOfType<TrashCan>()!.Transform.Position + Vector3.UnitY * DiaperThrowSceneBuilder.BinHeight);

        Assert.True(hand.ActiveSelf);
        // The hand's position is an offset from the screen's middle in canvas units, so it is
        // multiplied by the canvas scale to compare it with pixels.
        Assert.InRange(Vector2.Distance(middle + DiaperThrowHudBuilder.HandFrom * scale, diaper), 0f, 40f);
        Vector2 shown = Vector2.Normalize(DiaperThrowHudBuilder.HandTo - DiaperThrowHudBuilder.HandFrom);
        // The dot product of two unit vectors is the cosine of the angle between them, so the
        // hand's pull may differ from the real direction to the bin by up to 10 degrees.
        Assert.InRange(Vector2.Dot(shown, Vector2.Normalize(bin - diaper)), MathF.Cos(10f * MathF.PI / 180f), 1f);

        run.Game.Press(run.TouchPoint);
        run.Game.Step();
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void A_drag_downwards_shows_no_path()
    {
        using var run = new ThrowRun();

        run.Aim(-150f);

        // The touch still counts as aiming, so the missing path is due to the direction of the
        // drag and not to a missed touch.
        Assert.True(run.Thrower.IsAiming);
        Assert.False(run.Thrower.m_Trajectory.Line!.SceneObject.ActiveSelf);
    }

    /// <summary>Where a point a little way along the aim shows on screen, left to right.</summary>
    private static float aimScreenX(ThrowRun i_Run)
    {
        // Forward has length 1, so this point swings sideways with the thrower, and its screen X
        // shows which way the aim turned.
        Vector3 ahead = i_Run.Thrower.Transform.Position + i_Run.Thrower.Transform.Forward;
        return new AutoplayPointer(i_Run.Game.Scene, i_Run.Game.Runner.Input).ScreenPointOfWorld(ahead).X;
    }

    private static int nearestIndex(Vector3[] i_Points, Vector3 i_Position)
    {
        int best = 0;
        for (int i = 1; i < i_Points.Length; i++)
        {
            // The strict comparison keeps the earlier of two equally near points. An empty array
            // would give 0, so the caller first checks that there are points.
            if (Vector3.Distance(i_Points[i], i_Position) < Vector3.Distance(i_Points[best], i_Position))
            {
                best = i;
            }
        }
        return best;
    }
}

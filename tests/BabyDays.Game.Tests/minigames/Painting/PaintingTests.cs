/*
 * Plays the painting minigame inside a complete running game and checks completion, crayon swaps,
 * where paint lands, the request bubble and a reset. Each test makes its own PaintingRun, which
 * plays day 3 up to the painting and ends that game when disposed. The test then taps, drags and
 * steps frames through the run, or lets the bot do so, and reads the state of the PaintingGame,
 * its canvas and its HUD. Time passes by stepping frames, so a value that later steps will change
 * has to be noted before them.
 */
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Minigames.Painting;

public class PaintingTests
{
    [Fact]
    public void The_bot_paints_the_shape_in_the_asked_colour_and_the_day_moves_on_with_one_comfort_step()
    {
        using PaintingRun run = PaintingRun.ToPainting();
        // The event belongs to the LevelManager type and not to this run, so a handler left on it
        // would outlive the test. The subscription is declared after the run and is therefore
        // disposed before it.
        var completed = new List<eMiniGames>();
        using Subscription done = Subscription.Of(
            () => LevelManager.OnMiniGameCompleted += completed.Add, () => LevelManager.OnMiniGameCompleted -= completed.Add);
        float comfortBefore = ComfortMeter.Instance.GainedComfort();

        int frames = AutoplayRun.Until(run.Game, new PaintingAutoplay(), () => !run.Painting.IsPainting, PaintingRun.FrameLimit);
        // These values are read on the frame painting stops, before the steps to the completion
        // event. By then the canvas has been wiped, and a count taken there would be zero.
        PaintingGame.eShapes shape = run.Painting.SelectedShape;
        Color32 paint = run.Painting.SelectedPaint;
        float ratio = run.Painting.TexturePaintRatio;
        int solid = run.Canvas.SolidTexelCount;
        int filled = run.Canvas.CountOf(paint);
        run.StepUntil(() => completed.Count > 0, "the painting to complete");

        // At 60 frames a second this allows the bot from one to twenty seconds.
        Assert.InRange(frames, 60, 60 * 20);
        Assert.True(ratio >= PaintingRun.Config.CompleteRate, $"completed at {ratio}");
        // The ratio only has to reach CompleteRate, yet every solid texel holds the paint:
        // completing fills in what the strokes missed.
        Assert.Equal(solid, filled);
        Assert.Equal([eMiniGames.Painting], completed);
        Assert.Equal(comfortBefore + 1f, ComfortMeter.Instance.GainedComfort());
        Assert.Null(run.Painting.ActiveCrayon);
        Assert.False(run.Painting.m_Base.ActiveSelf);
        // The canvas is looked up by the shape noted above, so the one checked for being empty is
        // the one that was full.
        Assert.Equal(0, run.Painting.CanvasOf(shape).CountOf(paint));
    }

    /// <summary>The whole completion: fill, crayon home and brush off, board off after its delay, sparkles, the next stage after its delay.</summary>
    [Fact]
    public void Reaching_the_rate_fills_the_shape_puts_the_crayon_back_and_sends_the_board_away()
    {
        using PaintingRun run = PaintingRun.ToPainting();
        run.WaitForRequest();
        Crayon crayon = run.CrayonOf(run.Painting.SelectedColor);
        run.Take(crayon);
        Transform board = run.Painting.m_Paintings;
        // Noted while the board is at rest, as the place it must still be in just before it
        // leaves.
        Vector3 start = board.Position;
        float delayToNext = PaintingRun.Config.DelayToComplete;

        // The crayon is already in the hand, so the bot only has the painting left to do. The loop
        // ends on the frame the rate is reached, and the delays below are counted from there.
        AutoplayRun.Until(run.Game, new PaintingAutoplay(), () => !run.Painting.IsPainting, PaintingRun.FrameLimit);
        Assert.Equal(run.Canvas.SolidTexelCount, run.Canvas.CountOf(run.Painting.SelectedPaint));
        Assert.Same(run.Painting.m_CrayonInitialParent, crayon.Transform.Parent);
        Assert.False(run.Painting.m_Colors[crayon.CrayonColor].PaintBrush.ActiveSelf);
        Assert.True(run.Painting.m_Sparkles.IsPlaying);
        // Stops 0.05 s short of the board's departure. The next wait, the move's duration plus 0.1
        // s, then ends 0.05 s after the board has arrived.
        run.Game.StepSeconds(PaintingGame.BoardLeaveDelay - 0.05);
        Assert.Equal(start, board.Position);
        run.Game.StepSeconds(PaintingGame.BoardLeaveDuration + 0.1);
        Assert.Equal(run.Painting.m_PaintingsTargetPosition.Position, board.Position);
        Assert.Equal(crayon.m_InitialPosition, crayon.Transform.LocalPosition);
        // The board is gone but the stage is still the painting, because DelayToComplete has not
        // run out yet.
        Assert.Equal(eMiniGames.Painting, LevelManager.Instance.ActiveMiniGame);
        run.Game.StepSeconds(delayToNext + GameConfig.Instance.MiniGames.DelayedNextStage);
        Assert.Equal(eMiniGames.FixToysGame, LevelManager.Instance.ActiveMiniGame);
    }

    [Fact]
    public void Painting_with_another_colour_never_completes_however_much_it_covers()
    {
        using PaintingRun run = PaintingRun.ToPainting();
        run.WaitForRequest();
        run.Take(run.CrayonOf(run.WrongColor));
        Color32 wrong = run.Painting.m_Colors[run.WrongColor].PaintColor;

        // Sweeps the board in 25 level strokes, at v = 0.97, 0.93 and so on down to 0.01, each
        // from u = 0.02 to 0.98. The rows have to lie close enough for the brush to cover over 95%
        // of the shape, or the check on coverage fails.
        for (float v = 0.97f; v > 0f; v -= 0.04f)
        {
            run.Drag(new Vector2(0.02f, v), new Vector2(0.98f, v), 12);
        }
        // Gives a completion that comes late the time to show itself.
        run.Game.StepSeconds(1);

        Assert.True(run.Canvas.CoverageOf(wrong) > 0.95f, $"covered only {run.Canvas.CoverageOf(wrong)}");
        Assert.True(run.Painting.IsPainting);
        // The ratio counts texels of the asked colour alone, so it stays at zero on a board almost
        // wholly covered in another.
        Assert.Equal(0f, run.Painting.TexturePaintRatio);
        Assert.Equal(eMiniGames.Painting, LevelManager.Instance.ActiveMiniGame);
    }

    [Fact]
    public void Tapping_the_crayon_in_the_hand_changes_nothing_and_another_one_swaps_them()
    {
        using PaintingRun run = PaintingRun.ToPainting();
        run.WaitForRequest();
        Crayon first = run.CrayonOf(PaintingGame.eColors.Red);
        Crayon second = run.CrayonOf(PaintingGame.eColors.Blue);
        run.Take(first);
        Assert.Same(first, run.Painting.ActiveCrayon);
        Assert.Same(run.Painting.m_CrayonPaintParent, first.Transform.Parent);

        run.TapCrayon(first);
        run.Game.StepSeconds(0.4);
        Assert.Same(first, run.Painting.ActiveCrayon);
        // The crayon's parent is the hand, so zero means it rests exactly there and the second tap
        // has not sent it off.
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);

        // Take waits a little longer than one crayon move, by which time the first crayon must be
        // home as well as the second in the hand.
        run.Take(second);
        Assert.Same(second, run.Painting.ActiveCrayon);
        Assert.Same(run.Painting.m_CrayonInitialParent, first.Transform.Parent);
        Assert.Equal(first.m_InitialPosition, first.Transform.LocalPosition);
        Assert.False(run.Painting.m_Colors[PaintingGame.eColors.Red].PaintBrush.ActiveSelf);
        Assert.True(run.Painting.m_Colors[PaintingGame.eColors.Blue].PaintBrush.ActiveSelf);
    }

    /// <summary>Only the crayon's brush paints; with none in the hand a drag leaves the board white, and a lifted finger paints nothing. The drag buzzes as it paints.</summary>
    [Fact]
    public void Paint_goes_down_only_under_a_dragging_finger_with_a_crayon_in_the_hand()
    {
        using PaintingRun run = PaintingRun.ToPainting();
        run.WaitForRequest();
        Color32 paint = run.Painting.SelectedPaint;
        run.Drag(new Vector2(0.1f, 0.5f), new Vector2(0.9f, 0.5f));
        // The finger went down and moved, but no crayon was held.
        Assert.Equal(0, run.Canvas.CountOf(paint));

        run.Take(run.CrayonOf(run.Painting.SelectedColor));
        run.Game.StepSeconds(0.5);
        // Now the crayon is held but no finger is down, the other half of the condition.
        Assert.Equal(0, run.Canvas.CountOf(paint));

        // Counted as a difference, so that buzzes from before the drag are left out.
        int hapticsBefore = run.Game.Haptics.Played.Count(h => h == HapticTypes.Selection);
        run.Drag(new Vector2(0.1f, 0.5f), new Vector2(0.9f, 0.5f));
        int painted = run.Canvas.CountOf(paint);
        // Ten frames of dragging, a sixth of a second: the painting loop's gate lets one through every 0.1 s.
        Assert.InRange(run.Game.Haptics.Played.Count(h => h == HapticTypes.Selection) - hapticsBefore, 2, 3);
        // MoveTo without a Press: the pointer crosses an unpainted part of the shape with the
        // finger up, and the count must not grow.
        run.Game.MoveTo(run.ScreenPointOf(new Vector2(0.5f, 0.2f)));
        run.Game.StepSeconds(0.5);

        Assert.True(painted > 0);
        Assert.Equal(painted, run.Canvas.CountOf(paint));
        Assert.Equal(painted / (float)run.Canvas.SolidTexelCount, run.Painting.TexturePaintRatio);
    }

    /// <summary>Seeds picked so that the five shapes and all three colours come up.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_request_shows_the_one_shape_on_the_board_in_the_asked_colour_the_pencil_turned_round(int i_Seed)
    {
        using PaintingRun run = PaintingRun.ToPainting(i_Seed);
        PaintingGame painting = run.Painting;
        // Ends 0.1 s before the bubble is due, to show that it waits out its delay.
        run.Game.StepSeconds(PaintingRun.Config.RequestBubbleAppear.Delay - 0.1);
        Assert.False(run.Hud.m_RequestBubble.SceneObject.ActiveSelf);
        run.WaitForRequest();
        // Lets the appearing animation finish, since the scale below is compared with its final
        // value exactly.
        run.Game.StepSeconds(PaintingRun.Config.RequestBubbleAppear.Duration + 0.05);

        Assert.Equal([painting.SelectedShape], painting.m_Shapes.Where(s => s.Value.SceneObject.ActiveSelf).Select(s => s.Key));
        // The first play made every shape's picture and icon, so no later play, whichever shape it shows, makes one.
        Assert.All(painting.m_Shapes.Values, shape => Assert.True(shape.HasCanvas));
        Assert.Equal(Enum.GetValues<PaintingGame.eShapes>(), run.Hud.m_Shapes.Keys.Order());
        Assert.Same(run.Hud.IconOf(painting.SelectedShape), run.Hud.m_RequestImage.Sprite);
        Assert.Equal(painting.m_Colors[painting.SelectedColor].ShapeColor, run.Hud.m_RequestImage.Color);
        // The Edit shape is the one whose bubble is turned half round; the others stay at 0
        // degrees.
        float yaw = painting.SelectedShape == PaintingGame.eShapes.Edit ? 180f : 0f;
        Assert.Equal(yaw, run.Hud.m_RequestBubble.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(new Vector3(PaintingGameHUD.BubbleScale), run.Hud.m_RequestBubble.LocalScale);
    }

    /// <summary>Painted in part, then the day is reset: the next painting finds every shape white, the crayon back and the board home.</summary>
    [Fact]
    public void A_reset_mid_painting_leaves_nothing_of_it_for_the_next_run()
    {
        using PaintingRun run = PaintingRun.ToPainting();
        run.WaitForRequest();
        Crayon crayon = run.CrayonOf(run.Painting.SelectedColor);
        run.Take(crayon);
        run.Drag(new Vector2(0.1f, 0.5f), new Vector2(0.9f, 0.5f));
        // Without paint on the board before the reset, finding it white afterwards would prove
        // nothing.
        Assert.True(run.Canvas.CountOf(run.Painting.SelectedPaint) > 0);

        GameManager.Instance.ResetGame();
        run.Game.StepSeconds(1);

        Assert.False(run.Painting.m_Base.ActiveSelf);
        Assert.False(run.Painting.IsPainting);
        Assert.Null(run.Painting.ActiveCrayon);
        Assert.Same(run.Painting.m_CrayonInitialParent, crayon.Transform.Parent);
        Assert.All(run.Painting.m_Colors.Values, c => Assert.False(c.PaintBrush.ActiveSelf));
        // Checks every pairing of shape and paint, and not just the shape that was being painted.
        Assert.All(Enum.GetValues<PaintingGame.eShapes>(), shape => Assert.All(PaintingSceneBuilder.Paints.Values, p => Assert.Equal(0, run.Painting.CanvasOf(shape).CountOf(p))));
    }
}

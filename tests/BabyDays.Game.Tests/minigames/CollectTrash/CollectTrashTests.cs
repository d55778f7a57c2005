/*
 * Plays the trash minigame of day 4 in its two halves: tapping four pieces into the basket, then
 * throwing them one by one into the bin. Each test builds its own TrashRun, which brings the game
 * to the minigame and supplies taps and throws. The tests then step the game and compare the
 * comfort meter, the HUD icons, the throw objects and the events. The throws begin only once all
 * the pieces are collected, so throw tests call CollectAll first.
 */
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Platform;
using BabyDays.Platform.Physics;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Minigames.CollectTrash;

public class CollectTrashTests
{
    [Fact]
    public void The_autoplayer_collects_every_piece_throws_them_all_in_and_the_day_moves_on()
    {
        using var run = new TrashRun(i_Autoplay: true);
        var completed = new List<eMiniGames>();
        int baskets = 0;
        using Subscription done = Subscription.Of(() => LevelManager.OnMiniGameCompleted += completed.Add, () => LevelManager.OnMiniGameCompleted -= completed.Add);
        using Subscription basket = Subscription.Of(() => CollectTrashGame.OnTrashBasket += count, () => CollectTrashGame.OnTrashBasket -= count);

        PointerDay.StepUntil(run.Game, () => completed.Count == 1, 40);

        Assert.Equal([eMiniGames.CollectTrashGame], completed);
        // The event fires once for each piece that lands in the bin.
        Assert.Equal(4, baskets);
        // Half a step for the collecting and an eighth for each of the four pieces in the bin.
        Assert.Equal(1f, ComfortMeter.Instance.GainedComfort());
        Assert.False(run.TrashGame.SceneObject.ActiveSelf);
        Assert.All(run.TrashGame.m_ThrowObjects, i_Rig => Assert.False(i_Rig.ActiveSelf));

        void count() => baskets += 1;
    }

    /// <summary>
    /// The last order taps piece 2 three times, so its four taps count as two pieces.
    /// </summary>
    public static TheoryData<int[]> TapOrders => new()
    {
        { [0, 1, 2] },
        { [3, 1, 0] },
        { [2, 2, 2, 0] },
    };

    /// <summary>A piece tapped again, where it lay or on its way to the basket, counts only once.</summary>
    [Theory]
    [MemberData(nameof(TapOrders))]
    public void Taps_in_any_order_fill_the_icons_from_the_left_one_per_piece(int[] i_Order)
    {
        using var run = new TrashRun();
        // Taken before the first tap, so a repeated index presses the spot where the piece lay
        // even after it has jumped away.
        Vector2[] resting = [.. run.Pieces.Select(i_Piece => run.Pointer.ScreenPointOfWorld(i_Piece.Transform.Position))];

        foreach (int index in i_Order)
        {
            run.Game.Press(resting[index]);
            run.Game.Step();
            run.Game.Release();
            run.Game.Step(5);
        }

        int distinct = i_Order.Distinct().Count();
        Assert.Equal(distinct, run.TrashGame.CollectedTrashCount);
        Assert.Equal(distinct, run.Hud.TrashIndex);
        // Icons follow the count and not the piece: the order 3, 1, 0 fills icons 0 to 2, while
        // the collected pieces are 0, 1 and 3.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i < distinct), run.Hud.m_TrashIcons.Select(i_Icon => i_Icon.Sprite == run.Hud.m_CorrectSprite));
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i_Order.Contains(i)), run.Pieces.Select(i_Piece => i_Piece.IsCollected));
    }

    [Fact]
    public void A_tapped_piece_jumps_into_the_basket_at_the_collection_point_with_the_collect_haptic()
    {
        using var run = new TrashRun();
        Trash piece = run.Pieces[1];
        Vector3 target = CameraManager.Instance.TrashTargetPosition.Position;
        // The number played before the tap, so that Skip leaves only the haptics the tap caused.
        int haptics = run.Game.Haptics.Played.Count;

        run.Tap(piece);
        Assert.Equal([GameConfig.Instance.Haptics.m_ToyCollect], run.Game.Haptics.Played.Skip(haptics));
        // Tap has already run six steps, one after the press and five after the release; at 60
        // steps a second they come off the first half of the jump.
        run.Game.StepSeconds(Trash.JumpSeconds * 0.5 - 6 / 60.0);
        Vector3 halfway = piece.Transform.Position;
        run.Game.StepSeconds(Trash.JumpSeconds * 0.5 + 0.05);

        Assert.True(halfway.Y > target.Y + Trash.JumpHeight * 0.5f, $"at the top of its hop the piece is high over the basket, at {halfway}");
        Assert.True(Vector3.Distance(piece.Transform.Position, target) < 1e-3f, $"the piece lands on the point, at {piece.Transform.Position}");
        SceneObject basket = run.Game.Scene.FindIncludingInactive(CollectTrashSceneBuilder.BasketName)!;
        // Only X and Z are compared, since the basket's own height need not match the landing
        // point.
        Assert.Equal(new Vector2(target.X, target.Z), new Vector2(basket.Transform.Position.X, basket.Transform.Position.Z));
    }

    [Fact]
    public void The_last_tap_gives_half_a_step_then_the_bin_camera_then_the_first_piece_in_the_hand()
    {
        using var run = new TrashRun();
        // Leaves just piece 3 on the floor, so the next tap is the one that completes the
        // collecting.
        run.TapAll(0, 1, 2);
        int allCollected = 0;
        using Subscription all = Subscription.Of(() => CollectTrashGame.OnAllTrashCollected += count, () => CollectTrashGame.OnAllTrashCollected -= count);
        SceneObject camera2 = run.Game.Scene.FindIncludingInactive(CameraManager.CollectTrashCamera2Name)!;

        // Pressed by hand, not with run.Tap, which would step five more frames before the state
        // right after the tap could be checked.
        run.Game.Press(run.Pointer.ScreenPointOfWorld(run.Pieces[3].Transform.Position));
        run.Game.Step();
        run.Game.Release();
        Assert.Equal((0, 0f, false), (allCollected, ComfortMeter.Instance.GainedComfort(), camera2.ActiveSelf));
        // A little past the delay: the event, the comfort and the second camera arrive, but no
        // piece is in the hand yet.
        run.Game.StepSeconds(CollectTrashGame.AllCollectedDelay + 0.03);
        Assert.Equal((1, CollectTrashGame.AllCollectedComfort, true), (allCollected, ComfortMeter.Instance.GainedComfort(), camera2.ActiveSelf));
        Assert.True(run.Hud.m_Tutorial.SceneObject.ActiveSelf);
        Assert.False(run.TrashGame.m_ThrowObjects[0].ActiveSelf);
        // Both delays count from the last tap, so only their difference is left to wait; the 0.03
        // second margin carries over.
        run.Game.StepSeconds(CollectTrashGame.FirstThrowDelay - CollectTrashGame.AllCollectedDelay);

        Assert.Equal([true, false, false, false], run.TrashGame.m_ThrowObjects.Select(i_Rig => i_Rig.ActiveSelf));
        Assert.Equal(TrashCollectHUD.FocusScale, run.Hud.m_TrashIcons[0].Transform.LocalScale.X, 3);

        void count() => allCollected += 1;
    }

    /// <summary>In, short, in, in: three eighths on top of the half, the missed icon emptied, and the minigame over after the fourth.</summary>
    [Fact]
    public void Each_throw_grows_its_icon_and_a_miss_costs_only_its_eighth_and_its_icon()
    {
        using var run = new TrashRun();
        run.CollectAll();
        var completed = new List<eMiniGames>();
        using Subscription done = Subscription.Of(() => LevelManager.OnMiniGameCompleted += completed.Add, () => LevelManager.OnMiniGameCompleted -= completed.Add);

        // One entry per throw; the same array is later the expected state of the icons.
        bool[] isIn = [true, false, true, true];
        for (int rig = 0; rig < isIn.Length; rig++)
        {
            Assert.Equal(rig, run.TrashGame.TrashIndex);
            // Only the icon whose turn it is stands at FocusScale; the others must be back at 1.
            // Rounding to three decimals absorbs float error from the scaling.
            Assert.Equal(Enumerable.Range(0, 4).Select(i => i == rig ? TrashCollectHUD.FocusScale : 1f), run.Hud.m_TrashIcons.Select(i_Icon => MathF.Round(i_Icon.Transform.LocalScale.X, 3)));
            if (isIn[rig])
            {
                run.ThrowIn(rig);
            }
            else
            {
                run.ThrowShort(rig);
            }
            Assert.True(run.Hud.m_Tutorial.SceneObject.ActiveSelf);
            run.WaitForNextThrow();
        }
        // Half for the collecting and three hits of an eighth: 0.5 + 0.375 = 0.875. The miss adds
        // nothing and takes nothing away.
        Assert.Equal(0.5f + 3 * 0.125f, ComfortMeter.Instance.GainedComfort());
        Assert.Equal(isIn, run.Hud.m_TrashIcons.Select(i_Icon => i_Icon.Sprite == run.Hud.m_CorrectSprite));
        Assert.All(run.Hud.m_TrashIcons, i_Icon => Assert.Equal(1f, i_Icon.Transform.LocalScale.X, 3));
        // The minigame is not over as soon as the last throw is done; it still waits for the
        // next-stage delay and the fade.
        Assert.Empty(completed);

        run.Game.StepSeconds(GameConfig.Instance.MiniGames.DelayedNextStage + GameConfig.Instance.HUD.TransitionFadeIn.Duration + 0.05);

        Assert.Equal([eMiniGames.CollectTrashGame], completed);
        Assert.False(run.TrashGame.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_piece_that_drops_into_the_bin_again_counts_once()
    {
        using var run = new TrashRun();
        run.CollectAll();
        run.ThrowIn(0);
        run.Game.StepSeconds(1);
        // The first hit has been counted once: 0.5 + 0.125 = 0.625.
        Assert.Equal(0.625f, ComfortMeter.Instance.GainedComfort());
        TrashCan bin = run.Game.Scene.FindObjectOfType<TrashCan>()!;

        // Calls the bin's trigger directly with the collider of the piece already counted, so the
        // second entry does not depend on how the piece bounces.
        bin.OnTriggerEnter(run.Thrower(0).m_ObjectToLaunch.GetComponent<SphereCollider>()!);

        Assert.Equal(0.625f, ComfortMeter.Instance.GainedComfort());
    }

    [Fact]
    public void A_game_reset_mid_throw_puts_the_trash_away_and_the_next_time_plays_from_the_start()
    {
        using var run = new TrashRun();
        run.CollectAll();
        run.ThrowIn(0);

        GameManager.Instance.ResetGame();
        // Waits past the time at which the next piece would have come to the hand, so a throw
        // still scheduled from before the reset would show up here.
        run.Game.StepSeconds(GameConfig.Instance.MiniGames.CollectTrashGame.DelayToNextTrashThrow + 1);

        Assert.False(run.TrashGame.SceneObject.ActiveSelf);
        Assert.All(run.TrashGame.m_ThrowObjects, i_Rig => Assert.False(i_Rig.ActiveSelf));
        Assert.Equal(0, run.TrashGame.TrashIndex);

        run.Game.Tap(UI.Screen_Welcome.TapToStartName);
        PointerDay.StepUntil(run.Game, () => run.TrashGame.SceneObject.ActiveSelf && run.Hud.m_Base.Alpha == 1f, 5);
        Assert.All(run.Pieces, i_Piece => Assert.False(i_Piece.IsCollected));
        // Icons start again empty and at normal size, although one had been filled before the
        // reset.
        Assert.All(run.Hud.m_TrashIcons, i_Icon => Assert.Equal((run.Hud.m_WrongSprite, 1f), (i_Icon.Sprite, i_Icon.Transform.LocalScale.X)));
        Assert.False(run.Hud.m_Tutorial.SceneObject.ActiveSelf);
        // Plays both halves again to the end, within 1800 steps, to show that nothing left from
        // the first attempt blocks the second.
        AutoplayRun.Until(run.Game, new CollectTrashAutoplay(), () => !run.TrashGame.SceneObject.ActiveSelf, 60 * 30);
        Assert.Equal(1f, ComfortMeter.Instance.GainedComfort());
    }
}

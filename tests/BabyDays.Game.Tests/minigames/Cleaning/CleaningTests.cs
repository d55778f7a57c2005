/*
 * Plays the tidying minigame of day 3 through real finger moves and checks what happens to the
 * toys, the comfort meter, the HUD and the toy box. Each test builds its own CleaningRun, which
 * starts the game and waits for the tidying. Toys are then dropped on the carpet or off it, and
 * the game is stepped on until the result can be read. Tests that wait for the jump back take its
 * times from the config, so they follow a change of those values.
 */
using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Platform;

namespace BabyDays.Game.Tests.Minigames.Cleaning;

public class CleaningTests
{
    /// <summary>Bare floor in front of the rug, well off the carpet and clear of the other toys.</summary>
    private static readonly Vector3 s_OffCarpet = new(1.4f, 0f, 1.0f);

    /// <summary>
    /// Read from the toy box at each call, so the drop point follows the box if it has moved.
    /// </summary>
    private static Vector3 OnCarpet(CleaningRun i_Run) => i_Run.Stage.m_ToyBox.Position;

    [Fact]
    public void The_bot_puts_every_toy_on_the_carpet_for_a_quarter_each_and_the_day_moves_on()
    {
        using CleaningRun run = CleaningRun.ToCleaning();
        var completed = new List<eMiniGames>();
        using Subscription done = Subscription.Of(
            () => LevelManager.OnMiniGameCompleted += completed.Add, () => LevelManager.OnMiniGameCompleted -= completed.Add);

        AutoplayRun.Until(run.Game, new CleaningAutoplay(), () => completed.Count > 0, MiniGameRun.FrameLimit);

        Assert.Equal([eMiniGames.Cleaning], completed);
        Assert.All(run.Stage.m_Toys, toy => Assert.True(toy.IsCollected, toy.Name));
        // Compared to five decimals, since the total is a sum of floats.
        Assert.Equal(4 * CleaningGame.ComfortPerToy, ComfortMeter.Instance.GainedComfort(), 5);
        Assert.Equal((4, 4), (run.Hud.CollectedAmount, run.Hud.TotalAmount));
        // With all the toys away the box has travelled to its third position; while toys are left
        // it stays at the first.
        Assert.Equal(run.Stage.m_ToyBoxPositions[2].Position, run.Stage.m_ToyBox.Position);
        // The toys stay where they were put for the rest of the day.
        Assert.True(run.Stage.m_ActiveToys.ActiveInHierarchy);
        Assert.False(run.Stage.m_DeactiveToys.ActiveSelf);
    }

    [Fact]
    public void Each_toy_on_the_carpet_adds_a_quarter_and_counts_once_and_the_hand_goes_for_good()
    {
        using CleaningRun run = CleaningRun.ToCleaning();
        Assert.Equal(("/4", "0"), (run.Hud.m_TargetAmount.Content, run.Hud.m_CollectedAmountText.Content));
        // The hand is up before the first toy is put away; the list below shows it gone from then
        // on.
        Assert.True(run.Hud.IsHandShown);
        var seen = new List<(float Comfort, string Count, bool Hand)>();

        for (int i = 0; i < 2; i++)
        {
            run.Drop(run.Toy(i), OnCarpet(run));
            // Gives the drop time to reach the meter and the HUD before they are read.
            run.Game.Step(30);
            seen.Add((ComfortMeter.Instance.GainedComfort(), run.Hud.m_CollectedAmountText.Content, run.Hud.IsHandShown));
        }
        // Pressing a toy already put away does nothing: it is not counted again.
        run.Drop(run.Toy(0), OnCarpet(run));
        run.Game.Step(30);

        Assert.Equal([(0.25f, "1", false), (0.5f, "2", false)], seen);
        // Three drops but two different toys: comfort stays at 2 x 0.25 = 0.5 and 4 - 2 = 2 toys
        // are left.
        Assert.Equal((0.5f, "2", 2), (ComfortMeter.Instance.GainedComfort(), run.Hud.m_CollectedAmountText.Content, run.Stage.ToysLeft));
        Assert.Equal(CleaningSceneBuilder.ToyBoxWaypoints[0], run.Stage.m_ToyBox.Position);
    }

    [Fact]
    public void A_toy_let_go_off_the_carpet_falls_and_jumps_back_to_its_place_after_the_delay()
    {
        using CleaningRun run = CleaningRun.ToCleaning();
        ToyDrag toy = run.Toy(0);
        Vector3 home = toy.Transform.Position;

        run.Drop(toy, s_OffCarpet);
        // Stops at 80% of the delay, while the toy still lies where it fell. With a delay of 0.6
        // that is 0.48 seconds.
        run.Game.StepSeconds(CleaningRun.Config.DelayToResetToy * 0.8);
        Vector3 lying = toy.Transform.Position;
        // The remaining 20% of the delay, the whole jump and a 0.1 second margin, after which the
        // toy must be home.
        run.Game.StepSeconds(CleaningRun.Config.DelayToResetToy * 0.2 + CleaningRun.Config.ResetJumpDuration + 0.1);

        Assert.True(Vector3.Distance(lying, home) > 0.5f, $"lay at {lying}");
        // A height near zero shows that the toy fell to the floor and did not stay at the height
        // it was carried at.
        Assert.InRange(lying.Y, -0.01f, 0.05f);
        Assert.True(Vector3.Distance(toy.Transform.Position, home) < 0.01f, $"back at {toy.Transform.Position}");
        Assert.False(toy.IsCollected);
        Assert.Equal(0f, ComfortMeter.Instance.GainedComfort());
        Assert.Equal("0", run.Hud.m_CollectedAmountText.Content);
        Assert.True(run.Hud.IsHandShown);
    }

    [Fact]
    public void Picking_a_dropped_toy_up_before_it_jumps_back_cancels_the_jump()
    {
        using CleaningRun run = CleaningRun.ToCleaning();
        ToyDrag toy = run.Toy(0);
        run.Drop(toy, s_OffCarpet);
        // Half the delay leaves the jump back still pending when the toy is picked up again.
        run.Game.StepSeconds(CleaningRun.Config.DelayToResetToy * 0.5);

        run.PickUpAndDrag(toy, s_OffCarpet + new Vector3(-0.3f, 0f, 0f));
        // The finger is still down here. The wait is longer than the first drop's jump would need,
        // so a jump that was not cancelled would have moved the toy.
        run.Game.StepSeconds(CleaningRun.Config.DelayToResetToy + CleaningRun.Config.ResetJumpDuration);

        Assert.False(toy.IsReturning);
        // A held toy hangs LiftHeight above the floor point it was dragged to, so that height is
        // part of the expected position.
        Assert.True(Vector3.Distance(toy.Transform.Position, s_OffCarpet + new Vector3(-0.3f, ToyDrag.LiftHeight, 0f)) < 0.05f, $"held at {toy.Transform.Position}");
    }

    /// <summary>
    /// Only letting go on the carpet puts a toy away. A toy that ends up there by itself can still
    /// be picked up and put down, or it would lie there uncounted and the room never be tidy.
    /// </summary>
    [Fact]
    public void A_toy_that_reaches_the_carpet_without_being_held_is_not_collected_until_it_is_put_down_there()
    {
        using CleaningRun run = CleaningRun.ToCleaning();
        ToyDrag toy = run.Toy(1);
        // Placed directly, with no press or release, so the toy is on the carpet without having
        // been let go there.
        toy.Transform.Position = CleaningSceneBuilder.CarpetCentre + new Vector3(-0.4f, 0f, 0.3f);
        run.Game.Step(10);
        Assert.True(toy.IsOnCarpet);
        Assert.Equal((false, 0f), (toy.IsCollected, ComfortMeter.Instance.GainedComfort()));

        run.Drop(toy, OnCarpet(run));

        Assert.True(toy.IsCollected);
        Assert.Equal(0.25f, ComfortMeter.Instance.GainedComfort());
    }

    /// <summary>The toy box goes home only at a reset: a reset mid-tidying puts everything back, and the next day tidies from the start.</summary>
    [Fact]
    public void A_reset_mid_tidying_puts_the_room_back_and_the_next_day_starts_the_tidying_afresh()
    {
        using CleaningRun run = CleaningRun.ToCleaning();
        run.Drop(run.Toy(0), OnCarpet(run));
        // Leaves the second toy in the hand, so the reset meets one toy put away, one held and,
        // after the next line, a box out of its place.
        run.PickUpAndDrag(run.Toy(1), OnCarpet(run));
        run.Stage.m_ToyBox.Position = CleaningSceneBuilder.ToyBoxWaypoints[2];

        GameManager.Instance.ResetGame();
        // The finger lifts only after the reset, so letting go over the carpet must not bring the
        // tidying back to life.
        run.Game.Release();
        run.Game.StepSeconds(1);

        Assert.False(run.Stage.m_ActiveToys.ActiveSelf);
        Assert.True(run.Stage.m_DeactiveToys.ActiveSelf);
        Assert.Equal(CleaningSceneBuilder.ToyBoxWaypoints[0], run.Stage.m_ToyBox.Position);
        Assert.False(run.Stage.m_Relay.Enabled);

        run.Game.Tap(UI.Screen_Welcome.TapToStartName);
        // Waits for the screen to be fully faded in as well as for the minigame to be active, so
        // the HUD values below belong to the new day.
        run.StepUntil(() => run.Stage.IsActive && run.Hud.m_Base.Alpha == 1f, "the tidying to start again");
        Assert.All(run.Stage.m_Toys, toy => Assert.False(toy.IsCollected, toy.Name));
        // Toy 1 was in the hand at the reset, so its place shows that an unfinished drag is undone
        // too.
        Assert.True(Vector3.Distance(run.Toy(1).Transform.Position, CleaningToys.All[1].Position) < 0.01f);
        Assert.Equal((4, "0", true), (run.Stage.ToysLeft, run.Hud.m_CollectedAmountText.Content, run.Hud.IsHandShown));
    }
}

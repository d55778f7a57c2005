/*
 * Plays the fidget-toy minigame in a running game and checks toy selection, the tutorial hands,
 * the entertainment bar and the way the stage ends. Each test gets a FidgetRun, which supplies the
 * game, stage, HUD, spinner and bubble board as well as pick, tap and drag input. A toy has to be
 * picked before it takes input; its progress then fills the bar, and a full bar ends the minigame
 * only after several delays. The stage's static events are watched through Subscription objects,
 * which unhook the handlers when the test ends.
 */
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Platform;
using VarnelSDKSlim;
using FidgetStage = BabyDays.Game.Minigames.FidgetGames;

namespace BabyDays.Game.Tests.Minigames.Fidget;

public class FidgetGamesTests
{
    [Fact]
    public void The_bot_fills_the_bar_and_the_day_moves_on_with_one_comfort_step()
    {
        using FidgetRun run = FidgetRun.ToFidget();
        float comfort = ComfortMeter.Instance.GainedComfort();

        int frames = AutoplayRun.Until(run.Game, new FidgetGamesAutoplay(), () => run.IsCompleted, MiniGameRun.FrameLimit);

        // Between 1 and 15 seconds at 60 frames a second.
        Assert.InRange(frames, 60, 60 * 15);
        Assert.Equal(1f, run.Hud.m_EntertainmentFill.FillAmount);
        Assert.Equal(comfort + 1f, ComfortMeter.Instance.GainedComfort());
        // Completion must also have moved the day on, and the crying face is the minigame that
        // follows this one.
        Assert.Equal(eMiniGames.FaceCryingGame, LevelManager.Instance.ActiveMiniGame);
    }

    [Fact]
    public void Two_toys_are_out_and_the_hands_point_at_them_after_a_second()
    {
        using FidgetRun run = FidgetRun.ToFidget();
        // Keeps the order of the stage's toy array, which is why the board can be expected in
        // second place.
        Transform[] shown = Array.FindAll(run.Stage.m_FidgetGames, static i_Toy => i_Toy.SceneObject.ActiveSelf).Select(static i_Toy => i_Toy.Transform).ToArray();

        Assert.Equal(2, shown.Length);
        Assert.Same(run.Board.Transform, shown[1]);
        run.Game.StepSeconds(FidgetStage.HandsDelay);
        Assert.True(run.Hud.m_TutorialHand1.SceneObject.ActiveSelf);
        Assert.True(run.Hud.m_TutorialHand2.SceneObject.ActiveSelf);
        // The bar belongs to a picked toy, so it stays hidden while the player is still choosing.
        Assert.False(run.Hud.m_EntertainmentBar.SceneObject.ActiveSelf);
        // Each hand's point is over its toy: the first over the left place, the fixed toy over the right.
        foreach ((RectTransform hand, FidgetGame toy) in new[] { (run.Hud.m_TutorialHand1, run.Stage.FirstToy), (run.Hud.m_TutorialHand2, run.Stage.LastToy) })
        {
            // Both points are in screen pixels, so the hand may be off by less than one pixel.
            Assert.True(System.Numerics.Vector2.Distance(ScreenPoints.CentreOf(hand.SceneObject), run.ScreenPointOf(toy.Transform)) < 1f, $"{hand.Name} is not over {toy.Name}");
        }
    }

    [Fact]
    public void A_toy_picked_within_the_first_second_gets_no_hands_and_the_other_toy_goes()
    {
        using FidgetRun run = FidgetRun.ToFidget();
        var picked = new List<FidgetGame>();
        using Subscription selected = Subscription.Of(
            () => FidgetStage.OnFidgetGameSelected += picked.Add, () => FidgetStage.OnFidgetGameSelected -= picked.Add);
        FidgetSpinner spinner = run.Spinner;

        // Picked before HandsDelay has passed; the wait that follows covers the moment the hands
        // would have appeared.
        run.Pick(spinner);
        run.Game.StepSeconds(FidgetStage.HandsDelay);

        Assert.Equal([spinner], picked);
        Assert.False(run.Board.SceneObject.ActiveSelf);
        Assert.True(spinner.IsActive);
        // The wait has also let the pick's movement finish, so the toy sits at its parent's origin
        // at the full configured size.
        Assert.Equal(System.Numerics.Vector3.Zero, spinner.Transform.LocalPosition);
        Assert.Equal(FidgetRun.Config.ScaleUpTween.Size, spinner.Transform.LocalScale);
        Assert.False(run.Hud.m_TutorialHand1.SceneObject.ActiveSelf || run.Hud.m_TutorialHand2.SceneObject.ActiveSelf);
        Assert.True(run.Hud.m_EntertainmentBar.SceneObject.ActiveSelf);
    }

    /// <summary>Each drag step adds its vertical pixels to the speed, either way; the bar shows the absolute share of the top speed.</summary>
    [Theory]
    [InlineData(300f, 300f)]
    [InlineData(-450f, -450f)]
    public void The_spinner_spins_by_the_vertical_drag_in_either_direction(float i_Pixels, float i_Speed)
    {
        using FidgetRun run = FidgetRun.ToFidget();
        FidgetSpinner spinner = run.Spinner;
        run.Pick(spinner);
        // Read before the drag, so the angle check proves that the toy really turns and does not
        // merely store a speed.
        float turnedFrom = spinner.m_SimpleRotator.Transform.LocalEulerAngles.Z;

        run.Drag(i_Pixels);
        run.Game.StepSeconds(0.5);

        // The speed is the plain sum of the dragged pixels, sign included, with no step time in
        // it.
        Assert.Equal(i_Speed, spinner.Speed, 3);
        // With the limit at 1200, 300 pixels fill 0.25 of the bar and -450 pixels fill 0.375.
        Assert.Equal(MathF.Abs(i_Speed) / FidgetRun.Config.SpeedLimit, run.Hud.m_EntertainmentFill.FillAmount, 4);
        Assert.NotEqual(turnedFrom, spinner.m_SimpleRotator.Transform.LocalEulerAngles.Z);
        Assert.False(spinner.IsDone);
    }

    [Fact]
    public void At_ninety_nine_percent_of_the_top_speed_the_spinner_is_done_and_later_drags_change_nothing()
    {
        using FidgetRun run = FidgetRun.ToFidget();
        FidgetSpinner spinner = run.Spinner;
        run.Pick(spinner);
        float limit = FidgetRun.Config.SpeedLimit;
        float comfort = ComfortMeter.Instance.GainedComfort();

        // With the limit at 1200 this gives 1182, just short of the 1188 that make 99%.
        run.Drag(limit * 0.985f);
        Assert.False(spinner.IsDone);
        // Adds 7.2 in two moves: 1182 becomes 1185.6 and then 1189.2, which passes 1188.
        run.Drag(limit * 0.006f, 2);
        Assert.True(spinner.IsDone);
        float speed = spinner.Speed;
        // A drag of half the limit the other way would clearly lower the speed if the finished
        // spinner still listened.
        run.Drag(-limit * 0.5f, 6);

        Assert.Equal(speed, spinner.Speed);
        Assert.InRange(speed, 0.99f * limit, limit);
        // The bar keeps the spinner's real share and is not rounded up to full when the toy is
        // done.
        Assert.Equal(speed / limit, run.Hud.m_EntertainmentFill.FillAmount);
        // The full-bar pause, the stage delay and the screen's fade run one after another, so the
        // wait is their sum plus a small margin.
        run.Game.StepSeconds(FidgetStage.FullBarDelay + GameConfig.Instance.MiniGames.DelayedNextStage + GameConfig.Instance.HUD.TransitionFadeIn.Duration + 0.05);
        Assert.True(run.IsCompleted);
        Assert.Equal(comfort + 1f, ComfortMeter.Instance.GainedComfort());
    }

    [Fact]
    public void Every_bubble_pops_once_with_its_sound_and_the_last_one_ends_the_minigame()
    {
        using FidgetRun run = FidgetRun.ToFidget();
        FidgetPop board = run.Board;
        run.Pick(board);
        var pops = new List<Pop>();
        using Subscription popped = Subscription.Of(() => FidgetStage.OnPop += pops.Add, () => FidgetStage.OnPop -= pops.Add);
        int total = board.m_Pops.Length;
        Assert.Equal(FidgetGamesSceneBuilder.BoardSize * FidgetGamesSceneBuilder.BoardSize, total);

        run.Tap(board.m_Pops[0].m_Pop);
        // The same bubble again: the second tap must raise no event and add nothing to the bar.
        run.Tap(board.m_Pops[0].Transform);
        Assert.Equal([board.m_Pops[0]], pops);
        Assert.Equal(1f / total, run.Hud.m_EntertainmentFill.FillAmount);
        Assert.True(board.m_Pops[0].IsPopped);

        // Starts at 1 because bubble 0 is already popped.
        for (int i = 1; i < total; i++)
        {
            // Past the haptics' spacing, so every pop is felt.
            run.Game.StepSeconds(0.1);
            run.Tap(board.m_Pops[i].m_Pop);
        }

        // Comparing whole lists checks the order, and that no bubble is missing or reported twice.
        Assert.Equal(board.m_Pops, pops);
        Assert.Equal(1f, run.Hud.m_EntertainmentFill.FillAmount);
        Assert.Equal(total, run.Game.Haptics.Played.Count(static i_Haptic => i_Haptic == GameConfig.Instance.Haptics.m_Pop));
        // The bar is full, but the minigame may complete only after the delays stepped through
        // below.
        Assert.False(run.IsCompleted);
        run.Game.StepSeconds(FidgetStage.FullBarDelay + GameConfig.Instance.MiniGames.DelayedNextStage + GameConfig.Instance.HUD.TransitionFadeIn.Duration + 0.05);
        Assert.True(run.IsCompleted);
    }

    /// <summary>A reset mid-play takes the toys out of the room; the next fidget game starts from rest.</summary>
    [Fact]
    public void After_a_reset_mid_play_nothing_is_left_out_and_the_next_game_starts_afresh()
    {
        using FidgetRun run = FidgetRun.ToFidget();
        FidgetPop board = run.Board;
        run.Pick(board);
        // Leaves one bubble popped and the board picked, so the reset has something to clear.
        run.Tap(board.m_Pops[3].m_Pop);

        GameManager.Instance.ResetGame();
        run.Game.StepSeconds(1);
        Assert.False(run.Stage.m_Base.ActiveInHierarchy);

        // The stage and the screen are started by hand here, and one frame is enough for both to
        // show their fresh state.
        run.Stage.ActivateMiniGame();
        run.Hud.ShowScreen();
        run.Game.Step();
        Assert.All(board.m_Pops, static i_Pop => Assert.False(i_Pop.IsPopped));
        // The board is unpicked, back at its normal size and without popped bubbles, as one
        // comparison.
        Assert.Equal((false, System.Numerics.Vector3.One, 0), (board.IsActive, board.Transform.LocalScale, board.PoppedCount));
        Assert.Equal(board.m_InitialPosition, board.Transform.LocalPosition);
        Assert.Equal(0f, run.Spinner.Speed);
        Assert.Equal(0f, run.Hud.m_EntertainmentFill.FillAmount);
        Assert.False(run.Hud.IsGameSelected);
    }

    [Fact]
    public void With_only_one_toy_it_is_both_the_first_and_the_last_and_always_out()
    {
        using FidgetRun run = FidgetRun.ToFidget();
        var started = new List<(Transform, Transform)>();
        Action<Transform, Transform> onStarted = (i_First, i_Last) => started.Add((i_First, i_Last));
        using Subscription starts = Subscription.Of(() => FidgetStage.OnFidgetGameStarted += onStarted, () => FidgetStage.OnFidgetGameStarted -= onStarted);
        // Ends the round that ToFidget started, so the toy array can be swapped before the stage
        // is activated again.
        GameManager.Instance.ResetGame();
        run.Game.Step();
        FidgetPop board = run.Board;
        // Replaced before ActivateMiniGame, so the stage has only this toy to choose from.
        run.Stage.m_FidgetGames = [board];

        run.Stage.ActivateMiniGame();
        run.Game.StepSeconds(FidgetStage.HandsDelay + 0.05);

        Assert.True(board.SceneObject.ActiveInHierarchy);
        // One event, carrying the same transform as both first and last toy.
        Assert.Equal([(board.Transform, board.Transform)], started);
    }
}

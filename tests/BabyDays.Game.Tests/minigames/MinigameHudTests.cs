/*
 * Checks when minigame screens are on and how opaque they are, and that whole days can be played
 * through them. The long test plays four days in one game with the pointer and compares a log of
 * events after each; the shorter ones put a single screen through show, close, reset or
 * transition. Time passes only when a test steps the game, so a fade or transition has to be
 * waited out before its result is read.
 */
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Game.UI;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Minigames;

public class MinigameHudTests
{
    private const double k_TransitionWait = PointerDay.TransitionWait;

    /// <summary>
    /// Each row is one day in playing order. The event log is checked against it, and its length
    /// must equal the maximum of the comfort bar.
    /// </summary>
    private static readonly eMiniGames[][] s_ScriptedDays =
    [
        [eMiniGames.ChangeDiaper, eMiniGames.DiaperThrow, eMiniGames.Feeding],
        [eMiniGames.Sleep, eMiniGames.Walk, eMiniGames.Tickle],
        [eMiniGames.Cleaning, eMiniGames.Painting, eMiniGames.FixToysGame],
        [eMiniGames.CollectTrashGame, eMiniGames.FidgetGames, eMiniGames.FaceCryingGame],
    ];

    [Fact]
    public void The_four_scripted_days_play_through_with_the_pointer_alone()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        var log = new List<string>();
        using Subscription started = Subscription.Of(
            () => LevelManager.OnMiniGameStarted += onStarted, () => LevelManager.OnMiniGameStarted -= onStarted);
        using Subscription completed = Subscription.Of(
            () => LevelManager.OnMiniGameCompleted += onCompleted, () => LevelManager.OnMiniGameCompleted -= onCompleted);
        using Subscription level = Subscription.Of(
            () => GameManagerBase.OnLevelCompleted += onLevelCompleted, () => GameManagerBase.OnLevelCompleted -= onLevelCompleted);

        foreach (eMiniGames[] day in s_ScriptedDays)
        {
            log.Clear();
            game.StepSeconds(1);
            game.Tap(Screen_Welcome.TapToStartName);
            Assert.Equal(day.Length, comfortBar(game).MaxValue);
            foreach (eMiniGames miniGame in day)
            {
                game.StepSeconds(k_TransitionWait);
                PointerDay.PlayMiniGame(game, miniGame);
            }
            game.StepSeconds(k_TransitionWait);

            // Each game adds a start and a done, so a day of three games expects six entries and
            // then the level's own, seven in all.
            string[] expected = [.. day.SelectMany(m => new[] { $"start {m}", $"done {m}" }), "level completed"];
            Assert.Equal(expected, log);
            // Comes last because it leaves the finished day; the next pass begins by tapping the
            // welcome screen.
            PointerDay.TakeNoThanks(game);
        }

        void onStarted(eMiniGames i_MiniGame) => log.Add($"start {i_MiniGame}");
        void onCompleted(eMiniGames i_MiniGame) => log.Add($"done {i_MiniGame}");
        void onLevelCompleted() => log.Add("level completed");
    }

    [Fact]
    public void A_screen_shown_again_while_it_fades_out_stays_on()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        game.Step();
        MinigameScreenBase screen = screenOf(game, eMiniGames.Tickle);
        screen.ShowScreen();
        // No frame runs between these three calls, so the fade-out has only been asked for when
        // the screen is shown again. The second that follows is time enough for a leftover fade to
        // switch it off.
        screen.CloseScreen();
        screen.ShowScreen();
        game.StepSeconds(1);

        Assert.True(screen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_reset_fades_out_and_switches_off_every_screen_whether_open_or_off()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        game.StepSeconds(1);
        game.Tap(Screen_Welcome.TapToStartName);
        game.StepSeconds(1);
        MinigameScreenBase open = screenOf(game, eMiniGames.ChangeDiaper);
        // Without this check the reset could pass on a screen that had never opened.
        Assert.Equal((true, 1f), (open.SceneObject.ActiveSelf, open.m_Base.Alpha));

        GameManager.Instance.ResetGame();
        game.StepSeconds(1);

        Assert.All(game.Find<MinigameHUDs>().m_MiniGameHUDs.Values, s => Assert.Equal((false, 0f), (s.SceneObject.ActiveSelf, s.m_Base.Alpha)));
    }

    [Fact]
    public void A_screen_that_opens_itself_is_not_faded_in_by_the_transition()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        game.Step();
        MinigameScreenBase screen = screenOf(game, eMiniGames.Sleep);
        screen.m_OverrideOpening = true;
        screen.ShowScreen();
        HUDManager.Instance.Transition(LevelManager.Instance.ActivateNextStage);
        game.StepSeconds(k_TransitionWait);

        // The screen is on but its alpha is still 0, so anything above that would mean the
        // transition had faded it in.
        Assert.Equal((true, 0f), (screen.SceneObject.ActiveSelf, screen.m_Base.Alpha));
    }

    private static MinigameScreenBase screenOf(GameRunner i_Game, eMiniGames i_MiniGame) =>
        i_Game.Find<MinigameHUDs>().Screen(i_MiniGame);

    /// <summary>
    /// Looks among inactive objects too, so the bar is found whether or not it is showing.
    /// </summary>
    private static Slider comfortBar(GameRunner i_Game) =>
        i_Game.Scene.FindIncludingInactive(ComfortMeter.MeterName)!.GetComponent<Slider>()!;
}

/*
 * Checks that named shortcut actions reach the game's state machine, and that they do so only in a
 * development build with debug mode on. Most tests begin with StartInDebugMode, which leaves a
 * game idle on level 3, then call TriggerShortcut and read the outcome from the GameManager,
 * StorageManager, MenuManagerBase or GameConfig singletons. The game has to be started before
 * those singletons are used, and each test disposes it at its end.
 */
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Tests.Support;
using BabyDays.Game.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Devtools;

public class ShortcutsManagerTests
{
    /// <summary>
    /// The trailing comma lets a row append its own last event, so that the whole matches the log
    /// joined with commas.
    /// </summary>
    private const string Restarted = "OnGameReset,OnLevelLoaded,OnLevelStarted,";

    // The operations that move the levels by hand tell the ads service first.
    private const string ByHand = "OnShortcutKeyPress,";

    // From level 3, idle, with no revives allowed (the revive shortcut grants one). Operations that
    // need a level in play first reset and start one.
    [Theory]
    [InlineData("Level Complete", eGameState.Finished, 4, Restarted + "OnLevelCompleted")]
    [InlineData("Level Failed With Revive", eGameState.GamePreOver, 3, Restarted + "OnLevelFailed")]
    [InlineData("Level Failed", eGameState.GameOver, 3, Restarted + "OnLevelFailedNoContinue")]
    [InlineData("Previous Level", eGameState.Idle, 2, ByHand + "OnGameReset,OnLevelLoaded")]
    [InlineData("Next Level", eGameState.Idle, 4, ByHand + "OnGameReset,OnLevelLoaded")]
    [InlineData("Reset Level", eGameState.Idle, 3, ByHand + Restarted + "OnLevelReset,OnLevelLoaded")]
    [InlineData("Reset Game", eGameState.Idle, 3, ByHand + "OnGameReset,OnLevelLoaded")]
    [InlineData("Toggle GDPR Screen", eGameState.Idle, 3, "")]
    [InlineData("Editor Pause Toggle", eGameState.Idle, 3, "")]
    [InlineData("level complete", eGameState.Idle, 3, "")]
    [InlineData(null, eGameState.Idle, 3, "")]
    public void A_named_action_runs_the_matching_state_machine_operation(string? i_Action, eGameState i_State, int i_Level, string i_Events)
    {
        using var game = StartInDebugMode();
        game.Prefs.SetInt("MaxContinueAmount", 0);
        using var log = new LevelEventLog();

        // Names match by exact case: "level complete" and null must leave state, level and log
        // untouched, without an exception.
        ShortcutsManager.Instance.TriggerShortcut(i_Action);

        Assert.Equal(i_State, GameManager.Instance.GameState);
        Assert.Equal(i_Level, StorageManager.Instance.CurrentLevel);
        Assert.Equal(i_Events, string.Join(",", log.Events));
    }

    /// <summary>
    /// Each row breaks one of the two conditions: first a release build in debug mode, then a
    /// development build with debug mode off.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_a_development_build_in_debug_mode_no_action_runs(bool i_IsDevelopmentBuild, bool i_DebugMode)
    {
        using var game = GameRunner.Start(new GameRunnerOptions { IsDevelopmentBuild = i_IsDevelopmentBuild });
        GameConfig.Instance.Debug.m_DebugMode = i_DebugMode;
        game.Step();

        ShortcutsManager.Instance.TriggerShortcut("Level Complete");
        // This action flips a config switch instead of changing the game state, so the state check
        // alone would not notice it running.
        ShortcutsManager.Instance.TriggerShortcut("Toggle GameLoop Buttons");

        Assert.Equal(eGameState.Idle, GameManager.Instance.GameState);
        Assert.False(GameConfig.Instance.Debug.m_ShowGameLoopButtons);
    }

    [Fact]
    public void The_game_loop_buttons_action_flips_their_switch()
    {
        using var game = StartInDebugMode();

        ShortcutsManager.Instance.TriggerShortcut("Toggle GameLoop Buttons");
        Assert.True(GameConfig.Instance.Debug.m_ShowGameLoopButtons);
        // The second press tells a flip from a plain switch-on.
        ShortcutsManager.Instance.TriggerShortcut("Toggle GameLoop Buttons");
        Assert.False(GameConfig.Instance.Debug.m_ShowGameLoopButtons);
    }

    [Fact]
    public void The_consent_screen_action_opens_the_screen_then_closes_it()
    {
        using var game = StartInDebugMode();
        // Held by reference, so the screen's own object can still be checked once the screen is
        // closed.
        MenuScreenBase consent = MenuManagerBase.Instance.GetMenuScreen<Screen_GDPR>()!;

        ShortcutsManager.Instance.TriggerShortcut("Toggle GDPR Screen");
        game.StepSeconds(1);
        Assert.True(MenuManagerBase.Instance.IsScreenOpened("Screen_GDPR"));

        ShortcutsManager.Instance.TriggerShortcut("Toggle GDPR Screen");
        game.StepSeconds(1);
        Assert.False(consent.SceneObject.ActiveSelf);
        Assert.False(MenuManagerBase.Instance.IsScreenOpened("Screen_GDPR"));
    }

    [Fact]
    public void A_disabled_dispatcher_forgets_the_state_machine_operations()
    {
        using var game = StartInDebugMode();
        ShortcutsManager shortcuts = ShortcutsManager.Instance;

        // Being disabled drops the operations, and enabling the object again does not bring them
        // back, so the state stays Idle below.
        shortcuts.SceneObject.SetActive(false);
        shortcuts.SceneObject.SetActive(true);
        shortcuts.TriggerShortcut("Level Complete");

        Assert.Equal(eGameState.Idle, GameManager.Instance.GameState);
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose it.
    /// </summary>
    private static GameRunner StartInDebugMode()
    {
        GameRunner game = GameRunner.Start();
        GameConfig.Instance.Debug.m_DebugMode = true;
        // Level 3 leaves room to move both ways, to 2 and to 4.
        StorageManager.Instance.CurrentLevel = 3;
        // This frame raises the first OnLevelLoaded, which would otherwise show up in a log opened
        // by the test.
        game.Step();
        return game;
    }
}

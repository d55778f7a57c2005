/*
 * Checks that the game loop's debug buttons and their function keys do the same things, and that a
 * normal build has neither. StartWithTools starts each game at level 3 with the button row and the
 * overlay on, and the tests then tap objects by name or press keys and read the game state, the
 * current level or what is showing. SceneObjectAssert looks an object up by name and tells whether
 * it shows in the scene.
 */
using BabyDays.Game.Content;
using BabyDays.Game.DevTools;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Platform.Input;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Devtools;

public class GameLoopDebugButtonTests
{
    // From level 3, idle, with the row and the overlay switched on.
    [Theory]
    [InlineData(eGameLoopDebugType.Complete, Key.F2, eGameState.Finished, 4)]
    [InlineData(eGameLoopDebugType.FailedWithRevive, Key.F3, eGameState.GamePreOver, 3)]
    [InlineData(eGameLoopDebugType.Failed, Key.F4, eGameState.GameOver, 3)]
    [InlineData(eGameLoopDebugType.PrevLevel, Key.F5, eGameState.Idle, 2)]
    [InlineData(eGameLoopDebugType.NextLevel, Key.F6, eGameState.Idle, 4)]
    [InlineData(eGameLoopDebugType.ResetLevel, Key.F7, eGameState.Idle, 3)]
    [InlineData(eGameLoopDebugType.ResetGame, Key.F8, eGameState.Idle, 3)]
    public void Each_button_and_its_key_drive_the_state_machine(eGameLoopDebugType i_Type, Key i_Key, eGameState i_State, int i_Level)
    {
        // The button and the key each get a fresh game, because the first action already changes
        // the state and the level. The block closes the first game before the second one starts,
        // as both are reached through the same Instance properties.
        using (GameRunner game = StartWithTools())
        {
            // The button objects carry the names of the enum's values.
            game.Tap(i_Type.ToString());
            // The level moves on at completion, so F2 at level 3 gives Finished and 4. Both kinds
            // of failure keep level 3, and the previous and next buttons give 2 and 4 in the idle
            // state.
            Assert.Equal((i_State, i_Level), (GameManager.Instance.GameState, StorageManager.Instance.CurrentLevel));
        }
        using (GameRunner game = StartWithTools())
        {
            game.Runner.PressKey(i_Key);
            Assert.Equal((i_State, i_Level), (GameManager.Instance.GameState, StorageManager.Instance.CurrentLevel));
        }
    }

    [Fact]
    public void The_consent_button_and_F10_open_the_consent_screen()
    {
        using (GameRunner game = StartWithTools())
        {
            game.Tap(nameof(eGameLoopDebugType.ToggleGDPR));
            // Gives the screen time to open before it is looked up.
            game.StepSeconds(1);
            Assert.True(MenuManagerBase.Instance.IsScreenOpened("Screen_GDPR"));
        }
        using (GameRunner game = StartWithTools())
        {
            game.Runner.PressKey(Key.F10);
            game.StepSeconds(1);
            Assert.True(MenuManagerBase.Instance.IsScreenOpened("Screen_GDPR"));
        }
    }

    [Fact]
    public void In_a_normal_build_there_are_no_tools_and_no_key_does_anything()
    {
        using GameRunner game = StartWithTools(i_IsDevelopmentBuild: false);

        // The keys are pressed one after another in the same game, so any one that still worked
        // would show in the state, the level or the consent screen below.
        foreach ((Key key, _) in DebugShortcutKeys.Bindings)
        {
            game.Runner.PressKey(key);
        }
        // The overlay's key is defined by DevOverlay, so it is pressed apart from the bindings.
        game.Runner.PressKey(DevOverlay.ToggleKey);

        Assert.Equal((eGameState.Idle, 3), (GameManager.Instance.GameState, StorageManager.Instance.CurrentLevel));
        Assert.Null(game.Scene.FindIncludingInactive(DevToolsSceneBuilder.CanvasName));
        Assert.False(MenuManagerBase.Instance.IsScreenOpened("Screen_GDPR"));
    }

    [Fact]
    public void The_row_hides_while_a_level_is_won_and_its_buttons_switch_it()
    {
        using GameRunner game = StartWithTools();
        SceneObjectAssert row = new(game, DevToolsSceneBuilder.ButtonsParentName);
        Assert.True(row.IsShowing);

        game.Tap(DevToolsSceneBuilder.SwitchButtonName);
        Assert.False(row.IsShowing);
        // The label names what the next tap will do, so it offers to show the row once the row is
        // hidden.
        Assert.Equal(GameLoopDebugButtonManager.ShowLabel, game.Find<GameLoopDebugButtonManager>().SwitchButtonsStateText.Content);
        game.Tap(DevToolsSceneBuilder.SwitchButtonName);
        Assert.True(row.IsShowing);

        // F2 wins the level. The row was switched on just before, so it is the win that hides it,
        // and the switch button goes too.
        game.Runner.PressKey(Key.F2);
        Assert.False(row.IsShowing);
        Assert.False(new SceneObjectAssert(game, DevToolsSceneBuilder.SwitchButtonName).IsShowing);
    }

    [Fact]
    public void The_hide_button_and_F9_switch_the_whole_row_off_and_on()
    {
        using GameRunner game = StartWithTools();
        var hide = new SceneObjectAssert(game, DevToolsSceneBuilder.HideButtonName);

        game.Tap(DevToolsSceneBuilder.HideButtonName);
        // The hide button disappears together with the row, so it cannot bring the row back; F9
        // does.
        Assert.False(hide.IsShowing);
        Assert.False(new SceneObjectAssert(game, DevToolsSceneBuilder.ButtonsParentName).IsShowing);

        game.Runner.PressKey(Key.F9);
        Assert.True(hide.IsShowing);
    }

    [Fact]
    public void F1_shows_the_help_with_every_binding_and_F12_toggles_the_overlay()
    {
        using GameRunner game = StartWithTools();
        var help = new SceneObjectAssert(game, DevToolsSceneBuilder.HelpPanelName);
        var overlay = new SceneObjectAssert(game, DevToolsSceneBuilder.OverlayPanelName);
        // The starting state matters because both keys are pressed once: the help begins hidden
        // and the overlay begins shown by the configuration.
        Assert.False(help.IsShowing);
        Assert.True(overlay.IsShowing);

        game.Runner.PressKey(Key.F1);
        game.Runner.PressKey(Key.F12);

        Assert.True(help.IsShowing);
        Assert.False(overlay.IsShowing);
        string text = game.Find<DebugShortcutKeys>().m_HelpText.Content;
        // Each binding must appear as its key, two spaces and its action, so a binding added
        // without its help line fails here.
        Assert.All(DebugShortcutKeys.Bindings, binding => Assert.Contains($"{binding.Key}  {binding.Action}", text));
    }

    internal static GameRunner StartWithTools(bool i_IsDevelopmentBuild = true)
    {
        // As the desktop's --dev starts: the packaged configuration with the row and the overlay on.
        GameConfig config = GameConfigFile.LoadPackaged();
        // Both flags are set before the start, as the configuration is handed over there.
        config.Debug.m_ShowGameLoopButtons = true;
        config.Debug.m_ShowFPSCounter = true;
        GameRunner game = GameRunner.Start(new GameRunnerOptions { IsDevelopmentBuild = i_IsDevelopmentBuild, Config = config });
        // Level 3 leaves room to go down as well as up, so the previous and next level buttons
        // give different, visible results.
        StorageManager.Instance.CurrentLevel = 3;
        game.Prefs.SetInt("MaxContinueAmount", 0);
        game.Step();
        return game;
    }

    /// <summary>Whether an object shows: itself and every parent switched on.</summary>
    private readonly record struct SceneObjectAssert(GameRunner Game, string Name)
    {
        /// <summary>
        /// Looks the object up again on each read, so one instance can be checked before and after
        /// an action. A name that is not in the scene throws, and so cannot pass as merely hidden.
        /// </summary>
        public bool IsShowing => Game.Scene.FindIncludingInactive(Name)!.ActiveInHierarchy;
    }
}

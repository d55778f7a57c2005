/*
 * Checks that the debug switches and overlays work only in a development build with debug mode on.
 * The tests start a game first, because the debug settings are read from the static config
 * instance, then set the switches and read them back or count root objects in the scene.
 */
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Platform;

namespace BabyDays.Game.Tests.Config;

public class DebugSwitchesTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_switch_needs_a_development_build_and_debug_mode(bool i_IsDevelopmentBuild)
    {
        using var game = GameRunner.Start(new GameRunnerOptions { IsDevelopmentBuild = i_IsDevelopmentBuild });
        DebugVariablesEditor debug = GameConfig.Instance.Debug;
        debug.m_DebugMode = true;
        // These write the stored values directly; the properties read below combine them with the
        // build kind and debug mode.
        debug.m_GodMode = debug.m_EmulateLowFPS = debug.m_ShowFPSCounter = true;
        debug.ShowGameLoopButtons = true;

        bool[] switches = [debug.DebugMode, debug.GodMode, debug.EmulateLowFPS, debug.ShowFPSCounter, debug.ShowGameLoopButtons];
        Assert.All(switches, on => Assert.Equal(i_IsDevelopmentBuild, on));

        // Turning off debug mode alone must silence the other switches, although their own values
        // are still true.
        debug.m_DebugMode = false;
        Assert.False(debug.GodMode || debug.EmulateLowFPS || debug.ShowFPSCounter || debug.ShowGameLoopButtons);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Overlays_are_copied_from_their_templates_only_in_a_development_build(bool i_IsDevelopmentBuild, int i_Copies)
    {
        using var game = GameRunner.Start(new GameRunnerOptions { IsDevelopmentBuild = i_IsDevelopmentBuild });
        DebugVariablesEditor debug = GameConfig.Instance.Debug;
        debug.m_DebugMode = debug.m_ShowFPSCounter = debug.m_ShowGameLoopButtons = true;
        debug.FPSCounterTemplate = Template(game.Scene, "FPS Counter");
        debug.GameLoopButtonsTemplate = Template(game.Scene, "Game Loop Buttons");
        // Counted after the templates are created, so they are not mistaken for copies. The two
        // expected copies are one FPS counter and one set of loop buttons.
        int before = game.Scene.RootObjects.Count;

        // Called by hand because the templates were assigned only after the game had started.
        debug.InitOnGameManagerAwakeEvent();

        Assert.Equal(before + i_Copies, game.Scene.RootObjects.Count);
    }

    [Fact]
    public void Without_templates_no_overlay_is_created()
    {
        using var game = GameRunner.Start();
        DebugVariablesEditor debug = GameConfig.Instance.Debug;
        debug.m_DebugMode = debug.m_ShowFPSCounter = debug.m_ShowGameLoopButtons = true;
        int before = game.Scene.RootObjects.Count;

        // The switches are on but no template is assigned; the call must neither throw nor add a
        // root object.
        debug.InitOnGameManagerAwakeEvent();

        Assert.Equal(before, game.Scene.RootObjects.Count);
    }

    private static SceneObject Template(Scene i_Scene, string i_Name)
    {
        SceneObject template = i_Scene.CreateObject(i_Name);
        template.SetActive(false);
        return template;
    }
}

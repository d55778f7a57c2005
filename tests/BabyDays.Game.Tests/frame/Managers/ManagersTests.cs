/*
 * Checks the Managers object: which manager instances it hands out, how starting a game sets the
 * log switch, and that its simulate operations change the GameManager state. Each manager it holds
 * is compared with that manager's own Instance, so both routes must lead to the same object.
 */
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Frame;

public class ManagersTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_registry_on_the_managers_root_holds_the_scene_managers_and_silences_the_log_of_a_release_build(bool i_IsDevelopmentBuild)
    {
        // The log switch starts at the opposite of the expected value, so start-up has to write it
        // in both rows; a value left alone would fail.
        GameLog.IsEnabled = !i_IsDevelopmentBuild;
        using var game = GameRunner.Start(new GameRunnerOptions { IsDevelopmentBuild = i_IsDevelopmentBuild });

        Managers registry = Managers.Instance;

        Assert.Equal(i_IsDevelopmentBuild, GameLog.IsEnabled);
        Assert.Equal("Managers", registry.Name);
        Assert.Same(StorageManager.Instance, registry.Storage);
        Assert.Same(GameManager.Instance, registry.GameManager);
        Assert.Same(RemoteSettingsManager.Instance, registry.RemoteSettings);
        Assert.Same(HapticManager.Instance, registry.HapticManager);
        Assert.Equal(registry.Transform, registry.Storage.Transform.Parent);
    }

    [Theory]
    [InlineData(nameof(ManagersBase.SimulateLevelCompleted), eGameState.Finished)]
    [InlineData(nameof(ManagersBase.SimulateLevelFailedWithRevive), eGameState.GamePreOver)]
    [InlineData(nameof(ManagersBase.SimulateLevelFailed), eGameState.GameOver)]
    public void The_registry_test_operations_reach_the_state_machine_through_the_shortcuts(string i_Operation, eGameState i_Expected)
    {
        using var game = GameRunner.Start();
        // The operations go through the shortcuts, which run nothing while debug mode is off.
        GameConfig.Instance.Debug.m_DebugMode = true;
        game.Step();

        // Reflection lets one test body serve the three operations, and nameof in the rows keeps
        // the names in step with the methods.
        typeof(ManagersBase).GetMethod(i_Operation)!.Invoke(Managers.Instance, null);

        Assert.Equal(i_Expected, GameManager.Instance.GameState);
    }
}

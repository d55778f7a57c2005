using BabyDays.Game;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Frame;

public class ManagersTests
{
    [Fact]
    public void The_registry_on_the_managers_root_holds_the_scene_managers_and_switches_the_log_off()
    {
        GameLog.IsEnabled = true;
        using var game = GameRunner.Start();

        Managers registry = Managers.Instance;

        Assert.False(GameLog.IsEnabled);
        Assert.Equal("Managers", registry.Name);
        Assert.Same(StorageManager.Instance, registry.Storage);
        Assert.Same(GameManager.Instance, registry.GameManager);
        Assert.Equal(registry.Transform, registry.Storage.Transform.Parent);
    }

    [Theory]
    [InlineData(nameof(ManagersBase.SimulateLevelCompleted), eGameState.Finished)]
    [InlineData(nameof(ManagersBase.SimulateLevelFailedWithRevive), eGameState.GamePreOver)]
    [InlineData(nameof(ManagersBase.SimulateLevelFailed), eGameState.GameOver)]
    public void The_registry_test_operations_reach_the_state_machine_through_the_shortcuts(string i_Operation, eGameState i_Expected)
    {
        using var game = GameRunner.Start();
        GameConfig.Instance.Debug.m_DebugMode = true;
        game.Step();

        typeof(ManagersBase).GetMethod(i_Operation)!.Invoke(Managers.Instance, null);

        Assert.Equal(i_Expected, GameManager.Instance.GameState);
    }
}

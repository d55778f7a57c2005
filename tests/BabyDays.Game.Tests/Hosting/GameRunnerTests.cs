using BabyDays.Game;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Hosting;

public class GameRunnerTests
{
    [Fact]
    public void Restart_keeps_the_data_folder_and_its_stored_values_and_a_disposed_run_leaves_no_context()
    {
        string dataDir;
        using (var game = GameRunner.Start())
        {
            dataDir = game.DataDir;
            game.Prefs.SetInt("HighScoreLevel", 6);
            game.Step(3);
            game.Restart();
            Assert.Equal(6, game.Prefs.GetInt("HighScoreLevel", 1));
            Assert.True(GameContext.IsSet);
        }
        Assert.False(GameContext.IsSet);
        Assert.False(Directory.Exists(dataDir));
    }

    [Fact]
    public void A_run_that_cannot_start_leaves_no_game_running()
    {
        Assert.ThrowsAny<Exception>(() => GameRunner.Start(new GameRunnerOptions { Config = new GameConfig { RemoteConfigUrl = "ftp://example.com/" } }));

        Assert.False(GameContext.IsSet);
        Assert.True(StorageManager.IsInstanceNull);
    }
}

using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.UI;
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

    [Fact]
    public void Two_games_stepped_in_turn_keep_their_own_level_coins_and_notifications()
    {
        var firstStarted = new List<eMiniGames>();
        var secondStarted = new List<eMiniGames>();
        using var first = GameRunner.Start(new GameRunnerOptions { Prepare = () => LevelManager.OnMiniGameStarted += firstStarted.Add });
        using var second = GameRunner.Start(new GameRunnerOptions { Prepare = () => LevelManager.OnMiniGameStarted += secondStarted.Add });
        first.Step();
        second.Step();
        second.MakeCurrent();
        StorageManager.Instance.CurrentLevel = 4;
        StorageManager.Instance.CoinsAmount = 250;
        GameManager.Instance.ResetGame();

        first.Tap(Screen_Welcome.TapToStartName);
        second.Tap(Screen_Welcome.TapToStartName);
        for (int frame = 0; frame < 60; frame++)
        {
            first.Step();
            second.Step();
        }

        Assert.Equal([eMiniGames.ChangeDiaper], firstStarted);
        Assert.Equal([eMiniGames.CollectTrashGame], secondStarted);
        first.MakeCurrent();
        Assert.Same(first.Find<LevelManager>(), LevelManager.Instance);
        Assert.Equal(1, StorageManager.Instance.CurrentLevel);
        Assert.Equal(0, StorageManager.Instance.CoinsAmount);
        second.MakeCurrent();
        Assert.Same(second.Find<LevelManager>(), LevelManager.Instance);
        Assert.Equal(4, StorageManager.Instance.CurrentLevel);
        Assert.Equal(250, StorageManager.Instance.CoinsAmount);
    }
}

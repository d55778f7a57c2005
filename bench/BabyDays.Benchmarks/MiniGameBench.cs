using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using VarnelSDKSlim;

namespace BabyDays.Benchmarks;

/// <summary>Takes a benchmark's game to one minigame of a day, its screen up; the minigames before it end at once.</summary>
internal static class MiniGameBench
{
    public static GameRunner StartAt(int i_Level, eMiniGames i_MiniGame, GameConfig i_Config)
    {
        GameRunner game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = i_Config });
        // The desktop's own haptics, not the runner's recorder, whose list grows as it records.
        HapticManager.Device = new ScreenNudgeHapticsDevice();
        game.Step();
        StorageManager.Instance.CurrentLevel = i_Level;
        GameManager.Instance.ResetGame();
        game.StepSeconds(1);
        game.Tap(Screen_Welcome.TapToStartName);
        LevelManager level = LevelManager.Instance;
        MinigameScreenBase screen = game.Find<MinigameHUDs>().m_MiniGameHUDs[i_MiniGame];
        // Each one once: a stage stays on through the stage delay, and a second call would end the next minigame too.
        var ended = new HashSet<eMiniGames>();
        while (level.ActiveMiniGame != i_MiniGame || screen.m_Base.Alpha < 1f)
        {
            if (level.ActiveMiniGame != i_MiniGame && level.MiniGames[level.ActiveMiniGame].SceneObject.ActiveSelf && ended.Add(level.ActiveMiniGame))
            {
                level.NextStage(false);
            }
            game.Step();
        }
        return game;
    }

    public static GameConfig Shipped() => GameConfigFile.LoadPackaged();
}

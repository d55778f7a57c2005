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
    // Reaching a minigame takes seconds of game time; far more means the day never offers it.
    private const int k_MaxFramesToReach = 60 * 120;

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
        SkipTo(game, i_MiniGame);
        return game;
    }

    /// <summary>From the day's start to <paramref name="i_MiniGame"/> with its screen up, ending the minigames before it at once.</summary>
    public static void SkipTo(GameRunner i_Game, eMiniGames i_MiniGame)
    {
        LevelManager level = LevelManager.Instance;
        MinigameScreenBase screen = i_Game.Find<MinigameHUDs>().Screen(i_MiniGame);
        // Each one once: a stage stays on through the stage delay, and a second call would end the next minigame too.
        var ended = new HashSet<eMiniGames>();
        for (int frame = 0; level.ActiveMiniGame != i_MiniGame || screen.m_Base.Alpha < 1f; frame++)
        {
            if (frame > k_MaxFramesToReach)
            {
                throw new InvalidOperationException($"the day never reached {i_MiniGame}");
            }
            if (level.ActiveMiniGame != i_MiniGame && level.MiniGames[level.ActiveMiniGame].SceneObject.ActiveSelf && ended.Add(level.ActiveMiniGame))
            {
                level.NextStage(false);
            }
            i_Game.Step();
        }
    }

    public static GameConfig Shipped() => GameConfigFile.LoadPackaged();
}

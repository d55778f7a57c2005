using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using VarnelSDKSlim;

namespace BabyDays.Benchmarks;

/// <summary>Takes a game to a minigame of a later day, its screen up; the minigames before it end as their next-stage buttons would.</summary>
internal static class DayStage
{
    public static GameRunner Start(int i_Level, eMiniGames i_MiniGame, GameConfig i_Config)
    {
        var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = i_Config });
        // The desktop's own haptics, not the runner's recorder, whose list grows as it records.
        HapticManager.Device = new ScreenNudgeHapticsDevice();
        game.StepSeconds(1);
        StorageManager.Instance.CurrentLevel = i_Level;
        GameManager.Instance.ResetGame();
        game.StepSeconds(1);
        game.Tap(Screen_Welcome.TapToStartName);
        LevelManager level = LevelManager.Instance;
        MinigameScreenBase screen = game.Find<MinigameHUDs>().m_MiniGameHUDs[i_MiniGame];
        // Each minigame before it is ended once: a second call would skip the next one too.
        var ended = new HashSet<eMiniGames>();
        while (level.ActiveMiniGame != i_MiniGame || screen.m_Base.Alpha < 1f)
        {
            eMiniGames current = level.ActiveMiniGame;
            if (current != i_MiniGame && level.MiniGames[current].SceneObject.ActiveSelf && ended.Add(current))
            {
                level.NextStage(false);
            }
            game.Step();
        }
        return game;
    }
}

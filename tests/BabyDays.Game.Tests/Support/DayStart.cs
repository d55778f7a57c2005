using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;

namespace BabyDays.Game.Tests.Support;

/// <summary>Takes a fresh game to a minigame of a later day, its screen fully up, the minigames before it ended as their next-stage buttons would.</summary>
internal static class DayStart
{
    public const int FrameLimit = 60 * 30;

    public static GameRunner At(int i_Level, eMiniGames i_MiniGame, GameConfig? i_Config = null, int i_Seed = 7)
    {
        var game = GameRunner.Start(new GameRunnerOptions { Seed = i_Seed, Config = i_Config });
        try
        {
            game.StepSeconds(1);
            // The day is drawn on every level load: a reset draws the day of the stored level.
            StorageManager.Instance.CurrentLevel = i_Level;
            GameManager.Instance.ResetGame();
            game.StepSeconds(1);
            game.Tap(Screen_Welcome.TapToStartName);
            PlayUpTo(game, i_MiniGame);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private static void PlayUpTo(GameRunner i_Game, eMiniGames i_MiniGame)
    {
        LevelManager level = LevelManager.Instance;
        while (true)
        {
            eMiniGames current = level.ActiveMiniGame;
            MinigameScreenBase screen = i_Game.Find<MinigameHUDs>().m_MiniGameHUDs[current];
            StepUntil(i_Game, () => level.MiniGames[current].SceneObject.ActiveSelf && screen.m_Base.Alpha == 1f, $"{current} to start");
            if (current == i_MiniGame)
            {
                return;
            }
            level.NextStage(false);
            StepUntil(i_Game, () => level.ActiveMiniGame != current, $"{current} to end");
        }
    }

    public static void StepUntil(GameRunner i_Game, Func<bool> i_Condition, string i_What, int i_MaxFrames = FrameLimit)
    {
        for (int frame = 0; !i_Condition(); frame++)
        {
            Assert.True(frame < i_MaxFrames, $"waited too long for {i_What}");
            i_Game.Step();
        }
    }
}

/*
 * Steps a running game through day 2 until the wanted minigame's screen is fully opaque, then
 * returns a new bot for the caller to play.
 */
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using VarnelSDKSlim;

namespace BabyDays.Benchmarks;

/// <summary>Takes a game to day 2 and on to one of its minigames, ending those before it as their next-stage buttons would.</summary>
internal static class DayTwoStart
{
    public static MinigameAutoplay To(GameRunner i_Game, eMiniGames i_MiniGame)
    {
        i_Game.StepSeconds(0.5);
        StorageManager.Instance.CurrentLevel = 2;
        GameManager.Instance.ResetGame();
        i_Game.StepSeconds(1);
        i_Game.Tap(Screen_Welcome.TapToStartName);
        // Returns only at i_MiniGame, so day 2 has to reach it.
        while (true)
        {
            LevelManager level = LevelManager.Instance;
            MinigameScreenBase screen = i_Game.Find<MinigameHUDs>().m_MiniGameHUDs[level.ActiveMiniGame];
            // At an alpha of 0.9 the loop just steps another frame, so a minigame is neither ended
            // nor handed over while its screen is still fading.
            if (level.MiniGames[level.ActiveMiniGame].SceneObject.ActiveSelf && screen.SceneObject.ActiveSelf && screen.m_Base.Alpha == 1f)
            {
                if (level.ActiveMiniGame == i_MiniGame)
                {
                    return MiniGameCatalog.For(i_MiniGame).CreateBot();
                }
                level.NextStage(false);
            }
            i_Game.Step();
        }
    }
}

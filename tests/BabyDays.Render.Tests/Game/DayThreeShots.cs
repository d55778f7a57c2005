/*
 * Takes a fresh game to a chosen minigame of day 3 and returns it ready to be shot. It resets to
 * that day, taps past the welcome screen, then steps frames and ends every earlier minigame until
 * the wanted one is active and opaque. The caller owns the returned game and has to dispose of it.
 */
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using VarnelSDKSlim;
using static BabyDays.Render.Tests.Support.GameShots;

namespace BabyDays.Render.Tests.Game;

/// <summary>The frame tests' game taken to a minigame of day 3, its screen fully up; the minigames before it ended once each.</summary>
internal static class DayThreeShots
{
    public static GameRunner StartAt(eMiniGames i_MiniGame)
    {
        GameRunner game = StartGame();
        game.StepSeconds(1);
        StorageManager.Instance.CurrentLevel = 3;
        GameManager.Instance.ResetGame();
        game.StepSeconds(1);
        game.Tap(Screen_Welcome.TapToStartName);
        LevelManager level = LevelManager.Instance;
        MinigameScreenBase screen = game.Find<MinigameHUDs>().m_MiniGameHUDs[i_MiniGame];
        var ended = new HashSet<eMiniGames>();
        for (int frame = 0; level.ActiveMiniGame != i_MiniGame || screen.m_Base.Alpha < 1f; frame++)
        {
            Assert.True(frame < 60 * 30, $"{i_MiniGame} never started");
            eMiniGames current = level.ActiveMiniGame;
            MinigameScreenBase shown = game.Find<MinigameHUDs>().m_MiniGameHUDs[current];
            // Add comes last, so a minigame is marked only once its screen is opaque. It returns
            // false the second time, which keeps NextStage from being called again while the same
            // minigame stays active.
            if (current != i_MiniGame && shown.m_Base.Alpha == 1f && ended.Add(current))
            {
                level.NextStage(false);
            }
            game.Step();
        }
        return game;
    }
}

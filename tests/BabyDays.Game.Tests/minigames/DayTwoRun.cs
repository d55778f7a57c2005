using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;
using BabyDays.Game.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Minigames;

/// <summary>
/// Day 2 taken to one of its minigames, the ones before it ended as their next-stage buttons
/// would. The level the minigames read their curves at may differ from the day drawn, so a curve's
/// far keys can be tried on day 2's minigames.
/// </summary>
internal sealed class DayTwoRun : IDisposable
{
    public const int FrameLimit = 60 * 60;

    private DayTwoRun(GameRunner i_Game) => Game = i_Game;

    public GameRunner Game { get; }

    /// <summary>Up to the moment <paramref name="i_MiniGame"/>'s screen is fully up.</summary>
    /// <param name="i_Level">The level set once day 2 is drawn, which the minigames read their curves at.</param>
    public static DayTwoRun To(eMiniGames i_MiniGame, GameConfig? i_Config = null, int i_Level = 2)
    {
        var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = i_Config });
        try
        {
            var run = new DayTwoRun(game);
            game.Step();
            StorageManager.Instance.CurrentLevel = 2;
            GameManager.Instance.ResetGame();
            game.StepSeconds(1);
            StorageManager.Instance.CurrentLevel = i_Level;
            game.Tap(Screen_Welcome.TapToStartName);
            run.PlayUntil(i_MiniGame);
            return run;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public MinigameScreenBase Screen(eMiniGames i_MiniGame) => Game.Find<MinigameHUDs>().Screen(i_MiniGame);

    /// <summary>Skips the minigames before <paramref name="i_MiniGame"/> and waits for its screen to be fully up.</summary>
    public void PlayUntil(eMiniGames i_MiniGame)
    {
        LevelManager level = LevelManager.Instance;
        while (true)
        {
            eMiniGames current = level.ActiveMiniGame;
            StepUntil(() => level.MiniGames[current].SceneObject.ActiveSelf, $"{current} to start");
            MinigameScreenBase screen = Screen(current);
            // Ended only once its screen is fully up, as a player would, or the fade-in would outlast the fade-out.
            StepUntil(() => screen.SceneObject.ActiveSelf && screen.m_Base.Alpha == 1f, $"{current}'s screen to open");
            if (current == i_MiniGame)
            {
                return;
            }
            level.NextStage(false);
            StepUntil(() => level.ActiveMiniGame != current, $"{current} to end");
        }
    }

    public void StepUntil(Func<bool> i_Condition, string i_What) => MiniGameRun.StepUntil(Game, i_Condition, i_What, FrameLimit);

    public void Dispose() => Game.Dispose();
}

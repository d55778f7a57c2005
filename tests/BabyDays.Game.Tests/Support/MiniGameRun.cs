using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Support;

/// <summary>A game taken to one minigame of a given day, its screen fully up; the minigames before it end as their next-stage buttons would.</summary>
internal static class MiniGameRun
{
    public const int FrameLimit = 60 * 30;

    public static GameRunner To(int i_Level, eMiniGames i_MiniGame, GameConfig? i_Config = null, int i_Seed = 7, Action? i_Prepare = null)
    {
        var game = GameRunner.Start(new GameRunnerOptions { Seed = i_Seed, Config = i_Config, Prepare = i_Prepare });
        try
        {
            game.Step();
            return Again(game, i_Level, i_MiniGame);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Starts day <paramref name="i_Level"/> over in a running game and plays it up to <paramref name="i_MiniGame"/>.</summary>
    public static GameRunner Again(GameRunner i_Game, int i_Level, eMiniGames i_MiniGame)
    {
        StorageManager.Instance.CurrentLevel = i_Level;
        GameManager.Instance.ResetGame();
        i_Game.StepSeconds(1);
        i_Game.Tap(Screen_Welcome.TapToStartName);
        LevelManager level = LevelManager.Instance;
        while (true)
        {
            eMiniGames current = level.ActiveMiniGame;
            StepUntil(i_Game, () => level.MiniGames[current].SceneObject.ActiveSelf, $"{current} to start");
            MinigameScreenBase screen = i_Game.Find<MinigameHUDs>().Screen(current);
            StepUntil(i_Game, () => screen.m_Base.Alpha == 1f, $"{current}'s screen to open");
            if (current == i_MiniGame)
            {
                return i_Game;
            }
            level.NextStage(false);
            StepUntil(i_Game, () => level.ActiveMiniGame != current, $"{current} to end");
        }
    }

    /// <summary>A finger held over the game and moved straight up (down when negative) a little each frame, then lifted.</summary>
    public static void Drag(GameRunner i_Game, float i_Pixels, int i_Frames = 20)
    {
        Vector2 start = new(i_Game.Scene.Screen.Width * 0.5f, i_Game.Scene.Screen.Height * 0.3f);
        i_Game.Press(start);
        i_Game.Step();
        for (int i = 1; i <= i_Frames; i++)
        {
            i_Game.MoveTo(start + new Vector2(0f, i_Pixels * i / i_Frames));
            i_Game.Step();
        }
        // Long enough for a physics step to see the last move.
        i_Game.Step(2);
        i_Game.Release();
        i_Game.Step();
    }

    public static void StepUntil(GameRunner i_Game, Func<bool> i_Condition, string i_What, int i_FrameLimit = FrameLimit)
    {
        for (int frame = 0; !i_Condition(); frame++)
        {
            Assert.True(frame < i_FrameLimit, $"waited too long for {i_What}");
            i_Game.Step();
        }
    }
}

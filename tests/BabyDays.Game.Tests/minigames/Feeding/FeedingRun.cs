using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;

namespace BabyDays.Game.Tests.Minigames.Feeding;

/// <summary>A game taken straight to the feeding of day 1, with the finger and the pieces a test looks at.</summary>
internal sealed class FeedingRun : IDisposable
{
    public const int FrameLimit = 60 * 30;

    private FeedingRun(GameRunner i_Game)
    {
        Game = i_Game;
        Hud = i_Game.Find<FeedGameHUD>();
        Bottle = i_Game.Find<FeedingBottle>();
        Baby = Bottle.m_ActiveBaby;
    }

    public GameRunner Game { get; }

    public FeedGameHUD Hud { get; }

    public FeedingBottle Bottle { get; }

    public Baby Baby { get; }

    public bool IsCrying => Baby.m_Animator.GetBool(Baby.IsCryParameter);

    public static FeedingGameVariables Config => GameConfig.Instance.MiniGames.FeedingGame;

    public static float FrameSeconds => 1f / 60f;

    /// <summary>Over the game, away from every button: the HUD's input panel takes it.</summary>
    public Vector2 Finger => new(Game.Scene.Screen.Width * 0.5f, Game.Scene.Screen.Height * 0.55f);

    /// <summary>Day 1 up to the moment the feeding starts; the minigames before it are ended as their next-stage buttons would.</summary>
    public static FeedingRun ToFeeding(GameConfig? i_Config = null)
    {
        var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, Config = i_Config });
        try
        {
            game.StepSeconds(1);
            game.Tap(Screen_Welcome.TapToStartName);
            var run = new FeedingRun(game);
            LevelManager level = LevelManager.Instance;
            while (true)
            {
                eMiniGames current = level.ActiveMiniGame;
                run.StepUntil(() => level.MiniGames[current].SceneObject.ActiveSelf, $"{current} to start");
                if (current == eMiniGames.Feeding)
                {
                    return run;
                }
                // Ended only once its screen is fully up, as a player would, or the fade-in would outlast the fade-out.
                MinigameScreenBase screen = game.Find<MinigameHUDs>().Screen(current);
                run.StepUntil(() => screen.m_Base.Alpha == 1f, $"{current}'s screen to open");
                level.NextStage(false);
                run.StepUntil(() => level.ActiveMiniGame != current, $"{current} to end");
            }
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public void WaitForBottle() => StepUntil(() => Hud.IsRunning, "the bottle to grow in");

    public void Hold() => Game.Press(Finger);

    public void LetGo() => Game.Release();

    public void StepUntil(Func<bool> i_Condition, string i_What)
    {
        for (int frame = 0; !i_Condition(); frame++)
        {
            Assert.True(frame < FrameLimit, $"waited too long for {i_What}");
            Game.Step();
        }
    }

    public void Dispose() => Game.Dispose();
}

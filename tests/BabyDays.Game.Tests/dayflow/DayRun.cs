using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;

namespace BabyDays.Game.Tests.DayFlow;

/// <summary>A game past its first frame, with the steps a day is played in: load a level, start it, finish minigames.</summary>
internal sealed class DayRun : IDisposable
{
    public DayRun(GameConfig? i_Config = null, int i_Seed = 7)
    {
        Game = GameRunner.Start(new GameRunnerOptions { Seed = i_Seed, Config = i_Config });
        Log = new DayLog();
        Game.Step();
    }

    public GameRunner Game { get; }

    public DayLog Log { get; }

    public LevelManager Level => LevelManager.Instance;

    public static float StageDelay => GameConfig.Instance.MiniGames.DelayedNextStage;

    /// <summary>Draws the day of the given level afresh, as after a game reset.</summary>
    public void LoadDay(int i_Level)
    {
        StorageManager.Instance.CurrentLevel = i_Level;
        GameManager.Instance.ResetGame();
    }

    public void StartDay() => GameManager.Instance.StartGame();

    public static float CoverTime => GameConfig.Instance.HUD.TransitionFadeIn.Duration;

    /// <summary>The running minigame reports that it is done, the stage delay passes and the next one is entered, behind its cover or not.</summary>
    public void FinishMiniGame(bool i_IsComfortUpdate = false)
    {
        Level.NextStage(i_IsComfortUpdate);
        Game.StepSeconds(StageDelay + CoverTime + 0.05);
    }

    /// <summary>Starts the loaded day and finishes every minigame; returns them in the order played.</summary>
    public List<eMiniGames> PlayDay(bool i_IsComfortUpdate = false)
    {
        int first = Log.Started.Count;
        StartDay();
        int count = Level.GetMiniGameCount();
        for (int i = 0; i < count; i++)
        {
            FinishMiniGame(i_IsComfortUpdate);
        }
        return Log.Started[first..];
    }

    public void Dispose()
    {
        Log.Dispose();
        Game.Dispose();
    }
}

/*
 * Plays day 1's three minigames and checks what each win sets off: sparkles, a giggle, a success
 * haptic and a smiling baby. Wins are collected through a static LevelManager event that outlives
 * this game, so the handler is taken off in a finally block.
 */
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform.Effects;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.DayFlow;

public class CelebrationTests
{
    [Fact]
    public void Each_won_minigame_gets_one_giggle_one_burst_of_sparkles_one_nudge_and_a_beaming_baby()
    {
        using var run = new DayRun();
        ParticleSystem sparkles = run.Game.Scene.Find(CelebrationSceneBuilder.SparklesName)!.GetComponent<ParticleSystem>()!;
        HapticTypes success = GameConfig.Instance.Haptics.m_MinigameCompleted;
        var won = new List<eMiniGames>();
        LevelManager.MiniGameEvent onWon = won.Add;
        LevelManager.OnMiniGameWon += onWon;
        try
        {
            run.LoadDay(1);
            run.StartDay();
            run.Game.StepSeconds(DayRun.CoverTime + 0.05);
            for (int played = 1; played <= 3; played++)
            {
                eMiniGames miniGame = run.Level.ActiveMiniGame;
                Assert.False(sparkles.IsPlaying);
                run.Level.NextStage(false);
                // This repeat falls inside the stage delay. It must not celebrate again, which the
                // haptic count and the list of wins would both show.
                run.Level.NextStage(false);
                run.Game.Step();

                Assert.True(sparkles.IsPlaying, $"{miniGame}: no sparkles");
                Assert.True(SoundManager.Instance.SFXGameAudioSource!.IsPlaying, $"{miniGame}: no giggle");
                // The count runs over the whole day, so it must be 1, then 2, then 3.
                Assert.Equal(played, run.Game.Haptics.Played.Count(i_Haptic => i_Haptic == success));
                if (run.Game.Scene.FindObjectOfType<Baby>() is { } baby)
                {
                    Assert.Equal(100f, baby.m_BabyBody.GetBlendShapeWeight(Baby.SmileShape));
                }
                // The extra 1.5 seconds let the sparkles run out before the next round checks that
                // they are not playing.
                run.Game.StepSeconds(DayRun.StageDelay + DayRun.CoverTime + 1.5);
            }
            Assert.Equal([eMiniGames.ChangeDiaper, eMiniGames.DiaperThrow, eMiniGames.Feeding], won);
        }
        finally
        {
            LevelManager.OnMiniGameWon -= onWon;
        }
    }
}

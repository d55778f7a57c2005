/*
 * Lets the game's own autoplayer play day 3 until the painting completes. The test only steps
 * frames and collects completed minigames, then checks their order and that the pointer is up.
 */
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.Tests.Support;

namespace BabyDays.Game.Tests.Minigames.Painting;

public class PaintingAutoplayerTests
{
    /// <summary>The autoplayer runs the bot from inside a frame, where a press must be held into the next frame to count.</summary>
    [Fact]
    public void With_autoplay_on_the_painting_of_day_3_is_played_to_the_end_and_the_bot_lets_go()
    {
        using var game = GameRunner.Start(new GameRunnerOptions
        {
            Seed = 3,
            Autoplay = true,
            Prepare = PaintingRun.ResumeOnDay3,
        });
        var completed = new List<eMiniGames>();
        using Subscription done = Subscription.Of(
            () => LevelManager.OnMiniGameCompleted += completed.Add, () => LevelManager.OnMiniGameCompleted -= completed.Add);

        for (int frame = 0; !completed.Contains(eMiniGames.Painting); frame++)
        {
            // At 60 frames a second this allows 1800 frames, so a bot that gets stuck fails the
            // test and does not loop forever.
            Assert.True(frame < 60 * 30, "the painting did not end within 30 seconds");
            game.Step();
        }
        // One frame more, so the release is checked after the completing frame is over.
        game.Step();

        Assert.Equal([eMiniGames.Cleaning, eMiniGames.Painting], completed);
        Assert.False(game.Runner.Input.PointerDown);
    }
}

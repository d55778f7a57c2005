/*
 * Kills a child process that is playing days, 25 times after a random delay, and reads the store
 * it left on disk to check that wins and best level agree. Each round has its own folder, and the
 * child is gone before the store is opened.
 */
using BabyDays.Game.Tests.Support;
using BabyDays.Platform.Prefs;

namespace BabyDays.Game.Tests.Frame;

public class DayEndKillTests
{
    private const int k_Kills = 25;

    [Fact]
    public void A_game_killed_at_any_moment_of_its_day_ends_never_keeps_a_win_without_its_next_level()
    {
        // The fixed seed repeats the delays, but not the exact point in the day at which a kill
        // lands.
        var random = new Random(20);
        int daysSeen = 0;
        for (int kill = 0; kill < k_Kills; kill++)
        {
            string dataDir = Directory.CreateTempSubdirectory("baby-days-day-end-").FullName;
            try
            {
                using (var child = GameChild.Start(dataDir, "days"))
                {
                    child.ReadUntilReady();
                    Thread.Sleep(random.Next(20, 400));
                    child.Kill();
                }

                using var prefs = new SqlitePreferenceStore(dataDir);
                int wins = prefs.GetInt("TotalGameWins");
                int level = prefs.GetInt("HighScoreLevel", 1);
                // No wins go with level 1 and three wins with level 4; three wins with level 3
                // would be a win saved without its level.
                Assert.True(level == wins + 1, $"kill {kill}: {wins} wins stored with level {level}");
                daysSeen += wins;
            }
            finally
            {
                Directory.Delete(dataDir, recursive: true);
            }
        }
        // Children that never finished a day would pass each check above with 0 wins and level 1,
        // so more than one win per kill on average is required.
        Assert.True(daysSeen > k_Kills, $"the children completed only {daysSeen} days in all: the kills hardly met a day's end");
    }
}

/*
 * Checks that coins landed before a hard kill survive it and that coins still in the air are not
 * credited. A child process plays on a temporary data directory and is killed mid-flight; a second
 * game then starts on that directory and its balance must match what the child reported.
 */
using System.Globalization;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Tests.Support;

namespace BabyDays.Game.Tests.Collectables;

public class CoinFlightDurabilityTests
{
    [Fact]
    public void A_game_killed_mid_flight_restarts_with_exactly_the_coins_that_had_landed()
    {
        string dataDir = Directory.CreateTempSubdirectory("baby-days-flight-").FullName;
        try
        {
            (int landedBalance, int stillFlying) = RunChildUntilKilled(dataDir, 4);

            using var game = GameRunner.Start(new GameRunnerOptions { DataDir = dataDir, Seed = 7 });
            game.Step();

            Assert.Equal(44, landedBalance);
            Assert.True(stillFlying > 0, "icons were still in the air when the game died");
            Assert.Equal(44, StorageManager.Instance.CoinsAmount);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>Runs the game child until the given number of icons have landed, then kills it outright (SIGKILL).</summary>
    private static (int Balance, int Flying) RunChildUntilKilled(string i_DataDir, int i_Landings)
    {
        using var child = GameChild.Start(i_DataDir, i_Landings.ToString(CultureInfo.InvariantCulture));
        // The lines must be read before the kill: balance first, then icons still flying. Four
        // landings give 44, so 11 a landing.
        List<string> lines = child.ReadUntilReady();
        child.Kill();
        return (int.Parse(lines[0], CultureInfo.InvariantCulture), int.Parse(lines[1], CultureInfo.InvariantCulture));
    }
}

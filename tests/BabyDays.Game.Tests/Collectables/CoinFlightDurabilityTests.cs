using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;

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
        var start = new ProcessStartInfo(DotnetMuxer()) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "BabyDays.GameChild.dll"), i_DataDir, i_Landings.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(arg);
        }
        using Process child = Process.Start(start)!;
        try
        {
            string? balance = child.StandardOutput.ReadLine();
            string? flying = child.StandardOutput.ReadLine();
            string? ready = child.StandardOutput.ReadLine();
            if (ready != "ready")
            {
                // Only now: reading the errors waits for the child to end.
                Assert.Fail($"the child did not get ready: {balance} {flying} {ready} {child.StandardError.ReadToEnd()}");
            }
            return (int.Parse(balance!, CultureInfo.InvariantCulture), int.Parse(flying!, CultureInfo.InvariantCulture));
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
    }

    // The muxer beside the runtime running these tests, so the child runs on the same runtime.
    private static string DotnetMuxer()
    {
        string root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        string muxer = Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        return File.Exists(muxer) ? muxer : "dotnet";
    }
}

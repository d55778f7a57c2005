/*
 * Stages a data folder whose save cannot be used, starts the built game on it as a separate
 * process, and checks its single error line and exit code. Stage prepares the fault and may hand
 * back an open store, which has to stay open until RunGame returns. xUnit builds a new instance
 * for each case, so the faults never share a folder.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using BabyDays.Platform.Prefs;

namespace BabyDays.Render.Tests.Desktop;

/// <summary>A save the game cannot use stops it before the window opens: one line naming the file and the reason, exit 1.</summary>
public sealed class SaveStartupTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("baby-days-startup-").FullName;

    [Theory]
    [InlineData("a folder named like the save", "cannot be opened")]
    [InlineData("a file as the data folder", "its folder cannot be made")]
    [InlineData("a folder of the system that takes no files", "")]
    [InlineData("another copy of the game on the folder", "another copy of the game is using it")]
    public void The_game_stops_before_its_window_with_one_line_naming_the_save_and_the_reason(string i_Fault, string i_Reason)
    {
        (string dataDir, IDisposable? holder) = Stage(i_Fault);
        // A null holder is fine in a using statement; a real one keeps the save in use while the
        // game starts.
        using (holder)
        {
            (int exitCode, string errors) = RunGame(dataDir);

            // Single fails on a second line too, so a stack trace after the message would be
            // caught.
            string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"BabyDays: cannot use the save file '{Path.Combine(dataDir, SqlitePreferenceStore.FileName)}': ", line);
            Assert.Contains(i_Reason, line);
            Assert.Equal(1, exitCode);
        }
    }

    /// <summary>
    /// Runs after the test's using block has closed the holder, so the store is no longer open when
    /// its folder goes.
    /// </summary>
    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    private (string DataDir, IDisposable? Holder) Stage(string i_Fault)
    {
        switch (i_Fault)
        {
            case "a folder named like the save":
                Directory.CreateDirectory(Path.Combine(m_Folder, SqlitePreferenceStore.FileName));
                return (m_Folder, null);
            case "a file as the data folder":
                string file = Path.Combine(m_Folder, "file");
                File.WriteAllText(file, "");
                return (file, null);
            case "a folder of the system that takes no files":
                return ("/proc/self", null);
            default:
                // Stands for the "another copy" case: this test process holds the store open in
                // place of a second game.
                return (m_Folder, new SqlitePreferenceStore(m_Folder));
        }
    }

    private static (int ExitCode, string Errors) RunGame(string i_DataDir)
    {
        var start = new ProcessStartInfo(DotnetMuxer()) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "BabyDays.dll"), "--data-dir", i_DataDir, "--frames", "1" })
        {
            start.ArgumentList.Add(arg);
        }
        // No display: a run that got past the save would fail on the window, not pass.
        start.Environment.Remove("DISPLAY");
        using Process game = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read here; reading
        // them one after the other could block the game on a full pipe.
        Task<string> errors = game.StandardError.ReadToEndAsync();
        game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(60_000), "the game did not stop");
        return (game.ExitCode, errors.Result);
    }

    // The muxer beside the runtime running these tests, so the game runs on the same runtime.
    private static string DotnetMuxer()
    {
        // The runtime directory has the form ROOT/shared/Microsoft.NETCore.App/VERSION, so three
        // levels up is ROOT, where the dotnet executable lies.
        string root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        string muxer = Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        // Without a muxer there, the bare name leaves the lookup to the PATH.
        return File.Exists(muxer) ? muxer : "dotnet";
    }
}

/*
 * Starts the game on an X display that does not exist and expects exit code 1 and a single error
 * line that names the display and suggests xvfb-run.
 */
using BabyDays.Render.Tests.Support;

namespace BabyDays.Render.Tests.Desktop;

public class StartupFailureTests
{
    [Fact]
    public void ADisplayThatCannotBeOpenedEndsTheGameWithOneLine()
    {
        string display = MissingDisplay();
        string folder = Directory.CreateTempSubdirectory("babydays-display-").FullName;
        try
        {
            GameProcess.Result run = GameProcess.Run(
                new Dictionary<string, string?> { ["DISPLAY"] = display, ["XDG_STATE_HOME"] = folder },
                "--data-dir", folder, "--frames", "1");

            Assert.Equal(1, run.ExitCode);
            string line = Assert.Single(run.ErrorLines);
            Assert.StartsWith($"BabyDays: cannot open display '{display}':", line);
            Assert.Contains("xvfb-run -a", line);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A display number with no server behind it on this machine.</summary>
    private static string MissingDisplay()
    {
        // The starting number is arbitrary; the loop moves on while a socket or lock file shows
        // that the number is taken, so with X4711 present the result is ":4712".
        int number = 4711;
        while (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock"))
        {
            number++;
        }
        return ":" + number;
    }
}

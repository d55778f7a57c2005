/*
 * Starts the game once with --autoplay for 20 frames under a temporary HOME, then checks what it
 * left on disk and in its log. ScriptedRun does the run in its constructor and keeps the result;
 * xUnit shares that one instance among the tests and disposes it after the last, so they only read
 * from it.
 */
using System.Text.RegularExpressions;
using BabyDays.Render.Tests.Support;

namespace BabyDays.Render.Tests.Desktop;

/// <summary>One short scripted run of the game in a home of its own, looked at from outside.</summary>
public sealed class ScriptedRun : IDisposable
{
    public ScriptedRun()
    {
        Home = Directory.CreateTempSubdirectory("babydays-home-").FullName;
        // The XDG variables are nulled so that the machine's own values cannot lead the game away
        // from the folders under HOME that the tests look in.
        Result = GameProcess.Run(
            new Dictionary<string, string?>
            {
                ["HOME"] = Home,
                ["XDG_DATA_HOME"] = null,
                ["XDG_STATE_HOME"] = null,
                // The render tests' own display, started by them when the machine has none.
                ["DISPLAY"] = Environment.GetEnvironmentVariable("DISPLAY"),
            },
            "--autoplay", "--seed", "3", "--frames", "20");
        string log = Path.Combine(Home, ".local", "state", "baby-days", "baby-days.log");
        // A missing log becomes an empty array, so the constructor does not throw and the tests
        // that need the log fail on their own assertions.
        LogLines = File.Exists(log) ? File.ReadAllLines(log) : [];
    }

    public string Home { get; }

    public GameProcess.Result Result { get; }

    public string[] LogLines { get; }

    public void Dispose() => Directory.Delete(Home, recursive: true);
}

[Collection(RenderCollection.Name)]
public class ScriptedRunTests(ScriptedRun run) : IClassFixture<ScriptedRun>
{
    [Fact]
    public void AScriptedRunLeavesThePlayersSaveFolderUntouched()
    {
        // The exit code comes first: a run that failed early would also leave no data folder.
        Assert.True(run.Result.ExitCode == 0, run.Result.StandardError);
        Assert.False(Directory.Exists(Path.Combine(run.Home, ".local", "share", "baby-days")), "a scripted run made the player's data folder");
    }

    [Fact]
    public void ItLeavesWhatItCompiledBesideTheLogForTheNextStart()
    {
        string profile = Path.Combine(run.Home, ".local", "state", "baby-days", "startup.jitprofile");

        Assert.True(File.Exists(profile) && new FileInfo(profile).Length > 0, $"no compile profile at {profile}");
    }

    [Fact]
    public void ItsTemporaryDataFolderIsNamedInTheLogAndGoneAfterwards()
    {
        string line = Assert.Single(run.LogLines, l => l.Contains("data folder: "));
        string folder = Regex.Match(line, "data folder: (\\S+) \\(temporary").Groups[1].Value;

        // A line without the "(temporary" part leaves the group empty, and Directory.Exists is
        // false for an empty path, so the next check alone would pass without a folder.
        Assert.NotEqual("", folder);
        Assert.False(Directory.Exists(folder), $"{folder} was left behind");
    }

    [Fact]
    public void TheLogOpensWithWhatTheGameRunsOn()
    {
        // Cuts the 24-character prefix before each message. The first three lines are checked by
        // position, the others anywhere among the seven.
        string[] first = [.. run.LogLines.Take(7).Select(l => l[24..])];

        Assert.Matches(@"^Baby Days \d+\.\d+\.\d+", first[0]);
        Assert.StartsWith("OS: ", first[1]);
        Assert.StartsWith(".NET: .NET 10", first[2]);
        Assert.Contains(first, l => l.StartsWith("GL renderer: ", StringComparison.Ordinal) && !l.EndsWith("unknown", StringComparison.Ordinal));
        // The virtual display renders on the CPU, where multisampling is not worth its cost.
        Assert.Contains("anti-aliasing: off", first);
        Assert.Contains(first, l => l is "no sound device: playing silently" || l.StartsWith("sound: ", StringComparison.Ordinal));
    }
}

using System.Diagnostics;
using System.Runtime.InteropServices;

namespace BabyDays.Game.Tests.Support;

/// <summary>The game in a child process (tests/BabyDays.GameChild), for tests that kill it outright (SIGKILL) or measure it undisturbed.</summary>
internal sealed class GameChild : IDisposable
{
    private readonly Process m_Process;

    private GameChild(Process i_Process) => m_Process = i_Process;

    public static GameChild Start(params string[] i_Args)
    {
        var start = new ProcessStartInfo(DotnetMuxer()) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "BabyDays.GameChild.dll"));
        foreach (string arg in i_Args)
        {
            start.ArgumentList.Add(arg);
        }
        return new GameChild(Process.Start(start)!);
    }

    /// <summary>The child's lines up to and with "ready"; fails with its errors when it ends without saying so.</summary>
    public List<string> ReadUntilReady()
    {
        var lines = new List<string>();
        for (string? line = m_Process.StandardOutput.ReadLine(); line is not null; line = m_Process.StandardOutput.ReadLine())
        {
            lines.Add(line);
            if (line == "ready")
            {
                return lines;
            }
        }
        // Only now: reading the errors waits for the child to end.
        Assert.Fail($"the child did not get ready: {string.Join(" ", lines)} {m_Process.StandardError.ReadToEnd()}");
        return lines;
    }

    /// <summary>SIGKILL: the game gets no chance to close anything.</summary>
    public void Kill()
    {
        m_Process.Kill(entireProcessTree: true);
        m_Process.WaitForExit();
    }

    public void Dispose()
    {
        if (!m_Process.HasExited)
        {
            Kill();
        }
        m_Process.Dispose();
    }

    // The muxer beside the runtime running these tests, so the child runs on the same runtime.
    private static string DotnetMuxer()
    {
        string root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        string muxer = Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        return File.Exists(muxer) ? muxer : "dotnet";
    }
}

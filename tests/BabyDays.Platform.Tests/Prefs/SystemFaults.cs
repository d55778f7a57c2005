using System.Diagnostics;

namespace BabyDays.Platform.Tests.Prefs;

/// <summary>Stages the file-system faults a save meets in the wild, and undoes each one on dispose.</summary>
public sealed class SystemFaults : IDisposable
{
    private readonly Stack<Action> _undo = new();

    private static readonly Lazy<bool> s_CanStageSystemFaults = new(ProbeSystemFaults);

    public static bool IsRoot => !OperatingSystem.IsWindows() && Environment.UserName == "root";

    /// <summary>Root, and allowed here to mount and to set the immutable flag (a container may forbid both).</summary>
    public static bool CanStageSystemFaults => s_CanStageSystemFaults.Value;

    /// <summary>A fresh file system of <paramref name="kilobytes"/> mounted on <paramref name="folder"/>.</summary>
    public void MountSmall(string folder, int kilobytes)
    {
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder);
        _undo.Push(() => Run("umount", "-l", folder));
    }

    /// <summary>Writes a filler file until the file system holding <paramref name="folder"/> has no room left.</summary>
    public static string Fill(string folder)
    {
        string filler = Path.Combine(folder, "filler");
        using var file = new FileStream(filler, FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                file.Write(block);
                file.Flush(flushToDisk: true);
            }
        }
        catch (IOException)
        {
        }
        return filler;
    }

    public void MakeImmutable(string path)
    {
        Run("chattr", "+i", path);
        _undo.Push(() => Run("chattr", "-i", path));
    }

    /// <summary>Read-only by its mode for a plain user; for root the path is bind-mounted over itself without write access.</summary>
    public void MakeReadOnly(string path)
    {
        if (!IsRoot)
        {
            Run("chmod", "a-w", path);
            _undo.Push(() => Run("chmod", "u+w", path));
            return;
        }
        Run("mount", "--bind", path, path);
        _undo.Push(() => Run("umount", "-l", path));
        Run("mount", "-o", "remount,bind,ro", path);
    }

    public void Dispose()
    {
        while (_undo.TryPop(out Action? undo))
        {
            undo();
        }
    }

    private static bool ProbeSystemFaults()
    {
        if (!IsRoot)
        {
            return false;
        }
        string folder = Directory.CreateTempSubdirectory("baby-days-fault-probe-").FullName;
        try
        {
            using (var faults = new SystemFaults())
            {
                faults.MountSmall(folder, 64);
                string file = Path.Combine(folder, "probe");
                File.WriteAllText(file, "");
                faults.MakeImmutable(file);
            }
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            return false;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using Process process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed: {errors}");
        }
    }
}

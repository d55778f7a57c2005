using System.Runtime.InteropServices;
using BabyDays.Platform.Host;

namespace BabyDays;

/// <summary>
/// The log a player attaches to a bug report: one bounded file in the state folder that opens
/// with what the game runs on. Development runs also echo every line to standard error. Without a
/// writable file the game still runs, saying so once.
/// </summary>
internal sealed class DesktopLog : IDisposable
{
    public const string FileName = "baby-days.log";

    private readonly LogFile? _file;
    private readonly bool _echo;

    private DesktopLog(LogFile? file, bool echo)
    {
        _file = file;
        _echo = echo;
    }

    public string? FilePath => _file?.Path;

    public static DesktopLog Open(string folder, bool echoToStandardError)
    {
        LogFile? file = null;
        try
        {
            file = new LogFile(Path.Combine(folder, FileName));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"BabyDays: cannot write the log in '{folder}' ({failure.Message}); running without one");
        }
        var log = new DesktopLog(file, echoToStandardError);
        log.Write($"Baby Days {GameVersion.Text}");
        log.Write($"OS: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})");
        log.Write($".NET: {RuntimeInformation.FrameworkDescription}");
        return log;
    }

    public void Write(string message)
    {
        _file?.Write(message);
        if (_echo)
        {
            Console.Error.WriteLine($"BabyDays: {message}");
        }
    }

    /// <summary>A line the player should see even outside development runs.</summary>
    public void Tell(string message)
    {
        _file?.Write(message);
        Console.Error.WriteLine($"BabyDays: {message}");
    }

    /// <summary>An exception nothing caught: the whole story to the file, a pointer to it on standard error.</summary>
    public void Crash(Exception failure)
    {
        _file?.Write($"unhandled exception in Baby Days {GameVersion.Text}: {failure}");
        Console.Error.WriteLine(_file is null
            ? $"BabyDays: stopped on an unexpected error: {failure}"
            : $"BabyDays: stopped on an unexpected error; the details are in {_file.Path}");
    }

    public void Dispose() => _file?.Dispose();
}

namespace BabyDays.Platform.Video;

/// <summary>
/// Where the machine keeps ffmpeg and ffprobe: the first folder of a search path that holds both.
/// Video is decoded and encoded by them; without them a player shows its clip's still.
/// </summary>
public sealed class FfmpegTools
{
    private FfmpegTools(string folder) => Folder = folder;

    public string Folder { get; }

    public string Ffmpeg => Path.Combine(Folder, "ffmpeg");

    public string Ffprobe => Path.Combine(Folder, "ffprobe");

    /// <summary>Looks through the process's own PATH.</summary>
    public static FfmpegTools? Find() => Find(Environment.GetEnvironmentVariable("PATH"));

    /// <summary>Looks through <paramref name="searchPath"/>, folders separated as PATH separates them; null when none holds both tools.</summary>
    public static FfmpegTools? Find(string? searchPath)
    {
        foreach (string folder in (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (IsProgram(Path.Combine(folder, "ffmpeg")) && IsProgram(Path.Combine(folder, "ffprobe")))
            {
                return new FfmpegTools(Path.GetFullPath(folder));
            }
        }
        return null;
    }

    private static bool IsProgram(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }
        return OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace BabyDays.Platform.Video;

/// <summary>What the player needs to know of a clip before its first frame: its size and its frame rate.</summary>
public sealed record VideoClipInfo(int Width, int Height, double FrameRate)
{
    private static readonly TimeSpan s_ProbeTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Asks ffprobe for the first video stream, in its plain key=value form (no JSON, so nothing here
    /// needs reflection); a file that is not a playable clip throws <see cref="VideoException"/>.
    /// </summary>
    public static VideoClipInfo Probe(string path, FfmpegTools tools)
    {
        if (!File.Exists(path))
        {
            throw new VideoException($"no clip at '{path}'");
        }
        var start = new ProcessStartInfo(tools.Ffprobe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in (string[])["-v", "error", "-select_streams", "v:0", "-show_entries", "stream=width,height,avg_frame_rate,r_frame_rate", "-of", "default=noprint_wrappers=1", path])
        {
            start.ArgumentList.Add(argument);
        }
        using Process ffprobe = StartProbe(start);
        Task<string> errors = ffprobe.StandardError.ReadToEndAsync();
        string answer = ffprobe.StandardOutput.ReadToEnd();
        if (!ffprobe.WaitForExit(s_ProbeTimeout))
        {
            ffprobe.Kill();
            throw new VideoException($"ffprobe took more than {s_ProbeTimeout.TotalSeconds:0} seconds over '{path}'");
        }
        if (ffprobe.ExitCode != 0)
        {
            throw new VideoException($"'{path}' is not a clip ffprobe can read: {Reason(errors.Result)}");
        }
        return FromAnswer(path, answer);
    }

    private static Process StartProbe(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start) ?? throw new VideoException($"'{start.FileName}' did not start");
        }
        catch (System.ComponentModel.Win32Exception refused)
        {
            throw new VideoException($"'{start.FileName}' cannot be run: {refused.Message}", refused);
        }
    }

    private static VideoClipInfo FromAnswer(string path, string answer)
    {
        var values = answer.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .GroupBy(pair => pair[0])
            .ToDictionary(group => group.Key, group => group.First()[1]);
        if (!values.ContainsKey("width"))
        {
            throw new VideoException($"'{path}' holds no video stream");
        }
        int width = Whole(values, "width");
        int height = Whole(values, "height");
        double rate = Rate(values, "avg_frame_rate") is > 0 and var average ? average : Rate(values, "r_frame_rate");
        if (width is < 1 or > Rendering.Texture.MaxSize || height is < 1 or > Rendering.Texture.MaxSize || !(rate > 0 && rate <= 240))
        {
            throw new VideoException($"'{path}' has a video stream of {width}×{height} at {rate} frames a second, which cannot be shown");
        }
        return new VideoClipInfo(width, height, rate);
    }

    private static int Whole(Dictionary<string, string> values, string key) =>
        values.TryGetValue(key, out string? text) && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : 0;

    /// <summary>ffprobe writes rates as fractions, "24/1" or "30000/1001"; "0/0" when it does not know.</summary>
    private static double Rate(Dictionary<string, string> values, string key)
    {
        if (!values.TryGetValue(key, out string? text) || text.Split('/') is not [string top, string bottom])
        {
            return 0;
        }
        return double.TryParse(top, NumberStyles.Float, CultureInfo.InvariantCulture, out double frames)
            && double.TryParse(bottom, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && seconds > 0
            ? frames / seconds
            : 0;
    }

    /// <summary>ffprobe's first complaint, without the memory address it names its parts by, so the same fault reads the same every time.</summary>
    private static string Reason(string text) => Regex.Replace(text.Split('\n', 2)[0], @"\[[^\]]*@ 0x[0-9a-f]+\] ", "").Trim();
}

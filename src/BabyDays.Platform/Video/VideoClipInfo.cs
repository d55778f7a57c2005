using System.Text.RegularExpressions;
using FFMpegCore;

namespace BabyDays.Platform.Video;

/// <summary>What the player needs to know of a clip before its first frame: its size and its frame rate.</summary>
public sealed record VideoClipInfo(int Width, int Height, double FrameRate)
{
    /// <summary>Asks ffprobe (through the wrapper); a file that is not a playable clip throws <see cref="VideoException"/>.</summary>
    public static VideoClipInfo Probe(string path, FfmpegTools tools)
    {
        if (!File.Exists(path))
        {
            throw new VideoException($"no clip at '{path}'");
        }
        IMediaAnalysis analysis;
        try
        {
            analysis = FFProbe.Analyse(path, tools.Options);
        }
        catch (Exception unreadable) when (unreadable is not OutOfMemoryException)
        {
            throw new VideoException($"'{path}' is not a clip ffprobe can read: {Reason(unreadable.Message)}", unreadable);
        }
        VideoStream stream = analysis.PrimaryVideoStream ?? throw new VideoException($"'{path}' holds no video stream");
        int width = stream.Width ?? 0;
        int height = stream.Height ?? 0;
        double rate = stream.AverageFrameRate > 0 ? stream.AverageFrameRate : stream.RealFrameRate;
        if (width is < 1 or > Rendering.Texture.MaxSize || height is < 1 or > Rendering.Texture.MaxSize || !(rate > 0 && rate <= 240))
        {
            throw new VideoException($"'{path}' has a video stream of {width}×{height} at {rate} frames a second, which cannot be shown");
        }
        return new VideoClipInfo(width, height, rate);
    }

    /// <summary>ffprobe's first complaint, without the memory address it names its parts by, so the same fault reads the same every time.</summary>
    private static string Reason(string text) => Regex.Replace(text.Split('\n', 2)[0], @"\[[^\]]*@ 0x[0-9a-f]+\] ", "").Trim();
}

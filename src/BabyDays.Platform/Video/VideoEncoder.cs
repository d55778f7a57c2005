using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace BabyDays.Platform.Video;

/// <summary>
/// Makes a small clip out of RGBA frames with ffmpeg, fed through its standard input: H.264 in an
/// MP4 that starts playing before it is fully read, and its first frame as a PNG for players
/// without a decoder.
/// </summary>
public static class VideoEncoder
{
    /// <summary>A quality that keeps a flat cartoon clean and a few seconds of it well under a megabyte.</summary>
    private const string ConstantRateFactor = "30";

    /// <param name="frames">Each Width × Height × 4 bytes, top row first.</param>
    public static void Encode(FfmpegTools tools, IReadOnlyList<byte[]> frames, int width, int height, int frameRate, string clipPath, string stillPath)
    {
        // The usual pixel format halves colour resolution, so both sides must be even.
        if (width % 2 != 0 || height % 2 != 0 || frames.Count == 0 || frames.Any(frame => frame.Length != width * height * 4))
        {
            throw new ArgumentException($"{frames.Count} frames for {width}×{height}: a clip needs frames of even width and height, 4 bytes a pixel");
        }
        string size = string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");
        string rate = frameRate.ToString(CultureInfo.InvariantCulture);
        Run(tools, clipPath, frames,
            "-f", "rawvideo", "-pix_fmt", "rgba", "-s", size, "-r", rate, "-i", "pipe:0",
            "-c:v", "libx264", "-crf", ConstantRateFactor, "-preset", "veryslow", "-pix_fmt", "yuv420p", "-movflags", "+faststart", clipPath);
        // The still is the decoded first frame, so it matches what a decoder would show first.
        Run(tools, stillPath, [], "-i", clipPath, "-frames:v", "1", stillPath);
    }

    private static void Run(FfmpegTools tools, string output, IReadOnlyList<byte[]> input, params string[] arguments)
    {
        var start = new ProcessStartInfo(tools.Ffmpeg) { RedirectStandardInput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in (string[])["-nostats", "-v", "error", "-y", .. arguments])
        {
            start.ArgumentList.Add(argument);
        }
        Process ffmpeg;
        try
        {
            ffmpeg = Process.Start(start)!;
        }
        catch (Win32Exception refused)
        {
            throw new VideoException($"'{tools.Ffmpeg}' cannot be run: {refused.Message}", refused);
        }
        using (ffmpeg)
        {
            Task<string> errors = ffmpeg.StandardError.ReadToEndAsync();
            try
            {
                foreach (byte[] frame in input)
                {
                    ffmpeg.StandardInput.BaseStream.Write(frame);
                }
                ffmpeg.StandardInput.Close();
            }
            catch (IOException)
            {
                // ffmpeg stopped reading; its own words below say why.
            }
            ffmpeg.WaitForExit();
            if (ffmpeg.ExitCode != 0)
            {
                throw new VideoException($"ffmpeg could not write '{output}': {errors.Result.Trim()}");
            }
        }
    }
}

using FFMpegCore;
using FFMpegCore.Pipes;

namespace BabyDays.Platform.Video;

/// <summary>
/// Makes a small clip out of RGBA frames with ffmpeg (through the wrapper): H.264 in an MP4 that
/// starts playing before it is fully read, and its first frame as a PNG for players without a
/// decoder.
/// </summary>
public static class VideoEncoder
{
    /// <summary>A quality that keeps a flat cartoon clean and a few seconds of it well under a megabyte.</summary>
    private const int ConstantRateFactor = 30;

    /// <param name="frames">Each Width × Height × 4 bytes, top row first.</param>
    public static void Encode(FfmpegTools tools, IReadOnlyList<byte[]> frames, int width, int height, int frameRate, string clipPath, string stillPath)
    {
        // The usual pixel format halves colour resolution, so both sides must be even.
        if (width % 2 != 0 || height % 2 != 0 || frames.Count == 0)
        {
            throw new ArgumentException($"{frames.Count} frames of {width}×{height}: a clip needs frames of even width and height");
        }
        var source = new RawVideoPipeSource(frames.Select(frame => new RgbaFrame(frame, width, height))) { FrameRate = frameRate };
        Run(FFMpegArguments.FromPipeInput(source).OutputToFile(clipPath, overwrite: true, options => options
            .WithVideoCodec("libx264")
            .WithConstantRateFactor(ConstantRateFactor)
            .WithCustomArgument("-pix_fmt yuv420p -preset veryslow -movflags +faststart")), tools, clipPath);
        // The still is the decoded first frame, so it matches what a decoder would show first.
        Run(FFMpegArguments.FromFileInput(clipPath).OutputToFile(stillPath, overwrite: true, options => options
            .WithCustomArgument("-frames:v 1")), tools, stillPath);
    }

    private static void Run(FFMpegArgumentProcessor processor, FfmpegTools tools, string output)
    {
        try
        {
            processor.ProcessSynchronously(throwOnError: true, tools.Options);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            throw new VideoException($"ffmpeg could not write '{output}': {failure.Message}", failure);
        }
    }

    private sealed class RgbaFrame(byte[] pixels, int width, int height) : IVideoFrame
    {
        public int Width => width;

        public int Height => height;

        public string PixelFormat => "rgba";

        public void Serialize(Stream pipe) => pipe.Write(pixels);

        public Task SerializeAsync(Stream pipe, CancellationToken token) => pipe.WriteAsync(pixels, token).AsTask();
    }
}

using BabyDays.Platform.Video;

namespace BabyDays.Platform.Tests.Video;

/// <summary>
/// A one-second clip made once per run: half a second of red, then half a second of blue, with its
/// still; and a smaller green one, for a player that moves to another clip.
/// </summary>
public sealed class TwoColourClip : IDisposable
{
    public const int Size = 64;
    public const int FrameRate = 24;
    public const int FramesPerColour = 12;
    public const int GreenWidth = 32;
    public const int GreenHeight = 48;

    public TwoColourClip()
    {
        Folder = Directory.CreateTempSubdirectory("video-tests-").FullName;
        ClipPath = Path.Combine(Folder, "two-colours.mp4");
        StillPath = Path.Combine(Folder, "two-colours.png");
        FfmpegTools tools = FfmpegTools.Find() ?? throw new InvalidOperationException("the video tests need ffmpeg and ffprobe on PATH");
        byte[] red = Filled(Size, Size, 255, 0, 0);
        byte[] blue = Filled(Size, Size, 0, 0, 255);
        var frames = Enumerable.Repeat(red, FramesPerColour).Concat(Enumerable.Repeat(blue, FramesPerColour)).ToList();
        VideoEncoder.Encode(tools, frames, Size, Size, FrameRate, ClipPath, StillPath);
        GreenClipPath = Path.Combine(Folder, "green.mp4");
        VideoEncoder.Encode(tools, [Filled(GreenWidth, GreenHeight, 0, 255, 0)], GreenWidth, GreenHeight, FrameRate, GreenClipPath, Path.Combine(Folder, "green.png"));
    }

    public string Folder { get; }

    public string ClipPath { get; }

    public string StillPath { get; }

    public string GreenClipPath { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private static byte[] Filled(int width, int height, byte r, byte g, byte b)
    {
        byte[] pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, 255);
        }
        return pixels;
    }
}

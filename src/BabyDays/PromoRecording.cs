using BabyDays.Game.Content;
using BabyDays.Platform;
using BabyDays.Platform.Raylib;
using BabyDays.Platform.Video;

namespace BabyDays;

/// <summary>
/// The developer command that makes the house spot's clip: the promo scene drawn frame by frame on
/// a fixed clock in a hidden window, encoded by ffmpeg into a small portrait MP4 with its first
/// frame as a PNG. Needs a display (a virtual one will do) and ffmpeg on PATH.
/// </summary>
internal static class PromoRecording
{
    /// <summary>A third of the reference canvas each way: sharp on a phone-sized spot, small on disk.</summary>
    public const int Width = 360;
    public const int Height = 640;
    public const int FrameRate = 24;

    public static int Record(string folder)
    {
        if (FfmpegTools.Find() is not FfmpegTools tools)
        {
            Console.Error.WriteLine("BabyDays: --record-promo needs ffmpeg and ffprobe on PATH");
            return 1;
        }
        string clip = Path.Combine(folder, PromoClipSceneBuilder.ClipFileName);
        string still = Path.Combine(folder, PromoClipSceneBuilder.StillFileName);
        try
        {
            Directory.CreateDirectory(folder);
            VideoEncoder.Encode(tools, DrawFrames(), Width, Height, FrameRate, clip, still);
            // Read back as the player reads it, so a clip that cannot play is known here.
            VideoClipInfo made = VideoClipInfo.Probe(clip, tools);
            Console.WriteLine($"wrote {clip} ({made.Width}×{made.Height} at {made.FrameRate:0.##} frames a second, {new FileInfo(clip).Length} bytes) and {still}");
        }
        catch (Exception failure) when (failure is VideoException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"BabyDays: {failure.Message}");
            return 1;
        }
        return 0;
    }

    private static List<byte[]> DrawFrames()
    {
        using RaylibWindow window = RaylibWindow.Open(new WindowOptions { Title = "Baby Days promo", Width = Width, Height = Height, Hidden = true, Resizable = false, Antialias = Antialiasing.Multisample });
        using var frames = new OffscreenFrames(Width, Height);
        var scene = new Scene();
        scene.Screen.Set(Width, Height, 96f);
        scene.Load(PromoClipSceneBuilder.Build);
        int count = (int)(PromoClipSceneBuilder.LoopSeconds * FrameRate);
        var drawn = new List<byte[]>(count);
        for (int i = 0; i < count; i++)
        {
            // The first tick starts the scene at time zero, so frame 0 is the loop's start.
            scene.Tick(i == 0 ? 0f : 1f / FrameRate, (double)i / FrameRate);
            drawn.Add(frames.Draw(scene));
        }
        scene.Unload();
        return drawn;
    }
}

using BabyDays.Platform.Raylib;

namespace BabyDays.Benchmarks;

/// <summary>The hidden window the frame benchmarks draw in: the game's own window, only not shown.</summary>
internal static class FrameDrawWindow
{
    public static RaylibWindow Open() => RaylibWindow.Open(new WindowOptions
    {
        Title = "Frame benchmarks",
        Width = FrameDrawScene.Width,
        Height = FrameDrawScene.Height,
        Resizable = false,
        Hidden = true,
    });
}

using Raylib_cs;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Clips drawing to a rectangle of the bound target's pixels. Raylib's own scissor takes window
/// units and scales them by the desktop's, which would clip a framebuffer-sized picture twice.
/// </summary>
internal static class Scissor
{
    public static void Begin(PixelRect clip)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(clip.X, clip.Y, clip.Width, clip.Height);
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }
}

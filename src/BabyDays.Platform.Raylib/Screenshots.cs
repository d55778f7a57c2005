using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BabyDays.Platform.Raylib;

internal static unsafe class Screenshots
{
    /// <summary>Saves what has been drawn so far this frame as a PNG into an existing folder; call before the buffers swap.</summary>
    public static bool SaveScreen(string path)
    {
        Rlgl.DrawRenderBatchActive();
        string fullPath = Path.GetFullPath(path);
        // The framebuffer as it is: raylib's own reading sizes it by the window and the desktop's scale, which may not match.
        int width = GetRenderWidth();
        int height = GetRenderHeight();
        Image image = new() { Data = Rlgl.ReadScreenPixels(width, height), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        try
        {
            return ExportImage(image, fullPath);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}

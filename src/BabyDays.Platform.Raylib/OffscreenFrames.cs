using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Frames of a scene drawn into a texture of their own and read back as RGBA bytes, top row first,
/// for tools that record rather than show. Needs an open window's GL context, on its thread.
/// </summary>
public sealed unsafe class OffscreenFrames : IDisposable
{
    private readonly SceneDrawer _drawer = new();
    private readonly RenderTexture2D _target;

    public OffscreenFrames(int width, int height)
    {
        Width = width;
        Height = height;
        _target = LoadRenderTexture(width, height);
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Draw(Scene scene)
    {
        _drawer.Draw(scene, _target);
        Image image = LoadImageFromTexture(_target.Texture);
        try
        {
            // Textures read back bottom row first.
            ImageFlipVertical(ref image);
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return new ReadOnlySpan<byte>(image.Data, Width * Height * 4).ToArray();
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public void Dispose()
    {
        UnloadRenderTexture(_target);
        _drawer.Dispose();
    }
}

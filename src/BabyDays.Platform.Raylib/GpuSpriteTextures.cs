using BabyDays.Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BabyDays.Platform.Raylib;

/// <summary>Sprite textures on the GPU: each uploaded on first use and its pixels sent again after they change.</summary>
internal sealed unsafe class GpuSpriteTextures : IDisposable
{
    private readonly Dictionary<SpriteTexture, (Texture2D Texture, int Version)> _textures = [];

    public uint IdOf(SpriteTexture texture)
    {
        if (_textures.TryGetValue(texture, out (Texture2D Texture, int Version) entry))
        {
            if (entry.Version != texture.Version)
            {
                fixed (byte* pixels = texture.Pixels)
                {
                    UpdateTexture(entry.Texture, pixels);
                }
                _textures[texture] = (entry.Texture, texture.Version);
            }
            return entry.Texture.Id;
        }
        Texture2D uploaded = Upload(texture);
        _textures.Add(texture, (uploaded, texture.Version));
        return uploaded.Id;
    }

    public void Dispose()
    {
        foreach ((Texture2D texture, _) in _textures.Values)
        {
            UnloadTexture(texture);
        }
        _textures.Clear();
    }

    private static Texture2D Upload(SpriteTexture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Raylib_cs.Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Texture2D uploaded = LoadTextureFromImage(image);
            SetTextureFilter(uploaded, TextureFilter.Bilinear);
            // Clamped, so a sprite's edge pixels do not pick up the opposite edge when filtered.
            SetTextureWrap(uploaded, TextureWrap.Clamp);
            return uploaded;
        }
    }
}

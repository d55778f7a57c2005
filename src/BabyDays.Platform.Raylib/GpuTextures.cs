using BabyDays.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RenderTexture = BabyDays.Platform.Rendering.RenderTexture;
using RlTexture = Raylib_cs.Texture2D;
using Texture = BabyDays.Platform.Rendering.Texture;
using Texture2D = BabyDays.Platform.Rendering.Texture2D;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Textures on the GPU: each managed texture uploaded on first use and again (in place) after its
/// pixels change; each render texture given a framebuffer on first use. All wrap, so tiling repeats.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<Texture2D, (RlTexture Gpu, int Version, FilterMode Filter)> _textures = [];
    private readonly Dictionary<RenderTexture, (RenderTexture2D Gpu, FilterMode Filter)> _targets = [];

    /// <summary>The 1×1 white texture raylib keeps, for materials without a texture of their own.</summary>
    public static RlTexture White => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public RlTexture Get(Texture texture) => texture switch
    {
        Texture2D pixels => Upload(pixels),
        RenderTexture target => Target(target).Texture,
        _ => White,
    };

    public RenderTexture2D Target(RenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out (RenderTexture2D Gpu, FilterMode Filter) entry))
        {
            entry = (LoadRenderTexture(texture.Width, texture.Height), texture.Filter);
            SetTextureWrap(entry.Gpu.Texture, TextureWrap.Repeat);
            ApplyFilter(entry.Gpu.Texture, texture.Filter);
            _targets.Add(texture, entry);
        }
        else if (entry.Filter != texture.Filter)
        {
            ApplyFilter(entry.Gpu.Texture, texture.Filter);
            _targets[texture] = (entry.Gpu, texture.Filter);
        }
        return entry.Gpu;
    }

    public void Dispose()
    {
        foreach ((RlTexture gpu, _, _) in _textures.Values)
        {
            UnloadTexture(gpu);
        }
        foreach ((RenderTexture2D gpu, _) in _targets.Values)
        {
            UnloadRenderTexture(gpu);
        }
        _textures.Clear();
        _targets.Clear();
    }

    private RlTexture Upload(Texture2D texture)
    {
        bool known = _textures.TryGetValue(texture, out (RlTexture Gpu, int Version, FilterMode Filter) entry);
        if (known && entry.Version == texture.Version && entry.Filter == texture.Filter)
        {
            return entry.Gpu;
        }
        // Rows go up as stored, top row first, so the GPU's first row is the picture's top.
        fixed (Color32* pixels = texture.Pixels)
        {
            if (known)
            {
                UpdateTexture(entry.Gpu, pixels);
            }
            else
            {
                entry.Gpu = new RlTexture
                {
                    Id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1),
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                SetTextureWrap(entry.Gpu, TextureWrap.Repeat);
            }
        }
        if (!known || entry.Filter != texture.Filter)
        {
            ApplyFilter(entry.Gpu, texture.Filter);
        }
        _textures[texture] = (entry.Gpu, texture.Version, texture.Filter);
        return entry.Gpu;
    }

    private static void ApplyFilter(RlTexture texture, FilterMode filter) =>
        SetTextureFilter(texture, filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
}

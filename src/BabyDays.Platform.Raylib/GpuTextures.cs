using BabyDays.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RenderTexture = BabyDays.Platform.Rendering.RenderTexture;
using RlTexture = Raylib_cs.Texture2D;
using Texture = BabyDays.Platform.Rendering.Texture;
using Texture2D = BabyDays.Platform.Rendering.Texture2D;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Textures on the GPU, one cache for every pass: each managed texture uploaded on first use and
/// again (in place) after its pixels change; each render texture given a framebuffer on first use.
/// Filtering and wrapping follow the texture's settings whenever they change.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<Texture2D, (RlTexture Gpu, int Version, Sampling Sampling)> _textures = [];
    private readonly Dictionary<RenderTexture, (RenderTexture2D Gpu, Sampling Sampling)> _targets = [];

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
        var sampling = new Sampling(texture);
        if (!_targets.TryGetValue(texture, out (RenderTexture2D Gpu, Sampling Sampling) entry))
        {
            entry = (LoadRenderTexture(texture.Width, texture.Height), sampling);
            sampling.ApplyTo(entry.Gpu.Texture);
            _targets.Add(texture, entry);
        }
        else if (entry.Sampling != sampling)
        {
            sampling.ApplyTo(entry.Gpu.Texture);
            _targets[texture] = (entry.Gpu, sampling);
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
        var sampling = new Sampling(texture);
        if (!_textures.TryGetValue(texture, out (RlTexture Gpu, int Version, Sampling Sampling) entry))
        {
            entry = (Load(texture), texture.Version, sampling);
            sampling.ApplyTo(entry.Gpu);
            _textures.Add(texture, entry);
            return entry.Gpu;
        }
        if (entry.Version == texture.Version && entry.Sampling == sampling)
        {
            return entry.Gpu;
        }
        if (entry.Version != texture.Version)
        {
            UploadChangedRows(entry.Gpu, texture);
        }
        if (entry.Sampling != sampling)
        {
            sampling.ApplyTo(entry.Gpu);
        }
        _textures[texture] = (entry.Gpu, texture.Version, sampling);
        return entry.Gpu;
    }

    /// <summary>Only the band of rows written since the last upload: a brush stroke changes a few rows of a large picture.</summary>
    private static void UploadChangedRows(RlTexture gpu, Texture2D texture)
    {
        (int first, int count) = texture.TakeChangedRows();
        if (count == 0)
        {
            return;
        }
        fixed (Color32* pixels = texture.Pixels)
        {
            // Whole rows lie one after another, so the band is one run of memory.
            UpdateTextureRec(gpu, new Rectangle(0, first, texture.Width, count), pixels + first * texture.Width);
        }
    }

    /// <summary>Rows go up as stored, top row first, so the GPU's first row is the picture's top.</summary>
    private static RlTexture Load(Texture2D texture)
    {
        // Everything goes up now, so what was written before counts as uploaded.
        texture.TakeChangedRows();
        fixed (Color32* pixels = texture.Pixels)
        {
            return new RlTexture
            {
                Id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }
    }

    /// <summary>The sampler state a texture asks for, compared each use so a change is applied once.</summary>
    private readonly record struct Sampling(FilterMode Filter, TextureWrapMode Wrap)
    {
        public Sampling(Texture texture)
            : this(texture.Filter, texture.WrapMode)
        {
        }

        public void ApplyTo(RlTexture gpu)
        {
            SetTextureFilter(gpu, Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            SetTextureWrap(gpu, Wrap == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        }
    }
}

using System.Numerics;
using BabyDays.Platform.Effects;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// The particle pictures, drawn in code once: white with the shape in alpha, so a particle's colour
/// tints them without dark fringes. Mipmapped, since particles are often only a few pixels across.
/// </summary>
internal sealed unsafe class ParticleTextures : IDisposable
{
    private const int Size = 64;

    private readonly Texture2D[] _textures;

    public ParticleTextures()
    {
        ParticleTexture[] kinds = Enum.GetValues<ParticleTexture>();
        _textures = new Texture2D[kinds.Length];
        foreach (ParticleTexture kind in kinds)
        {
            _textures[(int)kind] = Make(kind);
        }
    }

    public uint IdOf(ParticleTexture kind) => _textures[(int)kind].Id;

    public void Dispose()
    {
        foreach (Texture2D texture in _textures)
        {
            UnloadTexture(texture);
        }
    }

    /// <summary>Coverage of a shape at a point of the square -1..1 (y down, as images are stored).</summary>
    private static float Coverage(ParticleTexture kind, Vector2 point)
    {
        float radius = point.Length();
        // One texel of the 64-texel square, for edges that are crisp but not jagged.
        const float Edge = Size / 2f;
        return kind switch
        {
            ParticleTexture.SoftCircle => Squared(MathF.Max(0f, 1f - radius * radius)),
            ParticleTexture.Disc => Math.Clamp((0.95f - radius) * Edge, 0f, 1f),
            ParticleTexture.Star => MathF.Max(Math.Clamp((StarRadius(point) - radius) * Edge, 0f, 1f), 0.3f * Squared(MathF.Max(0f, 1f - radius))),
            ParticleTexture.Square => Math.Clamp((0.97f - MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y))) * Edge, 0f, 1f),
            ParticleTexture.Bubble => Bubble(point, radius, Edge),
            _ => 0f,
        };
    }

    private static Texture2D Make(ParticleTexture kind)
    {
        var pixels = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var point = new Vector2((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);
                int at = (y * Size + x) * 4;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
                pixels[at + 3] = (byte)MathF.Round(Coverage(kind, point) * 255f);
            }
        }
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = LoadTextureFromImage(image);
        }
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Distance from the centre to the star's outline in the direction of <paramref name="point"/>; a tip points up.</summary>
    private static float StarRadius(Vector2 point)
    {
        const float Outer = 0.95f;
        const float Inner = 0.42f;
        float angle = MathF.Atan2(point.X, -point.Y);
        float sector = MathF.Tau / 5f;
        float within = MathF.Abs(((angle % sector) + sector) % sector / sector - 0.5f) * 2f;
        return Inner + (Outer - Inner) * within * within;
    }

    /// <summary>A thin bright rim, a faint fill and a small highlight near the top left.</summary>
    private static float Bubble(Vector2 point, float radius, float edge)
    {
        float rim = Math.Clamp(1f - MathF.Abs(radius - 0.85f) * 9f, 0f, 1f);
        float inside = Math.Clamp((0.9f - radius) * edge, 0f, 1f) * 0.18f;
        float highlight = Math.Clamp((0.2f - Vector2.Distance(point, new Vector2(-0.38f, -0.38f))) * edge * 0.5f, 0f, 1f);
        return MathF.Max(MathF.Max(rim, inside), highlight);
    }

    private static float Squared(float value) => value * value;
}

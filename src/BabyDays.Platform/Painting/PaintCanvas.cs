using System.Numerics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.Painting;

/// <summary>
/// A picture that can be painted, with exact counts of what it shows. A mask of the same size says
/// which texels are solid, the paintable part; every other texel (outlines, background) keeps its
/// colour whatever is painted over it. Each solid texel is counted against a palette of tracked
/// colours by exact colour, and the counts change with every write, so reading them never scans the picture.
/// <para>
/// Writes go through the canvas. A picture changed behind its back (its version moved) is counted
/// afresh on the next read or write, so the counts always describe the pixels the renderer shows.
/// </para>
/// </summary>
public sealed class PaintCanvas
{
    /// <summary>Tracked colours at most; two class values stay free for the texels that match none and those not paintable.</summary>
    public const int MaxTrackedColors = 254;

    private const byte k_NotSolid = byte.MaxValue;

    private readonly Texture2D _texture;
    private readonly Color32[] _palette;

    // One class per texel: its tracked colour's index, the unmatched class, or not solid, which never changes.
    private readonly byte[] _classes;

    // One count per tracked colour, then the paintable texels of no tracked colour.
    private readonly int[] _counts;
    private readonly byte _unmatched;
    private int _solidTexelCount;
    private int _countedVersion;

    /// <param name="solid">One flag per texel, top row first as the pixels: true where paint lands.</param>
    public PaintCanvas(Texture2D texture, ReadOnlySpan<bool> solid, params ReadOnlySpan<Color32> trackedColors)
    {
        if (solid.Length != texture.Width * texture.Height)
        {
            throw new ArgumentException($"{solid.Length} solid flags for a {texture.Width}×{texture.Height} picture", nameof(solid));
        }
        if (trackedColors.Length > MaxTrackedColors)
        {
            throw new ArgumentException($"{trackedColors.Length} tracked colours; a canvas tracks at most {MaxTrackedColors}", nameof(trackedColors));
        }
        _texture = texture;
        _palette = new Color32[trackedColors.Length];
        for (int i = 0; i < trackedColors.Length; i++)
        {
            Color32 color = Opaque(trackedColors[i]);
            if (Array.IndexOf(_palette, color, 0, i) >= 0)
            {
                throw new ArgumentException($"colour {color} is tracked twice", nameof(trackedColors));
            }
            _palette[i] = color;
        }
        _unmatched = (byte)_palette.Length;
        _counts = new int[_palette.Length + 1];
        _classes = new byte[solid.Length];
        for (int i = 0; i < solid.Length; i++)
        {
            _classes[i] = solid[i] ? _unmatched : k_NotSolid;
        }
        Recount();
    }

    /// <summary>The picture, for a material to show.</summary>
    public Texture2D Texture => _texture;

    public int Width => _texture.Width;

    public int Height => _texture.Height;

    /// <summary>How many texels take paint.</summary>
    public int SolidTexelCount
    {
        get
        {
            Sync();
            return _solidTexelCount;
        }
    }

    /// <summary>How many solid texels show exactly this tracked colour (alpha aside).</summary>
    public int CountOf(Color32 color)
    {
        Sync();
        int index = Array.IndexOf(_palette, Opaque(color));
        if (index < 0)
        {
            throw new ArgumentException($"colour {color} is not tracked by this canvas", nameof(color));
        }
        return _counts[index];
    }

    /// <summary>The share of the solid texels in this tracked colour, 0 when none is solid.</summary>
    public float CoverageOf(Color32 color)
    {
        int solid = SolidTexelCount;
        return solid == 0 ? 0f : CountOf(color) / (float)solid;
    }

    /// <summary>Whether a texture coordinate lies on a solid texel.</summary>
    public bool IsSolidAt(Vector2 uv)
    {
        Sync();
        (int x, int y) = _texture.PixelAt(uv);
        return _classes[y * Width + x] != k_NotSolid;
    }

    /// <summary>
    /// Paints a hard round dab of <paramref name="radius"/> texels centred on a texture coordinate
    /// (v up, as on meshes). Only solid texels change.
    /// </summary>
    public void Stamp(Vector2 uv, Color32 color, float radius)
    {
        Sync();
        var centre = new Vector2(uv.X * Width, (1f - uv.Y) * Height);
        Span<Color32> pixels = EditRowsAround(centre.Y, centre.Y, radius);
        DrawDisc(pixels, centre, Opaque(color), radius);
        _countedVersion = _texture.Version;
    }

    /// <summary>
    /// Dabs from just past <paramref name="fromUv"/> up to <paramref name="toUv"/>, at most
    /// <paramref name="spacing"/> × radius apart, so a fast stroke leaves no gaps. The start is not
    /// dabbed again: it was the end of the stroke's previous piece.
    /// </summary>
    public void StampLine(Vector2 fromUv, Vector2 toUv, Color32 color, float radius, float spacing)
    {
        var from = new Vector2(fromUv.X * Width, (1f - fromUv.Y) * Height);
        var to = new Vector2(toUv.X * Width, (1f - toUv.Y) * Height);
        float step = MathF.Max(1f, radius * spacing);
        int dabs = (int)MathF.Ceiling(Vector2.Distance(from, to) / step);
        if (dabs == 0)
        {
            return;
        }
        Sync();
        Span<Color32> pixels = EditRowsAround(MathF.Min(from.Y, to.Y), MathF.Max(from.Y, to.Y), radius);
        Color32 paint = Opaque(color);
        for (int dab = 1; dab <= dabs; dab++)
        {
            DrawDisc(pixels, Vector2.Lerp(from, to, dab / (float)dabs), paint, radius);
        }
        _countedVersion = _texture.Version;
    }

    /// <summary>Every solid texel takes the colour at once: the whole picture filled, outlines kept.</summary>
    public void Fill(Color32 color)
    {
        Sync();
        Color32 paint = Opaque(color);
        byte paintClass = ClassOf(paint);
        Span<Color32> pixels = _texture.Edit();
        for (int i = 0; i < pixels.Length; i++)
        {
            if (_classes[i] != k_NotSolid)
            {
                pixels[i] = paint;
                _classes[i] = paintClass;
            }
        }
        Array.Clear(_counts);
        _counts[paintClass] = _solidTexelCount;
        _countedVersion = _texture.Version;
    }

    /// <summary>The rows dabs of <paramref name="radius"/> centred between two heights can reach, marked as written.</summary>
    private Span<Color32> EditRowsAround(float i_Top, float i_Bottom, float i_Radius) =>
        _texture.EditRows((int)MathF.Floor(i_Top - i_Radius) - 1, (int)MathF.Ceiling(i_Bottom + i_Radius) + 1);

    private void DrawDisc(Span<Color32> pixels, Vector2 centre, Color32 paint, float radius)
    {
        byte paintClass = ClassOf(paint);
        // An untracked colour may differ from the untracked colour already there.
        bool skipsSameClass = paintClass != _unmatched;
        float radiusSquared = radius * radius;
        int top = Math.Max(0, (int)MathF.Ceiling(centre.Y - radius - 0.5f));
        int bottom = Math.Min(Height - 1, (int)MathF.Floor(centre.Y + radius - 0.5f));
        for (int y = top; y <= bottom; y++)
        {
            float dy = y + 0.5f - centre.Y;
            float halfWidth = MathF.Sqrt(MathF.Max(0f, radiusSquared - dy * dy));
            int left = Math.Max(0, (int)MathF.Ceiling(centre.X - halfWidth - 0.5f));
            int right = Math.Min(Width - 1, (int)MathF.Floor(centre.X + halfWidth - 0.5f));
            int row = y * Width;
            for (int i = row + left; i <= row + right; i++)
            {
                byte old = _classes[i];
                if (old == k_NotSolid || (old == paintClass && skipsSameClass))
                {
                    continue;
                }
                _counts[old]--;
                _counts[paintClass]++;
                _classes[i] = paintClass;
                pixels[i] = paint;
            }
        }
    }

    private void Sync()
    {
        if (_countedVersion != _texture.Version)
        {
            Recount();
        }
    }

    private void Recount()
    {
        Array.Clear(_counts);
        _solidTexelCount = 0;
        ReadOnlySpan<Color32> pixels = _texture.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            if (_classes[i] == k_NotSolid)
            {
                continue;
            }
            byte texelClass = ClassOf(Opaque(pixels[i]));
            _classes[i] = texelClass;
            _counts[texelClass]++;
            _solidTexelCount++;
        }
        _countedVersion = _texture.Version;
    }

    private byte ClassOf(Color32 opaque)
    {
        for (int i = 0; i < _palette.Length; i++)
        {
            if (_palette[i] == opaque)
            {
                return (byte)i;
            }
        }
        return _unmatched;
    }

    /// <summary>Paint is laid down opaque, and tracked by its colour alone.</summary>
    private static Color32 Opaque(Color32 color) => color with { A = 255 };
}

using System.Numerics;

namespace BabyDays.Platform.Rendering;

/// <summary>
/// RGBA pixels kept in managed memory and uploaded by the backend when <see cref="Version"/> changes.
/// Rows run top-down: pixel (0, 0) is the top-left corner, as in image files. Texture coordinates run
/// the other way, v up: (0, 0) is the bottom-left corner of the picture and (1, 1) the top-right.
/// </summary>
public sealed class Texture2D : Texture
{
    private readonly Color32[] _pixels;

    // The rows written since the backend last took them, [first, end); empty when equal.
    private int _changedFirstRow;
    private int _changedEndRow;

    /// <summary>A texture filled with <paramref name="fill"/>, white when not given.</summary>
    public Texture2D(int width, int height, Color32? fill = null, string name = "Texture")
        : base(width, height, name)
    {
        _pixels = new Color32[width * height];
        _pixels.AsSpan().Fill(fill ?? new Color32(255, 255, 255));
        _changedEndRow = height;
    }

    /// <summary>Bumped by every write, so the backend knows to upload again; many writes in one frame cost one upload.</summary>
    public int Version { get; private set; }

    /// <summary>All pixels, row by row from the top.</summary>
    public ReadOnlySpan<Color32> Pixels => _pixels;

    public Color32 GetPixel(int x, int y) => _pixels[IndexOf(x, y)];

    public void SetPixel(int x, int y, Color32 color)
    {
        _pixels[IndexOf(x, y)] = color;
        MarkRows(y, y + 1);
    }

    /// <summary>A copy of all pixels, row by row from the top.</summary>
    public Color32[] GetPixels() => [.. _pixels];

    public void GetPixels(Span<Color32> destination) => _pixels.CopyTo(destination);

    /// <summary>Replaces every pixel; <paramref name="pixels"/> must hold exactly Width × Height, top row first.</summary>
    public void SetPixels(ReadOnlySpan<Color32> pixels)
    {
        if (pixels.Length != _pixels.Length)
        {
            throw new ArgumentException($"{pixels.Length} pixels for a {Width}×{Height} texture", nameof(pixels));
        }
        pixels.CopyTo(_pixels);
        MarkRows(0, Height);
    }

    public void Fill(Color32 color)
    {
        _pixels.AsSpan().Fill(color);
        MarkRows(0, Height);
    }

    /// <summary>The pixel a texture coordinate falls on, wrapped or clamped outside 0..1 as drawing does.</summary>
    public (int X, int Y) PixelAt(Vector2 uv)
    {
        int x = (int)MathF.Floor(Fold(uv.X) * Width);
        int y = (int)MathF.Floor((1f - Fold(uv.Y)) * Height);
        return (Math.Min(x, Width - 1), Math.Min(y, Height - 1));
    }

    /// <summary>
    /// The band of rows written since the last call, top row first, and forgets it: a backend that
    /// uploads only these rows keeps its copy whole. A band of no rows means nothing changed.
    /// </summary>
    public (int FirstRow, int RowCount) TakeChangedRows()
    {
        (int first, int count) = (_changedFirstRow, _changedEndRow - _changedFirstRow);
        _changedFirstRow = _changedEndRow = 0;
        return (first, count);
    }

    /// <summary>Writable pixels for bulk fills; counts as one write of every row.</summary>
    internal Span<Color32> Edit() => EditRows(0, Height);

    /// <summary>Writable pixels for a write that touches only rows [<paramref name="firstRow"/>, <paramref name="endRow"/>), clamped to the picture.</summary>
    internal Span<Color32> EditRows(int firstRow, int endRow)
    {
        MarkRows(Math.Max(0, firstRow), Math.Min(Height, endRow));
        return _pixels;
    }

    private void MarkRows(int firstRow, int endRow)
    {
        Version++;
        if (firstRow >= endRow)
        {
            return;
        }
        bool isEmpty = _changedFirstRow == _changedEndRow;
        _changedFirstRow = isEmpty ? firstRow : Math.Min(_changedFirstRow, firstRow);
        _changedEndRow = isEmpty ? endRow : Math.Max(_changedEndRow, endRow);
    }

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside the {Width}×{Height} texture");
        }
        return y * Width + x;
    }

    private float Fold(float value) => WrapMode == TextureWrapMode.Clamp ? Math.Clamp(value, 0f, 1f) : value - MathF.Floor(value);
}

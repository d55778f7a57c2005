namespace BabyDays.Platform.Raylib;

/// <summary>A square window picture: <see cref="Size"/>² pixels, four bytes each (red, green, blue, alpha), top row first.</summary>
public sealed record WindowIcon
{
    public WindowIcon(int size, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        if (rgba.Length != size * size * 4)
        {
            throw new ArgumentException($"a {size}x{size} icon needs {size * size * 4} bytes, not {rgba.Length}", nameof(rgba));
        }
        Size = size;
        Rgba = rgba;
    }

    public int Size { get; }

    public byte[] Rgba { get; }
}

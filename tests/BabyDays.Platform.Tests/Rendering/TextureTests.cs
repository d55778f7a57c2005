/*
 * Checks how textures address, fill and count writes to their pixels, and how a render texture
 * takes pixels back from the GPU. Pixel rows run from the top down, while texture coordinates and
 * GPU rows run from the bottom up, so lookup and readback both have to flip them. Version rises by
 * one per write call, however many pixels it covers.
 */
using System.Numerics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.Tests.Rendering;

public class TextureTests
{
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Blue = new(0, 0, 255);

    /// <summary>
    /// On four pixels, u = 1.25 wraps to 0.25, which is column 1, and v = -0.25 wraps to 0.75, a
    /// quarter of the way down and so row 1. Clamping takes the same point to the right and bottom
    /// edges instead.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, TextureWrapMode.Repeat, 0, 3)]        // bottom-left of the picture is the last row
    [InlineData(0.99f, 0.99f, TextureWrapMode.Repeat, 3, 0)]  // top-right is the first
    [InlineData(1.25f, -0.25f, TextureWrapMode.Repeat, 1, 1)] // outside 0..1 wraps around
    [InlineData(1.25f, -0.25f, TextureWrapMode.Clamp, 3, 3)]  // or stops at the edge
    [InlineData(-1f, 1f, TextureWrapMode.Clamp, 0, 0)]
    public void TextureCoordinatesRunUpWhileRowsRunDown(float u, float v, TextureWrapMode wrap, int x, int y) =>
        Assert.Equal((x, y), new Texture2D(4, 4) { WrapMode = wrap }.PixelAt(new Vector2(u, v)));

    [Fact]
    public void PatternsStartInTheTopLeftAndEachFillIsOneWrite()
    {
        Texture2D checker = new Texture2D(4, 4).FillChecker(2, Red, Blue);
        Texture2D stripes = new Texture2D(4, 2).FillStripes(1, Red, Blue, vertical: true);
        Texture2D gradient = new Texture2D(1, 3).FillGradient(Red, Blue);
        Texture2D dots = new Texture2D(8, 8).FillDots(4, 1f, Red, Blue);

        // Pixel (3, 3) lies one cell across and one down from the first, so the colour has changed
        // twice and is red again.
        Assert.Equal((Red, Blue, Blue, Red), (checker.GetPixel(0, 0), checker.GetPixel(2, 0), checker.GetPixel(0, 2), checker.GetPixel(3, 3)));
        Assert.Equal((Red, Blue, Red), (stripes.GetPixel(0, 1), stripes.GetPixel(1, 1), stripes.GetPixel(2, 0)));
        // The middle row is halfway between the colours: 127.5 rounds up to 128 in both channels.
        Assert.Equal((Red, new Color32(128, 0, 128), Blue), (gradient.GetPixel(0, 0), gradient.GetPixel(0, 1), gradient.GetPixel(0, 2)));
        // Pixels (1, 1) and (6, 5) lie beside the middle of their 4-pixel cells, (0, 0) in a
        // corner.
        Assert.Equal((Red, Blue, Red), (dots.GetPixel(1, 1), dots.GetPixel(0, 0), dots.GetPixel(6, 5)));
        Assert.Equal(1, checker.Version);
    }

    [Fact]
    public void WritesCountAndStayInside()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(1, 0, Red);
        texture.SetPixels([Red, Red, Blue, Blue]);

        // One for the single pixel and one for the whole array.
        Assert.Equal(2, texture.Version);
        Assert.Equal([Red, Red, Blue, Blue], texture.GetPixels());
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(2, 0, Red));
        Assert.Throws<ArgumentException>(() => texture.SetPixels([Red]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(0, 4));
    }

    [Fact]
    public void AReadbackTurnsTheGpuRowsTopRowFirstAndAnswersTheRequest()
    {
        var target = new RenderTexture(2, 2);
        int completed = 0;
        target.ReadbackCompleted += _ => completed++;
        target.RequestReadback();

        // Blue comes first in the data, so it is the bottom row and must end up last.
        target.CompleteReadback([Blue, Blue, Red, Red]);

        Assert.Equal([Red, Red, Blue, Blue], target.Readback!.GetPixels());
        Assert.False(target.ReadbackRequested);
        Assert.Equal(1, completed);
    }
}

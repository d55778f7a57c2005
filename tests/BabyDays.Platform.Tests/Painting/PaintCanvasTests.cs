using System.Numerics;
using BabyDays.Platform.Painting;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.Tests.Painting;

public class PaintCanvasTests
{
    private const int k_Size = 64;

    private static readonly Color32 s_Red = new(230, 40, 50);
    private static readonly Color32 s_Blue = new(40, 90, 230);
    private static readonly Color32 s_White = new(255, 255, 255);
    private static readonly Color32 s_Paper = new(250, 245, 235);

    /// <summary>
    /// A white ring on paper, a dark line across it: the ring is solid and takes paint, the paper
    /// and the line never do, although the line is painted in a tracked colour.
    /// </summary>
    private static (Texture2D Picture, bool[] Solid) Ring()
    {
        var texture = new Texture2D(k_Size, k_Size, s_Paper);
        bool[] solid = new bool[k_Size * k_Size];
        for (int y = 0; y < k_Size; y++)
        {
            for (int x = 0; x < k_Size; x++)
            {
                float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(k_Size / 2f));
                if (distance is > 8f and < 28f)
                {
                    texture.SetPixel(x, y, y == 20 ? s_Red : s_White);
                    solid[y * k_Size + x] = y != 20;
                }
            }
        }
        return (texture, solid);
    }

    private static PaintCanvas Plain(int i_Width, int i_Height, params Color32[] i_Tracked) =>
        new(new Texture2D(i_Width, i_Height), Enumerable.Repeat(true, i_Width * i_Height).ToArray(), i_Tracked);

    private static (int Solid, int Red, int Blue) CountPixels(Texture2D i_Texture, bool[] i_Solid)
    {
        (int solid, int red, int blue) = (0, 0, 0);
        for (int i = 0; i < i_Solid.Length; i++)
        {
            if (!i_Solid[i])
            {
                continue;
            }
            Color32 pixel = i_Texture.Pixels[i];
            solid++;
            red += pixel == s_Red ? 1 : 0;
            blue += pixel == s_Blue ? 1 : 0;
        }
        return (solid, red, blue);
    }

    private static void AssertCountsMatchPixels(PaintCanvas i_Canvas, bool[] i_Solid)
    {
        (int solid, int red, int blue) = CountPixels(i_Canvas.Texture, i_Solid);
        Assert.Equal(solid, i_Canvas.SolidTexelCount);
        Assert.Equal(red, i_Canvas.CountOf(s_Red));
        Assert.Equal(blue, i_Canvas.CountOf(s_Blue));
    }

    [Fact]
    public void After_any_mix_of_dabs_strokes_and_fills_the_counts_are_those_of_the_pixels()
    {
        (Texture2D picture, bool[] solid) = Ring();
        var canvas = new PaintCanvas(picture, solid, s_Red, s_Blue);
        var random = new Random(5);
        Color32[] paints = [s_Red, s_Blue, new Color32(10, 200, 10), s_White];
        AssertCountsMatchPixels(canvas, solid);

        for (int round = 0; round < 300; round++)
        {
            Color32 paint = paints[random.Next(paints.Length)];
            var at = new Vector2(random.NextSingle() * 1.2f - 0.1f, random.NextSingle() * 1.2f - 0.1f);
            float radius = 0.5f + random.NextSingle() * 9f;
            switch (random.Next(10))
            {
                case 0: canvas.Fill(paint); break;
                case < 5: canvas.Stamp(at, paint, radius); break;
                default: canvas.StampLine(at, new Vector2(random.NextSingle(), random.NextSingle()), paint, radius, 0.3f); break;
            }
            AssertCountsMatchPixels(canvas, solid);
        }
    }

    /// <summary>The backend uploads only the rows a write reports, so every pixel a write changes must lie in them.</summary>
    [Fact]
    public void Every_write_reports_a_band_of_rows_that_holds_all_it_changed()
    {
        (Texture2D picture, bool[] solid) = Ring();
        var canvas = new PaintCanvas(picture, solid, s_Red, s_Blue);
        picture.TakeChangedRows();
        var random = new Random(11);
        int narrowBands = 0;

        for (int round = 0; round < 200; round++)
        {
            Color32[] before = picture.GetPixels();
            var at = new Vector2(random.NextSingle() * 1.2f - 0.1f, random.NextSingle() * 1.2f - 0.1f);
            Color32 paint = round % 2 == 0 ? s_Red : s_Blue;
            if (random.Next(3) == 0)
            {
                canvas.StampLine(at, new Vector2(random.NextSingle(), random.NextSingle()), paint, 3f, 0.3f);
            }
            else
            {
                canvas.Stamp(at, paint, 0.5f + random.NextSingle() * 6f);
            }
            (int first, int count) = picture.TakeChangedRows();

            for (int i = 0; i < before.Length; i++)
            {
                int row = i / k_Size;
                Assert.True(before[i] == picture.Pixels[i] || (row >= first && row < first + count), $"row {row} changed outside the band {first}+{count}");
            }
            narrowBands += count < k_Size / 2 ? 1 : 0;
        }
        Assert.True(narrowBands > 100, "dabs should report narrow bands, not the whole picture");
        Assert.Equal((0, 0), picture.TakeChangedRows());
        canvas.Fill(s_Red);
        Assert.Equal((0, k_Size), picture.TakeChangedRows());
    }

    [Fact]
    public void Paint_lands_only_on_the_solid_texels_and_keeps_them_solid()
    {
        (Texture2D picture, bool[] solid) = Ring();
        Color32[] before = picture.GetPixels();
        var canvas = new PaintCanvas(picture, solid, s_Red);

        canvas.StampLine(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), s_Red with { A = 40 }, 6f, 0.3f);
        canvas.Fill(s_Red);

        for (int i = 0; i < before.Length; i++)
        {
            Color32 expected = solid[i] ? s_Red : before[i];
            Assert.Equal(expected, picture.Pixels[i]);
        }
        Assert.Equal(canvas.SolidTexelCount, canvas.CountOf(s_Red));
        Assert.Equal(1f, canvas.CoverageOf(s_Red));
    }

    /// <summary>A dab of radius 4 at a texel corner covers the texels whose centres lie within 4: 52 of them.</summary>
    [Fact]
    public void A_dab_covers_the_texels_whose_centres_lie_within_its_radius()
    {
        PaintCanvas canvas = Plain(16, 16, s_Red);
        Texture2D texture = canvas.Texture;

        // The corner between texels (7, 7) and (8, 8); v runs up, rows down.
        canvas.Stamp(new Vector2(0.5f, 0.5f), s_Red, 4f);

        Assert.Equal(52, canvas.CountOf(s_Red));
        Assert.Equal(s_Red, texture.GetPixel(8, 4));
        Assert.Equal(s_White, texture.GetPixel(8, 3));
        Assert.Equal(s_Red, texture.GetPixel(4, 7));
        Assert.Equal(s_White, texture.GetPixel(3, 7));
        Assert.Equal(s_Red, texture.GetPixel(5, 5));
        Assert.Equal(s_White, texture.GetPixel(4, 4));
    }

    [Fact]
    public void A_fast_stroke_leaves_no_gap_between_its_ends()
    {
        PaintCanvas canvas = Plain(128, 8, s_Red);
        Texture2D texture = canvas.Texture;

        canvas.Stamp(new Vector2(0.05f, 0.5f), s_Red, 2f);
        canvas.StampLine(new Vector2(0.05f, 0.5f), new Vector2(0.95f, 0.5f), s_Red, 2f, 0.5f);

        for (int x = (int)(0.05f * 128); x < (int)(0.95f * 128); x++)
        {
            Assert.Equal(s_Red, texture.GetPixel(x, 4));
        }
        Assert.Equal(s_White, texture.GetPixel(2, 4));
        Assert.Equal(s_White, texture.GetPixel(125, 4));
    }

    [Fact]
    public void Painting_over_a_colour_moves_its_texels_to_the_new_colour_and_untracked_paint_counts_for_none()
    {
        PaintCanvas canvas = Plain(32, 32, s_Red, s_Blue);
        canvas.Fill(s_Red);

        canvas.Stamp(new Vector2(0.5f, 0.5f), s_Blue, 5f);
        int blue = canvas.CountOf(s_Blue);
        canvas.Stamp(new Vector2(0.5f, 0.5f), s_Blue, 5f);
        int afterSecondDab = canvas.CountOf(s_Blue);
        canvas.Stamp(new Vector2(0.2f, 0.2f), new Color32(1, 2, 3), 3f);

        Assert.InRange(blue, 1, 32 * 32 - 1);
        Assert.Equal(blue, afterSecondDab);
        Assert.Equal(32 * 32, canvas.SolidTexelCount);
        Assert.True(canvas.CountOf(s_Red) + blue < 32 * 32, "the untracked dab took its texels from red and gave them to no count");
        AssertCountsMatchPixels(canvas, Enumerable.Repeat(true, 32 * 32).ToArray());
    }

    [Fact]
    public void A_picture_changed_behind_the_canvas_is_counted_afresh()
    {
        PaintCanvas canvas = Plain(8, 8, s_Red);
        canvas.Fill(s_Red);

        canvas.Texture.SetPixel(0, 0, s_Blue);
        canvas.Texture.SetPixel(1, 0, s_Red with { A = 0 });

        Assert.Equal(64, canvas.SolidTexelCount);
        Assert.Equal(63, canvas.CountOf(s_Red));
    }

    /// <summary>The ring's line is drawn in red: changed behind the canvas, it still counts for nothing, and the ring keeps taking paint.</summary>
    [Fact]
    public void A_picture_changed_behind_the_canvas_keeps_its_outlines_out_of_the_counts()
    {
        (Texture2D picture, bool[] solid) = Ring();
        var canvas = new PaintCanvas(picture, solid, s_Red, s_Blue);

        picture.Fill(s_Blue);
        AssertCountsMatchPixels(canvas, solid);
        canvas.Fill(s_Red);

        AssertCountsMatchPixels(canvas, solid);
        Assert.Equal(s_Blue, picture.GetPixel(0, 0));
    }

    [Fact]
    public void Colours_it_does_not_track_are_refused()
    {
        Assert.Throws<ArgumentException>(() => Plain(4, 4, s_Red, s_Red with { A = 10 }));
        Assert.Throws<ArgumentException>(() => new PaintCanvas(new Texture2D(4, 4), new bool[15], s_Red));
        Assert.Throws<ArgumentException>(() => Plain(4, 4, s_Red).CountOf(s_Blue));
        Assert.Equal(0f, new PaintCanvas(new Texture2D(4, 4), new bool[16], s_Red).CoverageOf(s_Red));
    }
}

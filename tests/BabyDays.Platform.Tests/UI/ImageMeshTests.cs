using System.Numerics;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.UI;
using static BabyDays.Platform.Tests.UI.UiBuilder;

namespace BabyDays.Platform.Tests.UI;

public class ImageMeshTests
{
    private const float Size = 200f;

    /// <summary>
    /// Each row fills a 200×200 image and checks the share of the whole shape's area that is drawn,
    /// and a box, in fractions of the rectangle from its bottom-left, that must hold every vertex.
    /// </summary>
    [Theory]
    [InlineData(ImageShape.Circle, FillMethod.Radial360, FillOrigin.Top, true, 0.25f, 0.5f, 0.5f, 1f, 1f)]       // a pie in the top-right quadrant
    [InlineData(ImageShape.Circle, FillMethod.Radial360, FillOrigin.Top, false, 0.25f, 0f, 0.5f, 0.5f, 1f)]      // anticlockwise: top-left
    [InlineData(ImageShape.Circle, FillMethod.Radial360, FillOrigin.Bottom, true, 0.75f, 0f, 0f, 1f, 1f)]
    [InlineData(ImageShape.Rectangle, FillMethod.Radial360, FillOrigin.Bottom, true, 0.5f, 0f, 0f, 0.5f, 1f)]    // bottom, clockwise through the left
    [InlineData(ImageShape.Rectangle, FillMethod.Radial360, FillOrigin.Right, true, 0.125f, 0.5f, 0f, 1f, 0.5f)] // a triangle below the right edge's middle
    [InlineData(ImageShape.Ring, FillMethod.Radial360, FillOrigin.Top, true, 0.5f, 0.5f, 0f, 1f, 1f)]            // an arc down the right side
    [InlineData(ImageShape.RoundedRectangle, FillMethod.Radial360, FillOrigin.Left, true, 0.75f, 0f, 0f, 1f, 1f)]
    [InlineData(ImageShape.Star, FillMethod.Radial360, FillOrigin.Top, true, 0.4f, 0.5f, 0f, 1f, 1f)]            // two of five points, right of the top one
    [InlineData(ImageShape.Rectangle, FillMethod.Horizontal, FillOrigin.Right, true, 0.3f, 0.7f, 0f, 1f, 1f)]
    [InlineData(ImageShape.Circle, FillMethod.Horizontal, FillOrigin.Bottom, true, 0.5f, 0f, 0f, 0.5f, 1f)]      // horizontal fills start left unless told right
    [InlineData(ImageShape.Heart, FillMethod.Horizontal, FillOrigin.Left, true, 0.5f, 0f, 0f, 0.5f, 1f)]         // symmetric: half the area left of the middle
    [InlineData(ImageShape.Rectangle, FillMethod.Vertical, FillOrigin.Bottom, true, 0.4f, 0f, 0f, 1f, 0.4f)]
    [InlineData(ImageShape.RoundedRectangle, FillMethod.Vertical, FillOrigin.Top, true, 0.5f, 0f, 0.5f, 1f, 1f)]
    [InlineData(ImageShape.Circle, FillMethod.Radial360, FillOrigin.Top, true, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(ImageShape.Circle, FillMethod.None, FillOrigin.Top, true, 0.3f, 0f, 0f, 1f, 1f)]                 // no fill method: always whole
    public void AFillCoversItsShareOfTheShapeOnTheRightSide(ImageShape shape, FillMethod method, FillOrigin origin, bool clockwise, float amount, float left, float bottom, float right, float top)
    {
        Image image = Square(shape);
        var whole = new UiMesh();
        ImageMesh.Build(image, whole);
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        var filled = new UiMesh();
        ImageMesh.Build(image, filled);

        float expectedShare = method == FillMethod.None ? 1f : amount;
        Assert.Equal(expectedShare, Area(filled) / Area(whole), 0.005);
        const float Slack = 0.01f;
        foreach (UiVertex vertex in filled.Vertices)
        {
            Vector2 fraction = vertex.Position / Size + new Vector2(0.5f);
            Assert.InRange(fraction.X, left - Slack, right + Slack);
            Assert.InRange(fraction.Y, bottom - Slack, top + Slack);
        }
    }

    [Theory]
    [InlineData(ImageShape.Rectangle, 40000f)]
    [InlineData(ImageShape.Circle, 31415.9f)]           // π · 100²
    [InlineData(ImageShape.Ring, 13744.5f)]             // π · (100² − 75²)
    [InlineData(ImageShape.Star, 14694.6f)]             // 5 · R · r · sin 36°, R = 100, r = 50
    [InlineData(ImageShape.RoundedRectangle, 38626.5f)] // 200² − (4 − π) · 40²
    [InlineData(ImageShape.Heart, 23210f)]              // two 215° circle segments and a kite, r = 200 / 4.17
    public void ShapesHaveTheAreaOfWhatTheyDraw(ImageShape shape, float area)
    {
        Image image = Square(shape);
        image.RingThickness = 25f;
        image.CornerRadius = 40f;
        var mesh = new UiMesh();

        ImageMesh.Build(image, mesh);

        Assert.Equal(area, Area(mesh), area * 0.01f);
    }

    [Fact]
    public void SpriteCoordinatesSpanTheSpriteRegionAcrossTheRectangle()
    {
        Image image = Square(ImageShape.Circle);
        // 4 rows down from the top of 32: the region's bottom edge is 12 rows up from the bottom.
        image.Sprite = new Sprite(new Texture2D(64, 32), new Vector2(16f, 4f), new Vector2(32f, 16f));
        var mesh = new UiMesh();

        ImageMesh.Build(image, mesh);

        foreach (UiVertex vertex in mesh.Vertices)
        {
            Vector2 fraction = vertex.Position / Size + new Vector2(0.5f);
            Vector2 expected = new Vector2(0.25f, 0.375f) + fraction * new Vector2(0.5f, 0.5f);
            Assert.Equal(expected.X, vertex.Uv.X, 4);
            Assert.Equal(expected.Y, vertex.Uv.Y, 4);
        }
        Assert.Contains(mesh.Vertices.ToArray(), v => v.Uv.X < 0.26f);
    }

    private static Image Square(ImageShape shape)
    {
        var scene = new Scene();
        Image image = Add<Image>(AddCanvas(scene, "Canvas"), "Image", new Vector2(540f, 960f), new Vector2(Size, Size));
        image.Shape = shape;
        return image;
    }

    private static float Area(UiMesh mesh)
    {
        ReadOnlySpan<UiVertex> v = mesh.Vertices;
        float area = 0f;
        for (int i = 0; i < v.Length; i += 3)
        {
            Vector2 a = v[i + 1].Position - v[i].Position;
            Vector2 b = v[i + 2].Position - v[i].Position;
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) * 0.5f;
        }
        return area;
    }
}

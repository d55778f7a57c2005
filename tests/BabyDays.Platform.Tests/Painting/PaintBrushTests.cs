using System.Numerics;
using BabyDays.Platform.Host;
using BabyDays.Platform.Painting;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Rendering;

namespace BabyDays.Platform.Tests.Painting;

/// <summary>A 2 × 2 board standing upright at z = 0 and facing +Z, turned and scaled so a mapping fault shows, and a brush pointing at it.</summary>
public class PaintBrushTests
{
    private const int k_BoardLayer = 9;

    private static readonly Color32 s_Red = new(230, 40, 50);

    private readonly SceneRunner _runner = new();
    private readonly PaintableSurface _board;
    private readonly PaintBrush _brush;

    public PaintBrushTests()
    {
        Scene scene = _runner.Scene;
        SceneObject board = scene.CreateObject("Board");
        board.Layer = k_BoardLayer;
        // The plane faces +Y; tipped up it faces +Z with v up the board.
        board.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        board.Transform.LocalScale = new Vector3(2f, 1f, 2f);
        board.AddComponent<MeshRenderer>().Mesh = MeshShapes.Plane(1f);
        BoxCollider collider = board.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1f, 0.002f, 1f);
        _board = board.AddComponent<PaintableSurface>();
        _board.Canvas = new PaintCanvas(new Texture2D(100, 100), Enumerable.Repeat(true, 100 * 100).ToArray(), s_Red);

        SceneObject tip = scene.CreateObject("Tip");
        // Its down axis (-Y) into the board.
        tip.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        _brush = tip.AddComponent<PaintBrush>();
        _brush.Color = s_Red;
        _brush.Radius = 3f;
        _brush.Reach = 0.05f;
        _brush.LayerMask = 1 << k_BoardLayer;
    }

    private Texture2D Picture => _board.Canvas.Texture;

    private void TipAt(float i_X, float i_Y, float i_Z = 0f) => _brush.Transform.Position = new Vector3(i_X, i_Y, i_Z);

    [Theory]
    [InlineData(0f, 0f, 50, 50)]
    [InlineData(-0.9f, 0.9f, 5, 5)]
    [InlineData(0.9f, -0.5f, 95, 75)]
    public void The_tip_on_the_board_paints_the_texel_under_it(float i_X, float i_Y, int i_Column, int i_Row)
    {
        TipAt(i_X, i_Y, 0.02f);
        _runner.Step();

        Assert.Equal(s_Red, Picture.GetPixel(i_Column, i_Row));
        Assert.InRange(_board.Canvas.CountOf(s_Red), 20, 36);
    }

    [Theory]
    [InlineData(0.06f)]
    [InlineData(-0.06f)]
    public void A_tip_lifted_out_of_reach_paints_nothing(float i_Z)
    {
        TipAt(0f, 0f, i_Z);
        _runner.Step();

        Assert.Equal(0, _board.Canvas.CountOf(s_Red));
        Assert.Null(_brush.TouchedSurface);
    }

    [Fact]
    public void Moved_while_touching_the_tip_draws_an_unbroken_line()
    {
        TipAt(-0.8f, 0f);
        _runner.Step();
        TipAt(0.8f, 0f);
        _runner.Step();

        for (int column = 10; column <= 90; column++)
        {
            Assert.Equal(s_Red, Picture.GetPixel(column, 50));
        }
    }

    [Fact]
    public void A_lifted_or_switched_off_brush_starts_a_new_stroke_where_it_lands()
    {
        TipAt(-0.8f, 0.5f);
        _runner.Step();
        TipAt(0f, 0.5f, 0.5f);
        _runner.Step();
        TipAt(0.8f, 0.5f);
        _runner.Step();
        _brush.Enabled = false;
        TipAt(-0.8f, -0.5f);
        _runner.Step();
        _brush.Enabled = true;
        TipAt(0.8f, -0.5f);
        _runner.Step();

        Assert.Equal(s_Red, Picture.GetPixel(10, 25));
        Assert.Equal(s_Red, Picture.GetPixel(90, 25));
        Assert.Equal(s_Red, Picture.GetPixel(90, 75));
        Assert.Equal(new Color32(255, 255, 255), Picture.GetPixel(50, 25));
        Assert.Equal(new Color32(255, 255, 255), Picture.GetPixel(10, 75));
        Assert.Equal(new Color32(255, 255, 255), Picture.GetPixel(50, 75));
    }

    [Fact]
    public void The_brush_paints_only_surfaces_on_its_layers()
    {
        _brush.LayerMask = 1 << (k_BoardLayer + 1);
        TipAt(0f, 0f);
        _runner.Step();

        Assert.Equal(0, _board.Canvas.CountOf(s_Red));
    }

    [Fact]
    public void The_canvas_is_what_the_board_shows()
    {
        Assert.Same(Picture, _board.GetComponent<MeshRenderer>()!.Material.MainTexture);
    }
}

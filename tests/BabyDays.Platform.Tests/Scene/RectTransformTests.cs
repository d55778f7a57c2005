/*
 * Checks how rectangles are placed from anchors, pivot, size and offset, and how changes to a
 * parent reach its children. The constructor gives each test a canvas of 1080 by 1920 centred on
 * the origin, so its edges lie at plus and minus 540 and 960. Expected numbers in the tests are
 * worked out from those edges.
 */
using System.Numerics;

namespace BabyDays.Platform.Tests;

public class RectTransformTests
{
    private readonly Platform.Scene _scene = new();
    private readonly RectTransform _canvas;

    public RectTransformTests()
    {
        _canvas = _scene.CreateUIObject("Canvas").RectTransform;
        _canvas.SizeDelta = new Vector2(1080, 1920);
    }

    /// <summary>
    /// In the second row the anchor is the canvas corner (-540, -960). The offset (10, 20) puts the
    /// pivot at (-530, -940), and since the pivot is the box's own lower left corner, the centre is
    /// 50 further along each axis: (-480, -890).
    /// </summary>
    [Theory]
    // anchors (min=max) at a corner or centre, pivot, anchored position → expected world centre of the rect
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 10f, 20f, -480f, -890f)]
    [InlineData(1f, 1f, 1f, 1f, 0f, 0f, 490f, 910f)]
    [InlineData(0.5f, 0f, 0.5f, 0f, 0f, 100f, 0f, -810f)]
    public void Anchored_rect_lands_where_anchor_pivot_and_offset_put_it(
        float anchorX, float anchorY, float pivotX, float pivotY, float offsetX, float offsetY, float centreX, float centreY)
    {
        RectTransform box = _scene.CreateUIObject("box", _canvas).RectTransform;
        box.AnchorMin = box.AnchorMax = new Vector2(anchorX, anchorY);
        box.Pivot = new Vector2(pivotX, pivotY);
        box.SizeDelta = new Vector2(100, 100);
        box.AnchoredPosition = new Vector2(offsetX, offsetY);

        Span<Vector3> corners = stackalloc Vector3[4];
        box.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonally opposite, so their midpoint is the centre.
        Vector3 centre = (corners[0] + corners[2]) / 2f;
        Assert.Equal(centreX, centre.X, 3);
        Assert.Equal(centreY, centre.Y, 3);
    }

    /// <summary>A tweened hint hand moves its rectangle every frame; its pieces are laid out again without garbage.</summary>
    [Fact]
    public void Moving_a_rect_with_nested_children_allocates_nothing()
    {
        RectTransform hand = _scene.CreateUIObject("hand", _canvas).RectTransform;
        for (int i = 0; i < 3; i++)
        {
            _scene.CreateUIObject("fill", _scene.CreateUIObject("piece", hand).RectTransform);
        }
        // Moves the rectangle once before measuring, so first-use allocations are not counted.
        hand.AnchoredPosition = Vector2.One;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Each pass sets a different position, so no assignment repeats the one before.
            hand.AnchoredPosition = new Vector2(i, -i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Stretched_child_follows_its_parents_size()
    {
        RectTransform panel = _scene.CreateUIObject("panel", _canvas).RectTransform;
        panel.SizeDelta = new Vector2(400, 200);
        RectTransform fill = _scene.CreateUIObject("fill", panel).RectTransform;
        fill.Stretch();
        // With stretched anchors the size delta is added to the parent's size: 400 - 20 = 380 and
        // 200 - 20 = 180.
        fill.SizeDelta = new Vector2(-20, -20);

        Assert.Equal(new Vector2(380, 180), fill.Size);
        panel.SizeDelta = new Vector2(600, 300);
        Assert.Equal(new Vector2(580, 280), fill.Size);
        // The fill is now 580 wide, so its right edge is at 290. The second point, 295, is still
        // inside the 600 wide panel but outside the fill.
        Assert.True(fill.ContainsWorldPoint(new Vector3(285, 0, 0)));
        Assert.False(fill.ContainsWorldPoint(new Vector3(295, 0, 0)));
    }

    [Fact]
    public void Setting_local_position_moves_the_anchored_position_and_scale_applies_to_the_world()
    {
        RectTransform box = _scene.CreateUIObject("box", _canvas).RectTransform;
        box.AnchorMin = box.AnchorMax = Vector2.Zero;
        box.LocalPosition = new Vector3(-500, -900, 0);
        // The anchored position is measured from the anchor at (-540, -960): -500 + 540 = 40 and
        // -900 + 960 = 60.
        Assert.Equal(new Vector2(40, 60), box.AnchoredPosition);

        box.LocalScale = new Vector3(2, 2, 1);
        Span<Vector3> corners = stackalloc Vector3[4];
        box.GetWorldCorners(corners);
        // The size was not set, so 200 is the default width of 100 doubled by the scale.
        Assert.Equal(200f, corners[2].X - corners[0].X, 3);
    }
}

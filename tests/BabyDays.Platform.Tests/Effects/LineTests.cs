/*
 * Checks the geometry behind drawn lines: LineRenderer turns its set positions into RibbonPoints
 * carrying width and colour, and Ribbon turns such points into edges or evenly spaced dots. The
 * LineRenderer tests build their object through the Line helper and read the result from
 * GetWorldPoints, which fills a caller's buffer and returns how many entries it used. The Ribbon
 * tests pass hand-made points directly and need no scene.
 */
using System.Numerics;
using BabyDays.Platform.Effects;

namespace BabyDays.Platform.Tests.Effects;

public class LineTests
{
    private static LineRenderer Line(Scene scene, params Vector3[] points)
    {
        LineRenderer line = scene.CreateObject("Line").AddComponent<LineRenderer>();
        line.SetPositions(points);
        return line;
    }

    [Fact]
    public void Width_and_colour_blend_by_distance_along_the_path()
    {
        LineRenderer line = Line(new Scene(), Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(1f, 3f, 0f));
        line.StartWidth = 1f;
        line.EndWidth = 0f;
        line.StartColor = new Color(0f, 0f, 0f);
        line.EndColor = new Color(1f, 1f, 1f);

        // The buffer is larger than the path needs, so entries from count onwards must be ignored.
        var points = new RibbonPoint[4];
        int count = line.GetWorldPoints(points);

        Assert.Equal(3, count);
        // The path is 1 + 3 = 4 long and its middle point lies at distance 1, a quarter of the
        // way: width 1 - 0.25 = 0.75 and green 0.25. Blending by point index would give 0.5 for
        // both.
        Assert.Equal([1f, 0.75f, 0f], points[..count].Select(p => p.Width));
        Assert.Equal(0.25f, points[1].Color.G, 1e-6f);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 5f)]
    public void World_points_stay_put_and_local_ones_move_with_the_object(bool useWorldSpace, float expectedX)
    {
        LineRenderer line = Line(new Scene(), Vector3.Zero, Vector3.UnitY);
        line.UseWorldSpace = useWorldSpace;
        // The object moves after the points were set, so the move shows in the output just when
        // the points are local.
        line.Transform.Position = new Vector3(5f, 0f, 0f);

        var points = new RibbonPoint[2];
        line.GetWorldPoints(points);

        Assert.Equal(new Vector3(expectedX, 0f, 0f), points[0].Position);
        Assert.Equal(new Vector3(expectedX, 1f, 0f), points[1].Position);
    }

    [Fact]
    public void A_loop_closes_back_on_its_first_point_and_points_can_be_edited()
    {
        LineRenderer line = Line(new Scene(), Vector3.Zero, Vector3.UnitX, Vector3.UnitY);
        line.Loop = true;
        line.SetPosition(2, new Vector3(0f, 2f, 0f));

        var points = new RibbonPoint[4];
        int count = line.GetWorldPoints(points);

        // Looping appends a copy of the first point to the output, making four from three.
        Assert.Equal(4, count);
        Assert.Equal(Vector3.Zero, points[3].Position);
        Assert.Equal(new Vector3(0f, 2f, 0f), line.GetPosition(2));
        // The closing point is not a stored position, so index 3 is out of range even though four
        // points are drawn.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.Zero));
    }

    [Fact]
    public void Ribbon_edges_sit_half_a_width_either_side_across_the_path_and_the_view()
    {
        RibbonPoint[] points = [new(Vector3.Zero, 0.4f, Color.White), new(new Vector3(2f, 0f, 0f), 0.2f, Color.White)];
        var left = new Vector3[2];
        var right = new Vector3[2];

        // The path runs along X and the eye looks down Z, so the edges are offset along Y by half
        // the width: 0.2 at the first point, 0.1 at the second.
        Ribbon.Edges(points, eye: new Vector3(1f, 0f, 10f), loop: false, left, right);

        Assert.Equal(new Vector3(0f, 0.2f, 0f), left[0]);
        Assert.Equal(new Vector3(0f, -0.2f, 0f), right[0]);
        Assert.Equal(new Vector3(2f, -0.1f, 0f), right[1]);
    }

    [Fact]
    public void Dots_are_evenly_spaced_along_the_path_round_corners()
    {
        RibbonPoint[] points = [new(Vector3.Zero, 1f, Color.White), new(new Vector3(1f, 0f, 0f), 1f, Color.White), new(new Vector3(1f, 1.5f, 0f), 0f, Color.White)];
        var dots = new RibbonPoint[16];

        int count = Ribbon.Dots(points, 0.5f, dots);

        // The length is 1 + 1.5 = 2.5, which at a spacing of 0.5 gives six dots with both ends
        // included. DotCount has to agree with what Dots writes.
        Assert.Equal(Ribbon.DotCount(Ribbon.Length(points), 0.5f), count);
        Assert.Equal(
            [new(0f, 0f, 0f), new(0.5f, 0f, 0f), new(1f, 0f, 0f), new(1f, 0.5f, 0f), new(1f, 1f, 0f), new Vector3(1f, 1.5f, 0f)],
            dots[..count].Select(d => d.Position));
        // Dot 4 is at distance 2, which is 1 into the second segment of 1.5. Its width runs from 1
        // to 0 there, leaving 1 - 1/1.5 = 1/3.
        Assert.Equal(1f / 3f, dots[4].Width, 1e-6f);
    }
}

/*
 * Checks how TrailRenderer records, ages and draws the path of a moving object. MovingTrail
 * supplies a rig and a trail with a 1 s lifetime and a 0.5 minimum distance; the tests then
 * alternate between setting the position and stepping a 0.25 s frame, because points are recorded
 * during the step. Positions holds the recorded points, oldest first, while GetWorldPoints adds
 * the object's current place at the end.
 */
using System.Numerics;
using BabyDays.Platform.Effects;

namespace BabyDays.Platform.Tests.Effects;

public class TrailTests
{
    private static (EffectRig Rig, TrailRenderer Trail) MovingTrail()
    {
        var rig = new EffectRig();
        TrailRenderer trail = rig.Scene.CreateObject("Ball").AddComponent<TrailRenderer>();
        trail.Time = 1f;
        trail.MinVertexDistance = 0.5f;
        trail.StartWidth = 0.4f;
        trail.EndWidth = 0f;
        return (rig, trail);
    }

    [Fact]
    public void Records_a_point_once_the_object_has_moved_far_enough()
    {
        (EffectRig rig, TrailRenderer trail) = MovingTrail();
        // The six frames take 1.5 s, so the default 1 s would drop the first point before the
        // check.
        trail.Time = 10f;
        // Distance is measured from the last recorded point, not from the previous frame: 0.2 and
        // 0.4 are too near 0, 0.6 is recorded, 0.7 is too near 0.6, and 1.2 is recorded.
        float[] xs = [0f, 0.2f, 0.4f, 0.6f, 0.7f, 1.2f];
        foreach (float x in xs)
        {
            trail.Transform.Position = new Vector3(x, 0f, 0f);
            rig.Step();
        }

        Assert.Equal([new Vector3(0f, 0f, 0f), new Vector3(0.6f, 0f, 0f), new Vector3(1.2f, 0f, 0f)], trail.Positions.ToArray());
    }

    [Fact]
    public void Points_expire_after_the_trail_time_and_stop_coming_while_not_emitting()
    {
        (EffectRig rig, TrailRenderer trail) = MovingTrail();
        for (int i = 0; i < 4; i++)
        {
            trail.Transform.Position = new Vector3(i, 0f, 0f);
            rig.Step();
        }
        Assert.Equal(4, trail.PositionCount);

        trail.Emitting = false;
        trail.Transform.Position = new Vector3(10f, 0f, 0f);
        // The fifth frame brings the first point to an age of exactly 1 s, which expires it, and
        // the jump to 10 leaves no point because emitting is off.
        rig.Step();
        Assert.Equal([new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(3f, 0f, 0f)], trail.Positions.ToArray());
        // The youngest point was recorded in the fourth frame, so it reaches 1 s here and the
        // trail is empty.
        rig.Step(3);
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void Drawn_points_narrow_and_fade_with_age_and_end_at_the_object()
    {
        (EffectRig rig, TrailRenderer trail) = MovingTrail();
        trail.StartColor = new Color(1f, 0f, 0f);
        trail.EndColor = new Color(1f, 0f, 0f, 0f);
        for (int i = 0; i < 3; i++)
        {
            trail.Transform.Position = new Vector3(i, 0f, 0f);
            rig.Step();
        }
        // Moving without a step leaves the recorded points as they are, so the fourth drawn point
        // can come from nothing but the object's current position.
        trail.Transform.Position = new Vector3(2.2f, 0f, 0f);

        var points = new RibbonPoint[8];
        int count = trail.GetWorldPoints(points);

        Assert.Equal(4, count);
        // The recorded points are 0.5, 0.25 and 0 s old, so the widths are 0.4 times 0.5, 0.75 and
        // 1. The end at the object counts as new and has full width.
        Assert.Equal([0.2f, 0.3f, 0.4f, 0.4f], points[..count].Select(p => MathF.Round(p.Width, 4)));
        Assert.Equal([0.5f, 0.75f, 1f, 1f], points[..count].Select(p => MathF.Round(p.Color.A, 4)));
        Assert.Equal(new Vector3(2.2f, 0f, 0f), points[3].Position);
    }

    [Fact]
    public void Clear_and_re_enabling_start_the_trail_afresh()
    {
        (EffectRig rig, TrailRenderer trail) = MovingTrail();
        trail.Transform.Position = Vector3.Zero;
        rig.Step();
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);

        // This records a point at the origin again. Disabling has to drop it, or the trail would
        // stretch from there to 5 once enabled.
        rig.Step();
        trail.Enabled = false;
        trail.Transform.Position = new Vector3(5f, 0f, 0f);
        trail.Enabled = true;
        rig.Step();

        Assert.Equal([new Vector3(5f, 0f, 0f)], trail.Positions.ToArray());
    }

    [Fact]
    public void A_full_trail_drops_its_oldest_point()
    {
        (EffectRig rig, TrailRenderer trail) = MovingTrail();
        // The long time rules out expiry, so of the five points the first two can disappear solely
        // through the limit of 3.
        trail.Time = 100f;
        trail.MaxPoints = 3;
        for (int i = 0; i < 5; i++)
        {
            trail.Transform.Position = new Vector3(i, 0f, 0f);
            rig.Step();
        }

        Assert.Equal([new Vector3(2f, 0f, 0f), new Vector3(3f, 0f, 0f), new Vector3(4f, 0f, 0f)], trail.Positions.ToArray());
    }
}

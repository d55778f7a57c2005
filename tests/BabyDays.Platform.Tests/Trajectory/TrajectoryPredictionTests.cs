/*
 * Checks the predicted flight path of a thrown body against the physics world itself, and checks
 * where the path ends at a floor. Predict fills the caller's array and returns how many points it
 * wrote.
 */
using System.Numerics;
using BabyDays.Platform.Physics;
using BabyDays.Platform.Tests.Physics;
using BabyDays.Platform.Trajectory;

namespace BabyDays.Platform.Tests.Trajectory;

public class TrajectoryPredictionTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.8f)]
    public void Each_predicted_point_is_where_the_body_is_after_that_many_steps(float i_Drag)
    {
        var physics = new PhysicsScene();
        Rigidbody body = PhysicsScene.AddBody(physics.Sphere("Ball", new Vector3(0f, 1f, 0f), 0.1f));
        body.Drag = i_Drag;
        body.Velocity = new Vector3(1.5f, 4f, -2f);
        var points = new Vector3[40];

        int count = TrajectoryPrediction.Predict(body.Transform.Position, body.Velocity, physics.World.Gravity, i_Drag, GameTime.DefaultFixedDeltaTime, points);

        Assert.Equal(points.Length, count);
        // Starts at 1 because point 0 is the launch position, before any step. The comparison has
        // no tolerance, so the prediction must follow the same integration as the physics step,
        // drag included.
        for (int step = 1; step < count; step++)
        {
            physics.Steps(1);
            Assert.Equal(points[step], body.Transform.Position);
        }
    }

    [Fact]
    public void The_path_stops_at_the_first_point_below_the_floor()
    {
        var points = new Vector3[100];

        int count = TrajectoryPrediction.Predict(new Vector3(0f, 1f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, -10f, 0f), 0f, 0.02f, points, floorY: 0f);

        // The point that crosses the floor is kept as the last one. The fall takes well under the
        // 100 points available, so the array's end is not what stops it.
        Assert.True(points[count - 1].Y < 0f);
        Assert.True(points[count - 2].Y >= 0f);
    }
}

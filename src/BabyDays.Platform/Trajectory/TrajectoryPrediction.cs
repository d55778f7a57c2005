using System.Numerics;

namespace BabyDays.Platform.Trajectory;

/// <summary>
/// The ballistic path a rigid body will fly, stepped exactly as the physics world steps it
/// (semi-implicit Euler at the fixed step), so each predicted point is where the body will be
/// after that many steps, until it hits something.
/// </summary>
public static class TrajectoryPrediction
{
    /// <summary>
    /// Writes the start and the position after each following step into <paramref name="points"/>,
    /// stopping after the first point below <paramref name="floorY"/>; returns how many were written.
    /// </summary>
    public static int Predict(Vector3 start, Vector3 velocity, Vector3 gravity, float drag, float step, Span<Vector3> points, float floorY = float.NegativeInfinity)
    {
        if (points.IsEmpty)
        {
            return 0;
        }
        Vector3 position = start;
        points[0] = position;
        int count = 1;
        while (count < points.Length && position.Y >= floorY)
        {
            velocity = (velocity + gravity * step) / (1f + drag * step);
            position += velocity * step;
            points[count++] = position;
        }
        return count;
    }
}

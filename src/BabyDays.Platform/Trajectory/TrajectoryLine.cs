using System.Numerics;
using BabyDays.Platform.Effects;

namespace BabyDays.Platform.Trajectory;

/// <summary>
/// Shows where a throw will go: predicts the flight at the scene's physics step and draws it
/// through <see cref="Line"/>, a line renderer on an object of its own that the thrower switches
/// on while aiming. The path is kept until the next prediction.
/// </summary>
public sealed class TrajectoryLine : Behaviour
{
    private Vector3[] _points = new Vector3[60];

    public LineRenderer? Line { get; set; }

    /// <summary>The path ends at the first point below this height.</summary>
    public float FloorY { get; set; } = float.NegativeInfinity;

    /// <summary>Points in a path, the start included.</summary>
    public int MaxPoints
    {
        get => _points.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 2);
            _points = new Vector3[value];
        }
    }

    /// <summary>The last predicted path, in world space.</summary>
    public ReadOnlySpan<Vector3> Points => Line is null ? ReadOnlySpan<Vector3>.Empty : Line.Positions;

    public void Predict(Vector3 start, Vector3 velocity, Vector3 gravity, float drag)
    {
        int count = TrajectoryPrediction.Predict(start, velocity, gravity, drag, Scene.Time.FixedDeltaTime, _points, FloorY);
        Line?.SetPositions(_points.AsSpan(0, count));
    }
}

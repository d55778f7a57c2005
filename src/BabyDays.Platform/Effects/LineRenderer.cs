using System.Numerics;

namespace BabyDays.Platform.Effects;

/// <summary>
/// A path through points, drawn as a strip that always faces the camera, or as dots. Width and colour
/// blend from start to end by distance along the path.
/// </summary>
public sealed class LineRenderer : Behaviour
{
    private Vector3[] _positions = [];
    private int _count;

    /// <summary>Points are world positions; otherwise they are in this object's local space and move with it.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets both ends.</summary>
    public float Width
    {
        set => (StartWidth, EndWidth) = (value, value);
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both ends.</summary>
    public Color Color
    {
        set => (StartColor, EndColor) = (value, value);
    }

    public LineStyle Style { get; set; } = LineStyle.Solid;

    /// <summary>Distance between the centres of neighbouring dots, in world units.</summary>
    public float DotSpacing { get; set; } = 0.25f;

    public int PositionCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > _positions.Length)
            {
                Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            }
            _count = value;
        }
    }

    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, _count);

    public Vector3 GetPosition(int index) => Positions[index];

    public void SetPosition(int index, Vector3 position)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)_count, nameof(index));
        _positions[index] = position;
    }

    /// <summary>Replaces every point; the buffer is kept and only grows, so a path redrawn each frame does not allocate.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    /// <summary>Writes the drawn points in world space (the first again at the end when looping); returns how many.</summary>
    public int GetWorldPoints(Span<RibbonPoint> points)
    {
        int count = Math.Min(_count + (Loop && _count > 2 ? 1 : 0), points.Length);
        float total = 0f;
        for (int i = 1; i < count; i++)
        {
            total += Vector3.Distance(PathPoint(i - 1), PathPoint(i));
        }
        float along = 0f;
        for (int i = 0; i < count; i++)
        {
            if (i > 0)
            {
                along += Vector3.Distance(PathPoint(i - 1), PathPoint(i));
            }
            float t = total > 0f ? along / total : 0f;
            points[i] = new RibbonPoint(PathPoint(i), StartWidth + (EndWidth - StartWidth) * t, Color.LerpUnclamped(StartColor, EndColor, t));
        }
        return count;
    }

    protected internal override void OnEnable() => Scene.Effects.Register(this);

    protected internal override void OnDisable() => Scene.Effects.Unregister(this);

    private Vector3 PathPoint(int index)
    {
        Vector3 point = _positions[index % _count];
        return UseWorldSpace ? point : Transform.TransformPoint(point);
    }
}

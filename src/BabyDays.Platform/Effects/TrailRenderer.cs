using System.Numerics;

namespace BabyDays.Platform.Effects;

/// <summary>
/// A ribbon behind a moving object. Each frame, after LateUpdate, it records the object's position
/// once it has moved <see cref="MinVertexDistance"/> from the last recorded point; a point lives
/// <see cref="Time"/> seconds, blending from the start width and colour to the end ones as it ages.
/// A trail starts empty each time it is enabled, so it never streaks from where it was last seen.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    private Vector3[] _positions = new Vector3[256];
    private double[] _births = new double[256];
    private int _count;
    private double _now;

    /// <summary>Seconds each point lives.</summary>
    public float Time { get; set; } = 0.5f;

    public float MinVertexDistance { get; set; } = 0.05f;

    /// <summary>Points kept at most; the oldest go first when it is full.</summary>
    public int MaxPoints
    {
        get => _positions.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 2);
            _count = Math.Min(_count, value);
            Array.Resize(ref _positions, value);
            Array.Resize(ref _births, value);
        }
    }

    /// <summary>While off no new points are recorded; the old ones still age away.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Width at the head, where the object is.</summary>
    public float StartWidth { get; set; } = 0.2f;

    /// <summary>Width of a point about to expire.</summary>
    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour of a point about to expire; clear by default, so the tail fades out.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Recorded points, oldest first.</summary>
    public int PositionCount => _count;

    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, _count);

    public void Clear() => _count = 0;

    /// <summary>Writes the points to draw, oldest first, ending at the object itself while emitting; returns how many.</summary>
    public int GetWorldPoints(Span<RibbonPoint> points)
    {
        int count = 0;
        for (int i = 0; i < _count && count < points.Length; i++)
        {
            points[count++] = PointAt(_positions[i], (float)(_now - _births[i]));
        }
        if (Emitting && count < points.Length && (_count == 0 || _positions[_count - 1] != Transform.Position))
        {
            points[count++] = PointAt(Transform.Position, 0f);
        }
        return count;
    }

    protected internal override void OnEnable()
    {
        _count = 0;
        Scene.Effects.Register(this);
    }

    protected internal override void OnDisable() => Scene.Effects.Unregister(this);

    /// <summary>Drops expired points and records the current position if it has moved far enough.</summary>
    internal void Record(double now)
    {
        _now = now;
        int expired = 0;
        while (expired < _count && now - _births[expired] >= Time)
        {
            expired++;
        }
        RemoveOldest(expired);
        if (!Emitting)
        {
            return;
        }
        Vector3 position = Transform.Position;
        if (_count > 0 && Vector3.Distance(_positions[_count - 1], position) < MinVertexDistance)
        {
            return;
        }
        if (_count == _positions.Length)
        {
            RemoveOldest(1);
        }
        _positions[_count] = position;
        _births[_count] = now;
        _count++;
    }

    private void RemoveOldest(int howMany)
    {
        if (howMany == 0)
        {
            return;
        }
        _count -= howMany;
        Array.Copy(_positions, howMany, _positions, 0, _count);
        Array.Copy(_births, howMany, _births, 0, _count);
    }

    private RibbonPoint PointAt(Vector3 position, float age)
    {
        float t = Time > 0f ? Math.Clamp(age / Time, 0f, 1f) : 1f;
        return new RibbonPoint(position, StartWidth + (EndWidth - StartWidth) * t, Color.LerpUnclamped(StartColor, EndColor, t));
    }
}

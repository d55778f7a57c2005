namespace BabyDays.Platform.Tweening;

/// <summary>
/// A curve through keys, cubic Hermite between neighbours. Before the first key and after the
/// last it holds their values. An infinite tangent makes a step: the segment keeps its left value.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(params ReadOnlySpan<Keyframe> keys)
    {
        _keys = keys.ToArray();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public ReadOnlySpan<Keyframe> Keys => _keys;

    public float StartTime => _keys.Length == 0 ? 0f : _keys[0].Time;

    public float EndTime => _keys.Length == 0 ? 0f : _keys[^1].Time;

    /// <summary>A straight line; its tangents are the line's slope.</summary>
    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = endTime == startTime ? 0f : (endValue - startValue) / (endTime - startTime);
        return new AnimationCurve(new Keyframe(startTime, startValue, slope, slope), new Keyframe(endTime, endValue, slope, slope));
    }

    /// <summary>Flat at both ends: a smooth start and a smooth stop.</summary>
    public static AnimationCurve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return 0f;
        }
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }
        if (time >= _keys[^1].Time)
        {
            return _keys[^1].Value;
        }
        int right = FirstKeyAfter(time);
        return Hermite(_keys[right - 1], _keys[right], time);
    }

    /// <summary>Evaluates with 0..1 spread over the keys' time span, which is how a curve eases a tween.</summary>
    public float EvaluateNormalized(float t) => Evaluate(StartTime + t * (EndTime - StartTime));

    private int FirstKeyAfter(float time)
    {
        int low = 1;
        int high = _keys.Length - 1;
        while (low < high)
        {
            int mid = (low + high) >>> 1;
            if (_keys[mid].Time <= time)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }
        return low;
    }

    private static float Hermite(Keyframe left, Keyframe right, float time)
    {
        if (float.IsInfinity(left.OutTangent) || float.IsInfinity(right.InTangent))
        {
            return left.Value;
        }
        float span = right.Time - left.Time;
        float s = (time - left.Time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * left.Value
            + (s3 - 2f * s2 + s) * left.OutTangent * span
            + (-2f * s3 + 3f * s2) * right.Value
            + (s3 - s2) * right.InTangent * span;
    }
}

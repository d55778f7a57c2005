using System.Numerics;
using System.Runtime.CompilerServices;

namespace BabyDays.Platform.Tweening;

/// <summary>
/// Arithmetic on the value types a tween can animate. The type tests are constants for each
/// struct instantiation, so the JIT keeps only the matching branch: no boxing, no dispatch.
/// </summary>
internal static class TweenValues
{
    /// <summary>Unclamped, so overshooting eases overshoot the value; exact at 0 and 1.</summary>
    public static T Lerp<T>(T from, T to, float t) where T : struct
    {
        if (typeof(T) == typeof(float))
        {
            return As<float, T>(As<T, float>(from) * (1f - t) + As<T, float>(to) * t);
        }
        if (typeof(T) == typeof(Vector2))
        {
            return As<Vector2, T>(As<T, Vector2>(from) * (1f - t) + As<T, Vector2>(to) * t);
        }
        if (typeof(T) == typeof(Vector3))
        {
            return As<Vector3, T>(As<T, Vector3>(from) * (1f - t) + As<T, Vector3>(to) * t);
        }
        if (typeof(T) == typeof(Quaternion))
        {
            return As<Quaternion, T>(Quaternion.Slerp(As<T, Quaternion>(from), As<T, Quaternion>(to), t));
        }
        if (typeof(T) == typeof(Color))
        {
            return As<Color, T>(Color.LerpUnclamped(As<T, Color>(from), As<T, Color>(to), t));
        }
        throw Unsupported<T>();
    }

    /// <summary><paramref name="value"/> moved by <paramref name="change"/>; a rotation change turns about the value's own axes.</summary>
    public static T Add<T>(T value, T change) where T : struct
    {
        if (typeof(T) == typeof(float))
        {
            return As<float, T>(As<T, float>(value) + As<T, float>(change));
        }
        if (typeof(T) == typeof(Vector2))
        {
            return As<Vector2, T>(As<T, Vector2>(value) + As<T, Vector2>(change));
        }
        if (typeof(T) == typeof(Vector3))
        {
            return As<Vector3, T>(As<T, Vector3>(value) + As<T, Vector3>(change));
        }
        if (typeof(T) == typeof(Quaternion))
        {
            return As<Quaternion, T>(As<T, Quaternion>(value) * As<T, Quaternion>(change));
        }
        if (typeof(T) == typeof(Color))
        {
            return As<Color, T>(As<T, Color>(value) + As<T, Color>(change));
        }
        throw Unsupported<T>();
    }

    /// <summary>The change that <see cref="Add{T}"/> needs to go from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static T Difference<T>(T from, T to) where T : struct
    {
        if (typeof(T) == typeof(float))
        {
            return As<float, T>(As<T, float>(to) - As<T, float>(from));
        }
        if (typeof(T) == typeof(Vector2))
        {
            return As<Vector2, T>(As<T, Vector2>(to) - As<T, Vector2>(from));
        }
        if (typeof(T) == typeof(Vector3))
        {
            return As<Vector3, T>(As<T, Vector3>(to) - As<T, Vector3>(from));
        }
        if (typeof(T) == typeof(Quaternion))
        {
            return As<Quaternion, T>(Quaternion.Inverse(As<T, Quaternion>(from)) * As<T, Quaternion>(to));
        }
        if (typeof(T) == typeof(Color))
        {
            return As<Color, T>(As<T, Color>(to) - As<T, Color>(from));
        }
        throw Unsupported<T>();
    }

    private static TTo As<TFrom, TTo>(TFrom value) => Unsafe.As<TFrom, TTo>(ref value);

    private static NotSupportedException Unsupported<T>() => new($"tweens of {typeof(T).Name} are not supported");
}

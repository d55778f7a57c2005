using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Platform.Tweening;
using VarnelSDKSlim;

namespace BabyDays.Game.Frame;

/// <summary>The game's math and collection helpers. Chance comes from the run's seeded random source.</summary>
public static class ProjExtensions
{
    private const float k_DegreesToRadians = MathF.PI / 180f;

    /// <summary>True with probability 1/2.</summary>
    public static bool RandomBool => Chance.Next(2) == 0;

    private static System.Random Chance => GameContext.Current.Random;

    /// <summary>The curve at <paramref name="i_Time"/>, held at its ends: levels past the last key use the last key.</summary>
    public static float EvaluateCurve(this AnimationCurve i_Curve, float i_Time) =>
        i_Curve.Evaluate(Clamp(i_Time, 0f, MathF.Max(0f, i_Curve.EndTime)));

    /// <summary>Angles above 180 as their negative twin, so 350 reads as -10.</summary>
    public static float ConvertAngle(float i_Angle) => i_Angle > 180f ? i_Angle - 360f : i_Angle;

    public static float Map(float i_X, float i_InMin, float i_InMax, float i_OutMin, float i_OutMax) =>
        (i_OutMax - i_OutMin) * (Clamp(i_X, i_InMin, i_InMax) - i_InMin) / (i_InMax - i_InMin) + i_OutMin;

    public static float FromZeroToOne(float i_X, float i_Min, float i_Max) => (Clamp(i_X, i_Min, i_Max) - i_Min) / (i_Max - i_Min);

    public static float InverseLerp(this Vector2 i_Bounds, float i_Value) =>
        i_Bounds.X == i_Bounds.Y ? 0f : Clamp((i_Value - i_Bounds.X) / (i_Bounds.Y - i_Bounds.X), 0f, 1f);

    public static float Lerp(this Vector2 i_Bounds, float i_T) => i_Bounds.X + (i_Bounds.Y - i_Bounds.X) * Clamp(i_T, 0f, 1f);

    /// <summary>Lower edge inclusive, upper edge exclusive; the edges may come in either order.</summary>
    public static bool Between(this int i_N, int i_A, int i_B) => i_N >= Math.Min(i_A, i_B) && i_N < Math.Max(i_A, i_B);

    /// <inheritdoc cref="Between(int, int, int)"/>
    public static bool Between(this float i_F, float i_A, float i_B) => i_F >= MathF.Min(i_A, i_B) && i_F < MathF.Max(i_A, i_B);

    public static void Swap(ref int i_X, ref int i_Y) => (i_X, i_Y) = (i_Y, i_X);

    public static void Swap(ref float i_X, ref float i_Y) => (i_X, i_Y) = (i_Y, i_X);

    /// <summary>n mod d with the sign of d: -1 mod 5 is 4. d must not be 0.</summary>
    public static int RealModulo(this int i_N, int i_D) => (i_N % i_D + i_D) % i_D;

    public static float RealModulo(this float i_N, float i_D)
    {
        float remainder = i_N % i_D;
        return remainder < 0f ? remainder + i_D : remainder;
    }

    /// <summary>Uniform in [x, y].</summary>
    public static float Random(this Vector2 i_Range) => i_Range.X + (i_Range.Y - i_Range.X) * Chance.NextSingle();

    /// <summary>Uniform whole number with x ≤ r ≤ y, both ends included.</summary>
    public static int Random(this Vector2Int i_Range) => Chance.Next(Math.Min(i_Range.X, i_Range.Y), Math.Max(i_Range.X, i_Range.Y) + 1);

    /// <summary>A uniformly chosen element, or the default for an empty or missing sequence.</summary>
    public static T? Random<T>(this IEnumerable<T>? i_Sequence)
    {
        IReadOnlyList<T> items = i_Sequence as IReadOnlyList<T> ?? i_Sequence?.ToList() ?? [];
        return items.Count == 0 ? default : items[Chance.Next(items.Count)];
    }

    public static Vector2 Abs(this Vector2 i_V) => Vector2.Abs(i_V);

    /// <summary>Counter-clockwise by <paramref name="i_Degrees"/>.</summary>
    public static Vector2 Rotate(this Vector2 i_V, float i_Degrees)
    {
        (float sin, float cos) = MathF.SinCos(i_Degrees * k_DegreesToRadians);
        return new Vector2(i_V.X * cos - i_V.Y * sin, i_V.X * sin + i_V.Y * cos);
    }

    /// <summary>About the world up axis.</summary>
    public static Vector3 RotateY(this Vector3 i_V, float i_Degrees) => Vector3.Transform(i_V, EulerAngles.ToQuaternion(new Vector3(0f, i_Degrees, 0f)));

    /// <summary>
    /// Whether a local point lies on the inner side of every triangle's plane; meaningful for convex
    /// meshes with outward faces. A mesh with fewer than three indices holds every point.
    /// </summary>
    public static bool IsPointInside(this Mesh i_Mesh, Vector3 i_LocalPoint)
    {
        ReadOnlySpan<Vector3> vertices = i_Mesh.Vertices;
        ReadOnlySpan<int> indices = i_Mesh.Indices;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Vector3 a = vertices[indices[i]];
            Vector3 normal = Vector3.Cross(vertices[indices[i + 1]] - a, vertices[indices[i + 2]] - a);
            if (Vector3.Dot(normal, i_LocalPoint - a) > 0f)
            {
                return false;
            }
        }
        return true;
    }

    public static void SetSafeActive(this SceneObject? i_Object, bool i_IsActive)
    {
        if (i_Object is { IsDestroyed: false })
        {
            i_Object.SetActive(i_IsActive);
        }
    }

    public static void Enable(this SceneObject? i_Object) => i_Object.SetSafeActive(true);

    public static void Disable(this SceneObject? i_Object) => i_Object.SetSafeActive(false);

    /// <summary>Destroys every child, last first; they go at the end of the frame.</summary>
    public static void DestroyAllChildren(this Transform i_Transform)
    {
        for (int i = i_Transform.ChildCount - 1; i >= 0; i--)
        {
            i_Transform.Scene.Destroy(i_Transform.GetChild(i).SceneObject);
        }
    }

    public static Color SetAlpha(this Color i_Color, float i_Alpha) => i_Color.WithAlpha(i_Alpha);

    public static Color Transparent(this Color i_Color) => i_Color.WithAlpha(0f);

    public static int CarouselID<T>(this IReadOnlyList<T> i_List, int i_Id) => i_Id.RealModulo(i_List.Count);

    /// <summary>The element at <paramref name="i_Id"/>, wrapping past either end.</summary>
    public static T Carousele<T>(this IReadOnlyList<T> i_List, int i_Id) => i_List[i_List.CarouselID(i_Id)];

    public static T Next<T>(this IReadOnlyList<T> i_List, int i_Id) => i_List.Carousele(i_Id + 1);

    public static T Prev<T>(this IReadOnlyList<T> i_List, int i_Id) => i_List.Carousele(i_Id - 1);

    /// <summary>Removes uniformly random elements until at most <paramref name="i_N"/> remain.</summary>
    public static void LeaveNRandom<T>(this List<T> i_List, int i_N)
    {
        while (i_List.Count > Math.Max(i_N, 0))
        {
            i_List.RemoveAt(Chance.Next(i_List.Count));
        }
    }

    // Unlike Math.Clamp this never throws on a reversed range; it then holds at the first edge, as engine clamps do.
    private static float Clamp(float i_Value, float i_Min, float i_Max) => i_Value < i_Min ? i_Min : i_Value > i_Max ? i_Max : i_Value;
}

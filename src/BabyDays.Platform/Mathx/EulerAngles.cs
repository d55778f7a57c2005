/*
 * Converts angles both ways using one rotation order, so the extraction formulas hold only while
 * ToQuaternion keeps that order. Different angles can describe one rotation, so a round trip may
 * return other numbers.
 */
using System.Numerics;

namespace BabyDays.Platform;

/// <summary>Degrees ↔ quaternion, with roll (Z) applied first, then pitch (X), then yaw (Y).</summary>
public static class EulerAngles
{
    private const float Rad = MathF.PI / 180f;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Rad, degrees.X * Rad, degrees.Z * Rad);

    /// <summary>Angles in 0..360, matching what <see cref="ToQuaternion"/> takes.</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        // Near ±1 pitch snaps to ±90 degrees, from about 89.2 on; this also keeps rounding past 1
        // from making Asin return NaN.
        float pitch = MathF.Abs(sinPitch) >= 0.9999f ? MathF.CopySign(MathF.PI / 2f, sinPitch) : MathF.Asin(sinPitch);
        float yaw;
        float roll;
        if (MathF.Abs(sinPitch) >= 0.9999f)
        {
            // Gimbal lock: fold roll into yaw.
            yaw = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            // Yaw and roll turn about the same axis here, so only their combination can be
            // recovered.
            roll = 0f;
        }
        else
        {
            yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap(pitch / Rad), Wrap(yaw / Rad), Wrap(roll / Rad));
    }

    private static float Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }
        // Tiny negative noise such as -0.0001 wraps to nearly 360, so report it as 0.
        return wrapped >= 359.9995f ? 0f : wrapped;
    }
}

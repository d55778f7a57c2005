using System.Numerics;

namespace BabyDays.Platform.Tweening;

/// <summary>
/// Lets a Vector3 tween turn a transform by Euler degrees about its own axes, from the rotation
/// it had when the tween started. Unlike a slerp this can turn by more than half a turn.
/// </summary>
internal sealed class RotationOffset(Transform transform, bool local)
{
    private Quaternion _rest;

    /// <summary>Tween getter over an offset: remembers the current rotation, and the offset starts at zero.</summary>
    public static readonly Func<object, Vector3> Capture = static offset => ((RotationOffset)offset).CaptureRest();

    public static readonly Action<object, Vector3> Apply = static (offset, degrees) => ((RotationOffset)offset).Turn(degrees);

    private Vector3 CaptureRest()
    {
        _rest = local ? transform.LocalRotation : transform.Rotation;
        return Vector3.Zero;
    }

    private void Turn(Vector3 degrees)
    {
        Quaternion rotation = _rest * EulerAngles.ToQuaternion(degrees);
        if (local)
        {
            transform.LocalRotation = rotation;
        }
        else
        {
            transform.Rotation = rotation;
        }
    }
}

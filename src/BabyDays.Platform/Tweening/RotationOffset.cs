using System.Numerics;

namespace BabyDays.Platform.Tweening;

/// <summary>
/// Lets a Vector3 tween turn a transform by Euler degrees about its own axes, from the rotation
/// it had when the tween started. Unlike a slerp this can turn by more than half a turn.
/// </summary>
internal sealed class RotationOffset(Transform transform, bool local)
{
    private Quaternion _rest;

    /// <summary>Tween getter: remembers the current rotation, and the offset starts at zero.</summary>
    public Vector3 Capture()
    {
        _rest = local ? transform.LocalRotation : transform.Rotation;
        return Vector3.Zero;
    }

    public void Apply(Vector3 degrees)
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

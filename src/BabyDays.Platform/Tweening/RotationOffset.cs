using System.Numerics;

namespace BabyDays.Platform.Tweening;

/// <summary>
/// Lets a Vector3 tween turn a transform by Euler degrees about its own axes, from the rotation
/// it had when the tween started. Unlike a slerp this can turn by more than half a turn.
/// </summary>
internal sealed class RotationOffset : ITweenState
{
    private Transform? _transform;
    private bool _local;
    private Quaternion _rest;

    /// <summary>Tween getter over an offset: remembers the current rotation, and the offset starts at zero.</summary>
    public static readonly Func<object, Vector3> Capture = static offset => ((RotationOffset)offset).CaptureRest();

    public static readonly Action<object, Vector3> Apply = static (offset, degrees) => ((RotationOffset)offset).Turn(degrees);

    /// <summary>An offset of <paramref name="transform"/>'s rotation, from the pool of its scene's tweens.</summary>
    public static RotationOffset For(Transform transform, bool local)
    {
        RotationOffset offset = transform.Scene.Tweens.RotationOffsets.TryPop(out RotationOffset? free) ? free : new RotationOffset();
        offset._transform = transform;
        offset._local = local;
        return offset;
    }

    void ITweenState.Release(TweenManager manager)
    {
        _transform = null;
        manager.RotationOffsets.Push(this);
    }

    private Vector3 CaptureRest()
    {
        _rest = _local ? _transform!.LocalRotation : _transform!.Rotation;
        return Vector3.Zero;
    }

    private void Turn(Vector3 degrees)
    {
        Quaternion rotation = _rest * EulerAngles.ToQuaternion(degrees);
        if (_local)
        {
            _transform!.LocalRotation = rotation;
        }
        else
        {
            _transform!.Rotation = rotation;
        }
    }
}

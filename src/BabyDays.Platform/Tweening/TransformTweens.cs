/*
 * Extension methods that move, turn, scale, punch and shake a transform by handing its scene's
 * TweenManager a getter and a setter over one of its properties. A tween is registered as it is
 * created, so it plays without a further call, and it takes its start value when playback begins,
 * after any delay, not when the method is called. Single-axis moves go through AxisTween; relative
 * turns, rotation punches and rotation shakes go through a RotationOffset, which lets them run on
 * a vector of degrees. The target set on each tween is what calls such as KillTarget match.
 */
using System.Numerics;

namespace BabyDays.Platform.Tweening;

/// <summary>Tweens of a transform's pose, played by its scene's manager and targeted at the transform.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Writes all three axes on each update, so it overrides an axis tween of the same position
    /// that advanced earlier in the frame.
    /// </summary>
    public static Tweener<Vector3> TweenPosition(this Transform transform, Vector3 endValue, float duration) =>
        transform.Scene.Tweens.To(() => transform.Position, v => transform.Position = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> TweenPositionX(this Transform transform, float endValue, float duration) =>
        AxisTween(transform, 0, endValue, duration, local: false);

    public static Tweener<float> TweenPositionY(this Transform transform, float endValue, float duration) =>
        AxisTween(transform, 1, endValue, duration, local: false);

    public static Tweener<float> TweenPositionZ(this Transform transform, float endValue, float duration) =>
        AxisTween(transform, 2, endValue, duration, local: false);

    public static Tweener<Vector3> TweenLocalPosition(this Transform transform, Vector3 endValue, float duration) =>
        transform.Scene.Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> TweenLocalPositionX(this Transform transform, float endValue, float duration) =>
        AxisTween(transform, 0, endValue, duration, local: true);

    public static Tweener<float> TweenLocalPositionY(this Transform transform, float endValue, float duration) =>
        AxisTween(transform, 1, endValue, duration, local: true);

    public static Tweener<float> TweenLocalPositionZ(this Transform transform, float endValue, float duration) =>
        AxisTween(transform, 2, endValue, duration, local: true);

    /// <summary>Turns along the shorter arc to a world rotation.</summary>
    public static Tweener<Quaternion> TweenRotation(this Transform transform, Quaternion endValue, float duration) =>
        transform.Scene.Tweens.To(() => transform.Rotation, q => transform.Rotation = q, endValue, duration).SetTarget(transform);

    /// <summary>Turns along the shorter arc to world Euler angles in degrees.</summary>
    public static Tweener<Quaternion> TweenRotation(this Transform transform, Vector3 endEulerAngles, float duration) =>
        transform.TweenRotation(EulerAngles.ToQuaternion(endEulerAngles), duration);

    /// <summary>
    /// Takes the shorter arc, so from no rotation a turn to 270 degrees about one axis shows as 90
    /// degrees the other way. TweenLocalRotateBy keeps the full amount and direction.
    /// </summary>
    public static Tweener<Quaternion> TweenLocalRotation(this Transform transform, Quaternion endValue, float duration) =>
        transform.Scene.Tweens.To(() => transform.LocalRotation, q => transform.LocalRotation = q, endValue, duration).SetTarget(transform);

    /// <summary>
    /// The angles become a quaternion here, which keeps only the final orientation: 360 degrees
    /// about one axis ends where 0 would, with no spin.
    /// </summary>
    public static Tweener<Quaternion> TweenLocalRotation(this Transform transform, Vector3 endEulerAngles, float duration) =>
        transform.TweenLocalRotation(EulerAngles.ToQuaternion(endEulerAngles), duration);

    /// <summary>
    /// Turns the world rotation by Euler degrees about the transform's own axes, from where it is
    /// when the tween starts; any amount, so 360 is a full spin (incremental loops keep spinning).
    /// </summary>
    public static Tweener<Vector3> TweenRotateBy(this Transform transform, Vector3 eulerDegrees, float duration) =>
        RotateBy(transform, eulerDegrees, duration, local: false);

    /// <summary>As <see cref="TweenRotateBy"/>, on the local rotation.</summary>
    public static Tweener<Vector3> TweenLocalRotateBy(this Transform transform, Vector3 eulerDegrees, float duration) =>
        RotateBy(transform, eulerDegrees, duration, local: true);

    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 endValue, float duration) =>
        transform.Scene.Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);

    /// <summary>
    /// Gives the three axes the same end value, so a scale of (1, 2, 1) tweened to 3 ends at (3, 3,
    /// 3) and loses its proportions.
    /// </summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, float endValue, float duration) =>
        transform.TweenScale(new Vector3(endValue), duration);

    /// <summary>Swings the local position out along <paramref name="punch"/> and back to where it was.</summary>
    public static Vibration PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        transform.Scene.Tweens.Punch(() => transform.LocalPosition, v => transform.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    public static Vibration PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        transform.Scene.Tweens.Punch(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>Swings the local rotation by Euler degrees about the transform's own axes, and back.</summary>
    public static Vibration PunchRotation(this Transform transform, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f)
    {
        // Punch works on vectors, not quaternions, so the offset's methods stand as getter and
        // setter. Both come from one instance made for this call, so no two tweens share an
        // offset.
        var offset = new RotationOffset(transform, local: true);
        return transform.Scene.Tweens.Punch(offset.Capture, offset.Apply, punchDegrees, duration, vibrato, elasticity).SetTarget(transform);
    }

    /// <summary>
    /// The manager passes its one random source to the path during this call, so for a seeded run
    /// to repeat, shakes have to be created in the same order.
    /// </summary>
    public static Vibration ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.Scene.Tweens.Shake(() => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(transform);

    public static Vibration ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.Scene.Tweens.Shake(() => transform.LocalScale, v => transform.LocalScale = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(transform);

    /// <summary>Shakes the local rotation by up to <paramref name="strengthDegrees"/> about the transform's own axes.</summary>
    public static Vibration ShakeRotation(this Transform transform, float duration, Vector3 strengthDegrees, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var offset = new RotationOffset(transform, local: true);
        return transform.Scene.Tweens.Shake(offset.Capture, offset.Apply, duration, strengthDegrees, vibrato, randomness, fadeOut).SetTarget(transform);
    }

    private static Tweener<Vector3> RotateBy(Transform transform, Vector3 eulerDegrees, float duration, bool local)
    {
        // The tweened value is the turn in degrees, not the rotation itself. Going to (0, 360, 0)
        // therefore passes through (0, 180, 0), a full spin, where a quaternion tween would find
        // start and end facing the same way.
        var offset = new RotationOffset(transform, local);
        return transform.Scene.Tweens.To(offset.Capture, offset.Apply, eulerDegrees, duration).SetTarget(transform);
    }

    /// <summary>
    /// Tweens one component: axis 0, 1 or 2 is X, Y or Z, and any other index makes the vector's
    /// indexer throw. The local flag picks the property for both reading and writing, so start
    /// value and steps stay in the same space.
    /// </summary>
    private static Tweener<float> AxisTween(Transform transform, int axis, float endValue, float duration, bool local)
    {
        return transform.Scene.Tweens.To(() => Read()[axis], Write, endValue, duration).SetTarget(transform);

        Vector3 Read() => local ? transform.LocalPosition : transform.Position;

        void Write(float value)
        {
            // Read afresh on each write, so the other axes keep whatever moved them meanwhile: at
            // (1, 2, 3), writing 5 to axis 1 gives (1, 5, 3). The property returns a struct, so
            // the change is made on a copy and assigned back whole.
            Vector3 position = Read();
            position[axis] = value;
            if (local)
            {
                transform.LocalPosition = position;
            }
            else
            {
                transform.Position = position;
            }
        }
    }
}

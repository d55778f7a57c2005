/*
 * Builds tweens of position, rotation and scale by three routes. Whole values go straight to the
 * manager with a getter and setter that cast their object argument to the transform. Single axes
 * go through AxisTween, which picks a ready-made pair of delegates from two tables by index. Turns
 * by an amount, punches and shakes of rotation go through a RotationOffset, which stands in for
 * the transform as the accessors' argument and remembers the rotation to turn from. Whichever
 * object the accessors receive, SetTarget is given the transform.
 */
using System.Numerics;

namespace BabyDays.Platform.Tweening;

/// <summary>
/// Tweens of a transform's pose, played by its scene's manager and targeted at the transform.
/// They reach the transform through shared static accessors, so making one allocates nothing.
/// </summary>
public static class TransformTweens
{
    // Indexed by axis, then by axis + 3 for the local position.
    private static readonly Func<object, float>[] s_AxisGetters = [.. Enumerable.Range(0, 6).Select(AxisGetter)];
    /// <summary>
    /// Built once, when the type is initialised. Each entry captures its index, so the closures are
    /// made here and shared by all later axis tweens; the order must match the getters.
    /// </summary>
    private static readonly Action<object, float>[] s_AxisSetters = [.. Enumerable.Range(0, 6).Select(AxisSetter)];

    /// <summary>
    /// Each write sets all three components, so an axis tween running on the same transform would
    /// be overwritten. To move axes independently, combine the single-axis tweens instead.
    /// </summary>
    public static Tweener<Vector3> TweenPosition(this Transform transform, Vector3 endValue, float duration) =>
        transform.Scene.Tweens.To(transform, static t => ((Transform)t).Position, static (t, v) => ((Transform)t).Position = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> TweenPositionX(this Transform transform, float endValue, float duration) =>
        AxisTween(transform, 0, endValue, duration, local: false);

    public static Tweener<float> TweenPositionY(this Transform transform, float endValue, float duration) =>
        AxisTween(transform, 1, endValue, duration, local: false);

    public static Tweener<float> TweenPositionZ(this Transform transform, float endValue, float duration) =>
        AxisTween(transform, 2, endValue, duration, local: false);

    public static Tweener<Vector3> TweenLocalPosition(this Transform transform, Vector3 endValue, float duration) =>
        transform.Scene.Tweens.To(transform, static t => ((Transform)t).LocalPosition, static (t, v) => ((Transform)t).LocalPosition = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> TweenLocalPositionX(this Transform transform, float endValue, float duration) =>
        AxisTween(transform, 0, endValue, duration, local: true);

    public static Tweener<float> TweenLocalPositionY(this Transform transform, float endValue, float duration) =>
        AxisTween(transform, 1, endValue, duration, local: true);

    public static Tweener<float> TweenLocalPositionZ(this Transform transform, float endValue, float duration) =>
        AxisTween(transform, 2, endValue, duration, local: true);

    /// <summary>Turns along the shorter arc to a world rotation.</summary>
    public static Tweener<Quaternion> TweenRotation(this Transform transform, Quaternion endValue, float duration) =>
        transform.Scene.Tweens.To(transform, static t => ((Transform)t).Rotation, static (t, q) => ((Transform)t).Rotation = q, endValue, duration).SetTarget(transform);

    /// <summary>Turns along the shorter arc to world Euler angles in degrees.</summary>
    public static Tweener<Quaternion> TweenRotation(this Transform transform, Vector3 endEulerAngles, float duration) =>
        transform.TweenRotation(EulerAngles.ToQuaternion(endEulerAngles), duration);

    public static Tweener<Quaternion> TweenLocalRotation(this Transform transform, Quaternion endValue, float duration) =>
        transform.Scene.Tweens.To(transform, static t => ((Transform)t).LocalRotation, static (t, q) => ((Transform)t).LocalRotation = q, endValue, duration).SetTarget(transform);

    /// <summary>
    /// The angles become a quaternion before the tween is made, so the number of turns is lost: 360
    /// about an axis ends at the same rotation as 0. Use TweenLocalRotateBy when the amount of
    /// turning matters.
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
        transform.Scene.Tweens.To(transform, static t => ((Transform)t).LocalScale, static (t, v) => ((Transform)t).LocalScale = v, endValue, duration).SetTarget(transform);

    /// <summary>
    /// Sets X, Y and Z to the same end scale. The value is absolute, not a factor: 2 takes a scale
    /// of 3 down to 2, not up to 6.
    /// </summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, float endValue, float duration) =>
        transform.TweenScale(new Vector3(endValue), duration);

    /// <summary>Swings the local position out along <paramref name="punch"/> and back to where it was.</summary>
    public static Vibration PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        transform.Scene.Tweens.Punch(transform, static t => ((Transform)t).LocalPosition, static (t, v) => ((Transform)t).LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    public static Vibration PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        transform.Scene.Tweens.Punch(transform, static t => ((Transform)t).LocalScale, static (t, v) => ((Transform)t).LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>Swings the local rotation by Euler degrees about the transform's own axes, and back.</summary>
    public static Vibration PunchRotation(this Transform transform, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f)
    {
        // The tween works on degrees away from a remembered rotation, not on the rotation itself.
        // Capture stores that rotation and reports zero when the tween reads its start, so the
        // swing is centred on the pose the transform has then, not at this call.
        var offset = RotationOffset.For(transform, local: true);
        return transform.Scene.Tweens.Punch(offset, RotationOffset.Capture, RotationOffset.Apply, punchDegrees, duration, vibrato, elasticity).SetTarget(transform);
    }

    public static Vibration ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.Scene.Tweens.Shake(transform, static t => ((Transform)t).LocalPosition, static (t, v) => ((Transform)t).LocalPosition = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(transform);

    public static Vibration ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.Scene.Tweens.Shake(transform, static t => ((Transform)t).LocalScale, static (t, v) => ((Transform)t).LocalScale = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(transform);

    /// <summary>Shakes the local rotation by up to <paramref name="strengthDegrees"/> about the transform's own axes.</summary>
    public static Vibration ShakeRotation(this Transform transform, float duration, Vector3 strengthDegrees, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        // Each call takes an offset for its own tween, because the offset holds the remembered
        // rotation; sharing one between two tweens would let the second capture replace the
        // first's.
        var offset = RotationOffset.For(transform, local: true);
        return transform.Scene.Tweens.Shake(offset, RotationOffset.Capture, RotationOffset.Apply, duration, strengthDegrees, vibrato, randomness, fadeOut).SetTarget(transform);
    }

    /// <summary>
    /// The end value is a vector of degrees counted from zero, so it can pass half a turn: with 360
    /// about Y and linear ease, the halfway value is 180 and the turn goes all the way round. Every
    /// update writes the remembered rotation times the offset, so two of these on one transform do
    /// not add up; the later write stands.
    /// </summary>
    private static Tweener<Vector3> RotateBy(Transform transform, Vector3 eulerDegrees, float duration, bool local)
    {
        var offset = RotationOffset.For(transform, local);
        return transform.Scene.Tweens.To(offset, RotationOffset.Capture, RotationOffset.Apply, eulerDegrees, duration).SetTarget(transform);
    }

    private static Tweener<float> AxisTween(Transform transform, int axis, float endValue, float duration, bool local)
    {
        // World axes use entries 0 to 2 and local ones 3 to 5. Local Y is axis 1, so index 4; the
        // accessors undo this with 4 >= 3 for local and 4 % 3 = 1 for Y.
        int index = local ? axis + 3 : axis;
        // The transform is passed as an argument rather than captured, which lets one delegate per
        // index serve every transform.
        return transform.Scene.Tweens.To(transform, s_AxisGetters[index], s_AxisSetters[index], endValue, duration).SetTarget(transform);
    }

    private static Func<object, float> AxisGetter(int index) => t => ReadPosition((Transform)t, index)[index % 3];

    /// <summary>
    /// Changes one component and leaves the other two as they are at that moment.
    /// </summary>
    private static Action<object, float> AxisSetter(int index) => (t, value) =>
    {
        var transform = (Transform)t;
        // Read again on every write, not kept from the start, so X and Y tweens can run together
        // without undoing each other's movement.
        Vector3 position = ReadPosition(transform, index);
        // This changes only the local copy of the vector; the transform moves when the copy is
        // assigned back below.
        position[index % 3] = value;
        if (index >= 3)
        {
            transform.LocalPosition = position;
        }
        else
        {
            transform.Position = position;
        }
    };

    /// <summary>
    /// The split at 3 has to agree with the offset added in AxisTween and the branch in AxisSetter,
    /// or an axis would be read in one space and written in the other.
    /// </summary>
    private static Vector3 ReadPosition(Transform transform, int index) => index >= 3 ? transform.LocalPosition : transform.Position;
}

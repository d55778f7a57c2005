using System.Numerics;

namespace BabyDays.Platform.Rendering.Animation;

/// <summary>
/// What a pose is told each frame: how long its state has run and how strongly to apply itself.
/// The setters blend from the current value toward the pose's value by <see cref="Weight"/>, so
/// during a crossfade the outgoing pose is laid down first and the incoming one fades in over it.
/// </summary>
public readonly struct AnimatorPoseContext(Animator animator, AnimatorState state, float time, float weight)
{
    public Animator Animator { get; } = animator;

    public AnimatorState State { get; } = state;

    /// <summary>Seconds since the state was entered, times the animator's speed.</summary>
    public float Time { get; } = time;

    /// <summary>Time in lengths of the state: 2.5 is halfway through the third round.</summary>
    public float NormalizedTime => Time / State.Length;

    /// <summary>Where in one round the state is, 0..1: wrapping when it loops, holding at 1 when it does not.</summary>
    public float Phase => State.Loop ? NormalizedTime - MathF.Floor(NormalizedTime) : MathF.Min(NormalizedTime, 1f);

    /// <summary>1 when the state plays alone; rising from 0 to 1 while it fades in.</summary>
    public float Weight { get; } = weight;

    public void SetLocalPosition(Transform transform, Vector3 position) =>
        transform.LocalPosition = Vector3.Lerp(transform.LocalPosition, position, Weight);

    public void SetLocalRotation(Transform transform, Quaternion rotation) =>
        transform.LocalRotation = Quaternion.Slerp(transform.LocalRotation, rotation, Weight);

    public void SetLocalScale(Transform transform, Vector3 scale) =>
        transform.LocalScale = Vector3.Lerp(transform.LocalScale, scale, Weight);

    /// <summary>For anything else a pose drives, such as a blend-shape weight.</summary>
    public float Blend(float current, float target) => current + (target - current) * Weight;
}

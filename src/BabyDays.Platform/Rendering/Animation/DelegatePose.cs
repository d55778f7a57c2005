/*
 * Adapts a delegate to IAnimatorPose, so AddState can take a lambda.
 */
namespace BabyDays.Platform.Rendering.Animation;

internal sealed class DelegatePose(Action<AnimatorPoseContext> apply) : IAnimatorPose
{
    public void Apply(in AnimatorPoseContext context) => apply(context);
}

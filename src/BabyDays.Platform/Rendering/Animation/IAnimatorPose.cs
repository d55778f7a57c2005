namespace BabyDays.Platform.Rendering.Animation;

/// <summary>
/// A procedural pose: sets the transforms (or other values) of a state from its time. Poses of
/// one animator should each set every value any of its states drives; nothing resets them between states.
/// </summary>
public interface IAnimatorPose
{
    void Apply(in AnimatorPoseContext context);
}

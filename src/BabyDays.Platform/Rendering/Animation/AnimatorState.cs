namespace BabyDays.Platform.Rendering.Animation;

/// <summary>A named state of an <see cref="AnimatorController"/>: a pose played over <see cref="Length"/> seconds, and its ways out.</summary>
public sealed class AnimatorState
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorTransition> _transitions = [];
    private float _length = 1f;

    internal AnimatorState(AnimatorController controller, string name, IAnimatorPose? pose)
    {
        _controller = controller;
        Name = name;
        Pose = pose;
    }

    public string Name { get; }

    /// <summary>Null for a state that holds whatever the last pose left.</summary>
    public IAnimatorPose? Pose { get; }

    /// <summary>Seconds of one round; normalised time counts in these.</summary>
    public float Length
    {
        get => _length;
        set => _length = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "a state lasts more than 0 seconds");
    }

    /// <summary>Whether the pose's phase wraps around after each round or holds at the end.</summary>
    public bool Loop { get; set; } = true;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>A transition to <paramref name="target"/> with a crossfade of <paramref name="duration"/> seconds; add its conditions to it.</summary>
    public AnimatorTransition AddTransition(AnimatorState target, float duration = AnimatorController.DefaultCrossfade)
    {
        AnimatorTransition transition = _controller.CreateTransition(target, duration);
        _transitions.Add(transition);
        return transition;
    }

    internal bool BelongsTo(AnimatorController controller) => _controller == controller;
}

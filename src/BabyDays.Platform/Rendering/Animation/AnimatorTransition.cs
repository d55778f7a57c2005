namespace BabyDays.Platform.Rendering.Animation;

/// <summary>
/// A way out of a state. It fires when all its conditions hold and, if it has an exit time, the state
/// has played that far; a transition with neither never fires. Firing clears the triggers it tested.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(AnimatorController controller, AnimatorState target, float duration)
    {
        if (!(duration >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "a crossfade lasts 0 seconds or more");
        }
        _controller = controller;
        Target = target;
        Duration = duration;
    }

    public AnimatorState Target { get; }

    /// <summary>Seconds the crossfade into <see cref="Target"/> takes.</summary>
    public float Duration { get; }

    /// <summary>Normalised time of the state before which the transition waits; null to go as soon as the conditions hold.</summary>
    public float? ExitTime { get; private set; }

    internal IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorTransition WhenBool(string parameter, bool value)
    {
        _conditions.Add(new AnimatorCondition(_controller.IndexOf(parameter, AnimatorParameterKind.Bool), value, IsTrigger: false));
        return this;
    }

    public AnimatorTransition WhenTrigger(string parameter)
    {
        _conditions.Add(new AnimatorCondition(_controller.IndexOf(parameter, AnimatorParameterKind.Trigger), true, IsTrigger: true));
        return this;
    }

    /// <summary>Waits until the state has played <paramref name="normalizedTime"/> of its length (1 = one round).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }
}

/*
 * Turns parameter names into slot numbers, which transition conditions store and each Animator
 * uses to index its own value array, so playing compares slots and not names. A parameter must be
 * added before a condition names it, and a state before a transition targets it, since both are
 * resolved on the spot. States and parameters are only appended, which keeps slots already handed
 * out valid.
 */
namespace BabyDays.Platform.Rendering.Animation;

/// <summary>
/// The states, transitions and parameters an <see cref="Animator"/> plays, built once in code and
/// shareable by many animators. The first state added is where animators start.
/// </summary>
public sealed class AnimatorController
{
    public const float DefaultCrossfade = 0.25f;

    private readonly Dictionary<string, int> _parameterIndices = [];
    /// <summary>
    /// Indexed by the slot that _parameterIndices gives a name, so the two grow together.
    /// </summary>
    private readonly List<AnimatorParameterKind> _parameterKinds = [];
    private readonly List<AnimatorState> _states = [];
    /// <summary>
    /// List order is priority: the animator takes the first transition that is ready.
    /// </summary>
    private readonly List<AnimatorTransition> _anyStateTransitions = [];

    public IReadOnlyList<AnimatorState> States => _states;

    public AnimatorState? DefaultState { get; set; }

    /// <summary>Tested before the current state's own transitions, from whichever state is playing (except their own target).</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    internal int ParameterCount => _parameterKinds.Count;

    public AnimatorController AddBool(string name) => AddParameter(name, AnimatorParameterKind.Bool);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterKind.Trigger);

    public AnimatorState AddState(string name, IAnimatorPose? pose = null)
    {
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"the controller already has a state '{name}'", nameof(name));
        }
        var state = new AnimatorState(this, name, pose);
        _states.Add(state);
        // Fills only an empty default, so a state the caller has already chosen stays.
        DefaultState ??= state;
        return state;
    }

    public AnimatorState AddState(string name, Action<AnimatorPoseContext> pose) => AddState(name, new DelegatePose(pose));

    public AnimatorTransition AddAnyStateTransition(AnimatorState target, float duration = DefaultCrossfade)
    {
        AnimatorTransition transition = CreateTransition(target, duration);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (AnimatorState state in _states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }
        return null;
    }

    /// <summary>
    /// AddAnyStateTransition and AnimatorState.AddTransition both build through here, then add the
    /// result to their own list. A foreign target is refused because its transitions hold slots
    /// numbered by another controller.
    /// </summary>
    internal AnimatorTransition CreateTransition(AnimatorState target, float duration)
    {
        if (!target.BelongsTo(this))
        {
            throw new ArgumentException($"state '{target.Name}' belongs to another controller", nameof(target));
        }
        return new AnimatorTransition(this, target, duration);
    }

    /// <summary>The parameter's index, checking that it exists and is of the kind the caller expects.</summary>
    internal int IndexOf(string name, AnimatorParameterKind kind)
    {
        if (!_parameterIndices.TryGetValue(name, out int index))
        {
            throw new ArgumentException($"the controller has no parameter '{name}'", nameof(name));
        }
        if (_parameterKinds[index] != kind)
        {
            throw new ArgumentException($"parameter '{name}' is a {_parameterKinds[index]}, not a {kind}", nameof(name));
        }
        return index;
    }

    private AnimatorController AddParameter(string name, AnimatorParameterKind kind)
    {
        // The count is read before the kind is appended, so the first parameter gets slot 0 and
        // the second slot 1; a duplicate name throws with both collections unchanged.
        if (!_parameterIndices.TryAdd(name, _parameterKinds.Count))
        {
            throw new ArgumentException($"the controller already has a parameter '{name}'", nameof(name));
        }
        _parameterKinds.Add(kind);
        return this;
    }
}

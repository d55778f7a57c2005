namespace BabyDays.Platform.Rendering.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: holds the bool and trigger values, takes
/// at most one transition a frame (none while a crossfade is running) and applies the poses. It runs
/// after every behaviour's Update and before the other LateUpdates, so poses see this frame's parameters.
/// </summary>
[ExecutionOrder(AnimatorExecutionOrder)]
public sealed class Animator : Behaviour
{
    public const int AnimatorExecutionOrder = -1000;

    /// <summary>Frame times summed in floats fall a hair short of the whole; that much counts as done.</summary>
    private const float TimeTolerance = 1e-5f;

    private AnimatorController? _controller;
    private bool[] _values = [];
    private AnimatorState? _previous;
    private float _previousTime;
    private float _fadeElapsed;
    private float _fadeDuration;

    /// <summary>Setting it starts over: every parameter false, in the controller's default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            ResetValues(value?.ParameterCount ?? 0);
            Enter(value?.DefaultState);
        }
    }

    /// <summary>Multiplies the flow of state time; 0 freezes the poses.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorState? CurrentState { get; private set; }

    /// <summary>Seconds in the current state, times <see cref="Speed"/>.</summary>
    public float CurrentStateTime { get; private set; }

    /// <summary>A crossfade into <see cref="CurrentState"/> is running.</summary>
    public bool IsInTransition => _previous is not null;

    public void SetBool(string name, bool value) => Values()[IndexOf(name, AnimatorParameterKind.Bool)] = value;

    public bool GetBool(string name) => Values()[IndexOf(name, AnimatorParameterKind.Bool)];

    /// <summary>Sets the trigger until a transition testing it fires; a trigger nothing tests stays set.</summary>
    public void SetTrigger(string name) => Values()[IndexOf(name, AnimatorParameterKind.Trigger)] = true;

    public void ResetTrigger(string name) => Values()[IndexOf(name, AnimatorParameterKind.Trigger)] = false;

    public bool IsTriggerSet(string name) => Values()[IndexOf(name, AnimatorParameterKind.Trigger)];

    /// <summary>Jumps to the named state at once, with no crossfade, from its start.</summary>
    public void Play(string stateName)
    {
        AnimatorState state = RequireController().FindState(stateName)
            ?? throw new ArgumentException($"the controller has no state '{stateName}'", nameof(stateName));
        Enter(state);
    }

    protected internal override void LateUpdate()
    {
        if (CurrentState is null)
        {
            return;
        }
        float delta = Scene.Time.DeltaTime * Speed;
        CurrentStateTime += delta;
        if (_previous is not null)
        {
            _previousTime += delta;
            _fadeElapsed += delta;
            if (_fadeElapsed >= _fadeDuration - TimeTolerance)
            {
                _previous = null;
            }
        }
        if (_previous is null)
        {
            TryTransition();
        }
        if (_previous is not null)
        {
            Apply(_previous, _previousTime, 1f);
        }
        Apply(CurrentState, CurrentStateTime, _previous is null ? 1f : _fadeElapsed / _fadeDuration);
    }

    private void Enter(AnimatorState? state)
    {
        CurrentState = state;
        CurrentStateTime = 0f;
        _previous = null;
    }

    private void TryTransition()
    {
        AnimatorTransition? chosen = FirstReady(_controller!.AnyStateTransitions, fromAnyState: true) ?? FirstReady(CurrentState!.Transitions, fromAnyState: false);
        if (chosen is null)
        {
            return;
        }
        bool[] values = Values();
        IReadOnlyList<AnimatorCondition> conditions = chosen.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (conditions[i].IsTrigger)
            {
                values[conditions[i].Parameter] = false;
            }
        }
        AnimatorState from = CurrentState!;
        float fromTime = CurrentStateTime;
        Enter(chosen.Target);
        if (chosen.Duration > 0f)
        {
            _previous = from;
            _previousTime = fromTime;
            _fadeElapsed = 0f;
            _fadeDuration = chosen.Duration;
        }
    }

    private AnimatorTransition? FirstReady(IReadOnlyList<AnimatorTransition> transitions, bool fromAnyState)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            AnimatorTransition transition = transitions[i];
            if (!(fromAnyState && transition.Target == CurrentState) && IsReady(transition))
            {
                return transition;
            }
        }
        return null;
    }

    private bool IsReady(AnimatorTransition transition)
    {
        IReadOnlyList<AnimatorCondition> conditions = transition.Conditions;
        if (conditions.Count == 0 && transition.ExitTime is null)
        {
            return false;
        }
        if (transition.ExitTime is float exitTime && CurrentStateTime < exitTime * CurrentState!.Length - TimeTolerance)
        {
            return false;
        }
        bool[] values = Values();
        for (int i = 0; i < conditions.Count; i++)
        {
            if (values[conditions[i].Parameter] != conditions[i].Expected)
            {
                return false;
            }
        }
        return true;
    }

    private void Apply(AnimatorState state, float time, float weight) =>
        state.Pose?.Apply(new AnimatorPoseContext(this, state, time, weight));

    private AnimatorController RequireController() =>
        _controller ?? throw new InvalidOperationException($"the animator on '{Name}' has no controller");

    /// <summary>Every value false; the slots are kept when they fit, as a walk sets its controller again each time.</summary>
    private void ResetValues(int count)
    {
        if (_values.Length == count)
        {
            Array.Clear(_values);
            return;
        }
        _values = new bool[count];
    }

    /// <summary>The value slots, grown if parameters were added to the controller after it was assigned.</summary>
    private bool[] Values()
    {
        AnimatorController controller = RequireController();
        if (_values.Length < controller.ParameterCount)
        {
            Array.Resize(ref _values, controller.ParameterCount);
        }
        return _values;
    }

    private int IndexOf(string name, AnimatorParameterKind kind) => RequireController().IndexOf(name, kind);
}

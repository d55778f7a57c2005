namespace BabyDays.Platform.Tests;

/// <summary>A behaviour that writes "name.Hook" into a shared log for every hook it gets.</summary>
internal class LoggingBehaviour : Behaviour
{
    [ThreadStatic]
    private static (List<string> Log, string Label)? s_next;

    public LoggingBehaviour()
    {
        // Awake runs inside AddComponent, so the log must be known before the constructor returns.
        (Log, Label) = s_next ?? ([], "?");
    }

    public List<string> Log { get; }

    public string Label { get; }

    public static T AddTo<T>(SceneObject owner, List<string> log, string label) where T : LoggingBehaviour, new()
    {
        s_next = (log, label);
        try
        {
            return owner.AddComponent<T>();
        }
        finally
        {
            s_next = null;
        }
    }

    public Action? OnUpdateAction { get; set; }

    protected internal override void Awake() => Log.Add($"{Label}.Awake");

    protected internal override void OnEnable() => Log.Add($"{Label}.OnEnable");

    protected internal override void Start() => Log.Add($"{Label}.Start");

    /// <summary>Fixed steps are logged only on request; most tests care about frames.</summary>
    public bool LogFixedSteps { get; set; }

    protected internal override void FixedUpdate()
    {
        if (LogFixedSteps)
        {
            Log.Add($"{Label}.FixedUpdate");
        }
    }

    protected internal override void Update()
    {
        Log.Add($"{Label}.Update");
        OnUpdateAction?.Invoke();
    }

    protected internal override void LateUpdate() => Log.Add($"{Label}.LateUpdate");

    protected internal override void OnDisable() => Log.Add($"{Label}.OnDisable");

    protected internal override void OnDestroy() => Log.Add($"{Label}.OnDestroy");
}

[ExecutionOrder(-300)]
internal sealed class EarlyBehaviour : LoggingBehaviour;

[ExecutionOrder(101)]
internal sealed class LateBehaviour : LoggingBehaviour;

internal sealed class PlainBehaviour : LoggingBehaviour;

/// <summary>Inherits its order from the base class's attribute.</summary>
[ExecutionOrder(-70)]
internal class OrderedBase : LoggingBehaviour;

internal sealed class DerivedFromOrdered : OrderedBase;

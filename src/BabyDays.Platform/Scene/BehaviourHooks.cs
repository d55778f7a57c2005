using System.Collections.Concurrent;
using System.Reflection;

namespace BabyDays.Platform;

/// <summary>
/// What a behaviour class overrides and where it runs, read once per class, so the frame lists
/// only hold behaviours that have something to do in that phase.
/// </summary>
internal sealed class BehaviourHooks
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> Cache = new();

    public int Order { get; }

    public bool HasFixedUpdate { get; }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    private BehaviourHooks(Behaviour behaviour)
    {
        Order = behaviour.GetType().GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.ExecutionOrder ?? 0;
        HasFixedUpdate = IsOverridden(behaviour.FixedUpdate);
        HasUpdate = IsOverridden(behaviour.Update);
        HasLateUpdate = IsOverridden(behaviour.LateUpdate);
    }

    public static BehaviourHooks For(Behaviour behaviour) => Cache.GetOrAdd(behaviour.GetType(), static (_, b) => new BehaviourHooks(b), behaviour);

    // A delegate to a virtual hook binds to the class's own override, so no method lookup by name
    // is needed (one the trimmer could not follow); a method that merely hides the hook is not it.
    private static bool IsOverridden(Action hook) => hook.Method.DeclaringType != typeof(Behaviour);
}

namespace BabyDays.Platform;

/// <summary>Orders every lifecycle hook of a behaviour class: lower runs first; unmarked classes run at 0.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int executionOrder) : Attribute
{
    public int ExecutionOrder { get; } = executionOrder;
}

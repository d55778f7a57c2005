namespace BabyDays.Platform.Rendering.Animation;

/// <summary>One test of a transition: a bool parameter equals a value, or a trigger is set.</summary>
internal readonly record struct AnimatorCondition(int Parameter, bool Expected, bool IsTrigger);

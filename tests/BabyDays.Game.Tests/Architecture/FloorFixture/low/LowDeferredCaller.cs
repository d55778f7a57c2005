namespace BabyDays.Game.Tests.Architecture.FloorFixture;

/// <summary>Reaches the floor above only from a lambda, which the compiler moves into a type of its own.</summary>
public static class LowDeferredCaller
{
    public static Func<int> CountLater() => () => HighCounter.Count();
}

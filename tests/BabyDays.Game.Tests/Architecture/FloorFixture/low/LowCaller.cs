namespace BabyDays.Game.Tests.Architecture.FloorFixture;

/// <summary>Reaches the floor above only from inside a method body.</summary>
public static class LowCaller
{
    public static int CountNow() => HighCounter.Count();
}

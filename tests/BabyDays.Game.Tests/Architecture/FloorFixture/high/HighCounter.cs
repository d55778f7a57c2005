namespace BabyDays.Game.Tests.Architecture.FloorFixture;

/// <summary>Uses the floor below, as every floor may.</summary>
public static class HighCounter
{
    public static int Count() => new LowShelf().Size;
}

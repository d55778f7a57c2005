namespace BabyDays.Game.Tests.Architecture.FloorFixture;

/// <summary>What the floor above may use.</summary>
public sealed class LowShelf
{
    public int Size { get; } = 3;
}

namespace BabyDays.Game.Tests.Architecture.FloorFixture;

/// <summary>Names the floor above only in a parameter type; the body never touches it.</summary>
public static class LowSignature
{
    public static bool IsSet(eHighKind i_Kind) => i_Kind != 0;
}

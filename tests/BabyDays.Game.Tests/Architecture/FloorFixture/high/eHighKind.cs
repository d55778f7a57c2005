namespace BabyDays.Game.Tests.Architecture.FloorFixture;

/// <summary>Has no code, so only its file name places it.</summary>
public enum eHighKind
{
    Small,
    Large,
}

namespace BabyDays.Game.Frame;

/// <summary>The twelve minigames; stored and compared as int.</summary>
public enum eMiniGames
{
    ChangeDiaper = 0,
    DiaperThrow = 1,
    Feeding = 2,
    Sleep = 3,
    Tickle = 4,
    Walk = 5,
    Cleaning = 6,
    Painting = 7,
    FixToysGame = 8,
    CollectTrashGame = 9,
    FidgetGames = 10,
    FaceCryingGame = 11,
}

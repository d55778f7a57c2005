namespace BabyDays.Game;

/// <summary>The minigames a bot can play properly; the others it plays by their next-stage button.</summary>
public static class AutoplayDrivers
{
    public static MinigameAutoplay? For(eMiniGames i_Game) => i_Game switch
    {
        eMiniGames.ChangeDiaper => new DiaperChangeAutoplay(),
        eMiniGames.DiaperThrow => new DiaperThrowAutoplay(),
        eMiniGames.Feeding => new FeedingAutoplay(),
        _ => null,
    };
}

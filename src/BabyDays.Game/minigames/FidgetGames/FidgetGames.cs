namespace BabyDays.Game;

public class FidgetGames : MiniGameBase
{
}

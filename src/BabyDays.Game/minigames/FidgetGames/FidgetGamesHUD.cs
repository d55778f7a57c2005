namespace BabyDays.Game.Minigames;

public class FidgetGamesHUD : MinigameScreenBase
{
}

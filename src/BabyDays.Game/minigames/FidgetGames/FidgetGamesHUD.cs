namespace BabyDays.Game;

public class FidgetGamesHUD : MinigameScreenBase
{
}

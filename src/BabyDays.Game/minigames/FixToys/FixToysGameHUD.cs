namespace BabyDays.Game;

public class FixToysGameHUD : MinigameScreenBase
{
}

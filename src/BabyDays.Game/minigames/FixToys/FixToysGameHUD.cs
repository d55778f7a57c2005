namespace BabyDays.Game.Minigames;

public class FixToysGameHUD : MinigameScreenBase
{
}

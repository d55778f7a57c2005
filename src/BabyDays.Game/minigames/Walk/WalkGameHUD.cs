namespace BabyDays.Game.Minigames;

public class WalkGameHUD : MinigameScreenBase
{
}

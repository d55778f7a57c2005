namespace BabyDays.Game;

public class WalkGameHUD : MinigameScreenBase
{
}

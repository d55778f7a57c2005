namespace BabyDays.Game.Minigames;

public class TickleGameHUD : MinigameScreenBase
{
}

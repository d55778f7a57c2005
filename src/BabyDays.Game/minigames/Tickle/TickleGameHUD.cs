namespace BabyDays.Game;

public class TickleGameHUD : MinigameScreenBase
{
}

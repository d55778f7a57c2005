namespace BabyDays.Game;

public class SleepGameHUD : MinigameScreenBase
{
}

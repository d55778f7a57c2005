namespace BabyDays.Game.Minigames;

public class SleepGameHUD : MinigameScreenBase
{
}

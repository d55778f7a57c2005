namespace BabyDays.Game.Minigames;

public class DiaperThrowHUD : MinigameScreenBase
{
}

namespace BabyDays.Game;

public class DiaperThrowHUD : MinigameScreenBase
{
}

namespace BabyDays.Game.Minigames;

public class CleaningGameHUD : MinigameScreenBase
{
}

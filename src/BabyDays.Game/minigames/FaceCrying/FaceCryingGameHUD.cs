namespace BabyDays.Game.Minigames;

public class FaceCryingGameHUD : MinigameScreenBase
{
}

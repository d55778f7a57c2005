namespace BabyDays.Game;

public class FaceCryingGameHUD : MinigameScreenBase
{
}

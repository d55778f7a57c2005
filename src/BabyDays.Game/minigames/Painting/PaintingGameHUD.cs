namespace BabyDays.Game.Minigames;

public class PaintingGameHUD : MinigameScreenBase
{
}

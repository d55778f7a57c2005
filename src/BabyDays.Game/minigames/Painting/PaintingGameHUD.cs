namespace BabyDays.Game;

public class PaintingGameHUD : MinigameScreenBase
{
}

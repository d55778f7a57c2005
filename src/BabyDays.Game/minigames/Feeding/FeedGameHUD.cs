namespace BabyDays.Game;

public class FeedGameHUD : MinigameScreenBase
{
}

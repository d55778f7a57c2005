namespace BabyDays.Game;

public class FeedingGame : MiniGameBase
{
}

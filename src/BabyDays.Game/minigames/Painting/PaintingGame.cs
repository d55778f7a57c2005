namespace BabyDays.Game;

public class PaintingGame : MiniGameBase
{
}

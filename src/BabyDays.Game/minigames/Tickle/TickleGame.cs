namespace BabyDays.Game;

public class TickleGame : MiniGameBase
{
}

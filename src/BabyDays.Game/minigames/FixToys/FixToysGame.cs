namespace BabyDays.Game;

public class FixToysGame : MiniGameBase
{
}

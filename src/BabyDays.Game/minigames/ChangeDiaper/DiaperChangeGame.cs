namespace BabyDays.Game;

public class DiaperChangeGame : MiniGameBase
{
}

namespace BabyDays.Game;

public class SleepGame : MiniGameBase
{
}

namespace BabyDays.Game;

public class WalkGame : MiniGameBase
{
}

namespace BabyDays.Game;

public class FaceCryingGame : MiniGameBase
{
}

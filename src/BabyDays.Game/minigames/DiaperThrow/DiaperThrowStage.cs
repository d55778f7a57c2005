namespace BabyDays.Game;

public class DiaperThrowStage : MiniGameBase
{
}

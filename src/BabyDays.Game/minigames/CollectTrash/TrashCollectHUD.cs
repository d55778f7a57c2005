namespace BabyDays.Game.Minigames;

public class TrashCollectHUD : MinigameScreenBase
{
}

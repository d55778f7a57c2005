using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

public sealed class WalkModule : PlaceholderMiniGameModule<WalkGame, WalkGameHUD>
{
    public override eMiniGames MiniGame => eMiniGames.Walk;

    public override string Title => "Walk";
}

using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

public sealed class FixToysModule : PlaceholderMiniGameModule<FixToysGame, FixToysGameHUD>
{
    public override eMiniGames MiniGame => eMiniGames.FixToysGame;

    public override string Title => "Fix Toys";
}

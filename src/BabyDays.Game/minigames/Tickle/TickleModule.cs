using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

public sealed class TickleModule : PlaceholderMiniGameModule<TickleGame, TickleGameHUD>
{
    public override eMiniGames MiniGame => eMiniGames.Tickle;

    public override string Title => "Tickle";
}

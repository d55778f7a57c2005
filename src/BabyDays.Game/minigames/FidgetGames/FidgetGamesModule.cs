using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

public sealed class FidgetGamesModule : PlaceholderMiniGameModule<FidgetGames, FidgetGamesHUD>
{
    public override eMiniGames MiniGame => eMiniGames.FidgetGames;

    public override string Title => "Fidget Games";
}

using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

public sealed class FaceCryingModule : PlaceholderMiniGameModule<FaceCryingGame, FaceCryingGameHUD>
{
    public override eMiniGames MiniGame => eMiniGames.FaceCryingGame;

    public override string Title => "Crying Face";
}

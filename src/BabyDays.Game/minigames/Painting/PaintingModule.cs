using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

public sealed class PaintingModule : PlaceholderMiniGameModule<PaintingGame, PaintingGameHUD>
{
    public override eMiniGames MiniGame => eMiniGames.Painting;

    public override string Title => "Painting";
}

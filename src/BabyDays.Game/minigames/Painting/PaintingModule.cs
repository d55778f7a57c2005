namespace BabyDays.Game;

public sealed class PaintingModule : PlaceholderMiniGameModule<PaintingGame, PaintingGameHUD>
{
    public override eMiniGames MiniGame => eMiniGames.Painting;

    public override string Title => "Painting";
}

namespace BabyDays.Game;

public sealed class CleaningModule : PlaceholderMiniGameModule<CleaningGame, CleaningGameHUD>
{
    public override eMiniGames MiniGame => eMiniGames.Cleaning;

    public override string Title => "Cleaning";
}

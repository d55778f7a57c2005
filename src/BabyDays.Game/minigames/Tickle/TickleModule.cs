namespace BabyDays.Game;

public sealed class TickleModule : PlaceholderMiniGameModule<TickleGame, TickleGameHUD>
{
    public override eMiniGames MiniGame => eMiniGames.Tickle;

    public override string Title => "Tickle";
}

using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

public sealed class CleaningModule : PlaceholderMiniGameModule<CleaningGame, CleaningGameHUD>
{
    public override eMiniGames MiniGame => eMiniGames.Cleaning;

    public override string Title => "Cleaning";
}

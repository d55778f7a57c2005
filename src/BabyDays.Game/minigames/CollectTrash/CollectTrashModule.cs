namespace BabyDays.Game;

public sealed class CollectTrashModule : PlaceholderMiniGameModule<CollectTrashGame, TrashCollectHUD>
{
    public override eMiniGames MiniGame => eMiniGames.CollectTrashGame;

    public override string Title => "Collect Trash";
}

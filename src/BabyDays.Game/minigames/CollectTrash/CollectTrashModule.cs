using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

public sealed class CollectTrashModule : PlaceholderMiniGameModule<CollectTrashGame, TrashCollectHUD>
{
    public override eMiniGames MiniGame => eMiniGames.CollectTrashGame;

    public override string Title => "Collect Trash";
}

using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>Collecting trash: the pieces about the room and the throws into the bin; its screen shows a row of trash icons.</summary>
public sealed class CollectTrashModule : MiniGameModule
{
    public override eMiniGames MiniGame => eMiniGames.CollectTrashGame;

    public override MiniGameBase BuildStage(MiniGameStageSite i_Site) => CollectTrashSceneBuilder.Add(AddStage<CollectTrashGame>(i_Site));

    /// <summary>One icon per piece, as many as there are throws.</summary>
    public override MinigameScreenBase BuildHud(SceneObject i_Screen) =>
        TrashCollectHudBuilder.Add(i_Screen.AddComponent<TrashCollectHUD>(), CollectTrashSceneBuilder.PieceCount);

    public override MinigameAutoplay CreateBot() => new CollectTrashAutoplay();

    internal override void CheckConfig(MiniGameVariablesEditor i_MiniGames, ConfigChecks i_Checks) =>
        CollectTrashGameChecks.Check(i_MiniGames.CollectTrashGame, i_Checks.Group(nameof(MiniGameVariablesEditor.CollectTrashGame)));
}

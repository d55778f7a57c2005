using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>Tidying the room: toys about the rug to drag onto it, the toy box, and the counter with its hand on the screen.</summary>
public sealed class CleaningModule : MiniGameModule
{
    public override eMiniGames MiniGame => eMiniGames.Cleaning;

    public override void BuildFurniture(SceneObject i_Room) => CleaningSceneBuilder.AddCorner(i_Room);

    public override MiniGameBase BuildStage(MiniGameStageSite i_Site) => CleaningSceneBuilder.Add(AddStage<CleaningGame>(i_Site), i_Site.Room);

    public override MinigameScreenBase BuildHud(SceneObject i_Screen) => CleaningHudSceneBuilder.Add(i_Screen.AddComponent<CleaningGameHUD>());

    public override MinigameAutoplay CreateBot() => new CleaningAutoplay();

    internal override void CheckConfig(MiniGameVariablesEditor i_MiniGames, ConfigChecks i_Checks) =>
        CleaningGameChecks.Check(i_MiniGames.CleaningGame, i_Checks.Group(nameof(MiniGameVariablesEditor.CleaningGame)));
}

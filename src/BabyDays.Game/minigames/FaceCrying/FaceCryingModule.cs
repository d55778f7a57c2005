using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>The crying face: the baby close up in its booster seat, and the arrow that mends its mouth and then its eyes.</summary>
public sealed class FaceCryingModule : MiniGameModule
{
    public override eMiniGames MiniGame => eMiniGames.FaceCryingGame;

    public override MiniGameBase BuildStage(MiniGameStageSite i_Site) => FaceCryingSceneBuilder.Add(AddStage<FaceCryingGame>(i_Site), i_Site.LevelManager);

    public override MinigameScreenBase BuildHud(SceneObject i_Screen) => FaceCryingHudBuilder.Add(i_Screen.AddComponent<FaceCryingGameHUD>());

    public override MinigameAutoplay CreateBot() => new FaceCryingAutoplay();

    internal override void CheckConfig(MiniGameVariablesEditor i_MiniGames, ConfigChecks i_Checks) =>
        FaceCryingGameChecks.Check(i_MiniGames.FaceCryGame, i_Checks.Group(nameof(MiniGameVariablesEditor.FaceCryGame)));
}

using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>The tickle: the baby on a play mat on the rug, the finger's trail, and the tickle meter on the screen.</summary>
public sealed class TickleModule : MiniGameModule
{
    public override eMiniGames MiniGame => eMiniGames.Tickle;

    public override MiniGameBase BuildStage(MiniGameStageSite i_Site) => TickleSceneBuilder.Add(AddStage<TickleGame>(i_Site), i_Site.LevelManager);

    public override MinigameScreenBase BuildHud(SceneObject i_Screen) => TickleHudSceneBuilder.Add(i_Screen.AddComponent<TickleGameHUD>());

    public override MinigameAutoplay CreateBot() => new TickleAutoplay();

    internal override void CheckConfig(MiniGameVariablesEditor i_MiniGames, ConfigChecks i_Checks) =>
        TickleGameChecks.Check(i_MiniGames.TickleGame, i_Checks.Group(nameof(MiniGameVariablesEditor.TickleGame)));
}

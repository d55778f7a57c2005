using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>The stroller walk: the stroller on the park path with its gates, pickups and finish, and the mood meter on the screen.</summary>
public sealed class WalkModule : MiniGameModule
{
    public override eMiniGames MiniGame => eMiniGames.Walk;

    public override MiniGameBase BuildStage(MiniGameStageSite i_Site) => WalkSceneBuilder.Add(AddStage<WalkGame>(i_Site), i_Site.LevelManager);

    public override MinigameScreenBase BuildHud(SceneObject i_Screen) => WalkHudSceneBuilder.Add(i_Screen.AddComponent<WalkGameHUD>());

    public override MinigameAutoplay CreateBot() => new WalkAutoplay();

    internal override void CheckConfig(MiniGameVariablesEditor i_MiniGames, ConfigChecks i_Checks) =>
        WalkGameChecks.Check(i_MiniGames.TakeWalkGame, i_Checks.Group(nameof(MiniGameVariablesEditor.TakeWalkGame)));
}

using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>Mending toys: a broken toy on a play mat with its loose pieces and screws, and the drag and hold hints on the screen.</summary>
public sealed class FixToysModule : MiniGameModule
{
    public override eMiniGames MiniGame => eMiniGames.FixToysGame;

    public override MiniGameBase BuildStage(MiniGameStageSite i_Site) => FixToysSceneBuilder.Add(AddStage<FixToysGame>(i_Site));

    public override MinigameScreenBase BuildHud(SceneObject i_Screen) => FixToysHudSceneBuilder.Add(i_Screen.AddComponent<FixToysGameHUD>());

    public override MinigameAutoplay CreateBot() => new FixToysAutoplay();

    internal override void CheckConfig(MiniGameVariablesEditor i_MiniGames, ConfigChecks i_Checks) =>
        FixToysGameChecks.Check(i_MiniGames.FixToysGame, i_Checks.Group(nameof(MiniGameVariablesEditor.FixToysGame)));
}

using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>The fidget toys: a spinner and a push-pop board on the play mat, and the entertainment bar on the screen.</summary>
public sealed class FidgetGamesModule : MiniGameModule
{
    public override eMiniGames MiniGame => eMiniGames.FidgetGames;

    public override MiniGameBase BuildStage(MiniGameStageSite i_Site) => FidgetGamesSceneBuilder.Add(AddStage<FidgetGames>(i_Site));

    public override MinigameScreenBase BuildHud(SceneObject i_Screen) => FidgetGamesHudBuilder.Add(i_Screen.AddComponent<FidgetGamesHUD>());

    public override MinigameAutoplay CreateBot() => new FidgetGamesAutoplay();

    internal override void CheckConfig(MiniGameVariablesEditor i_MiniGames, ConfigChecks i_Checks) =>
        FidgetGamesChecks.Check(i_MiniGames.FidgetGames, i_Checks.Group(nameof(MiniGameVariablesEditor.FidgetGames)));
}

using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>The painting: the easel with the board and the crayons, and the request bubble on the screen.</summary>
public sealed class PaintingModule : MiniGameModule
{
    public override eMiniGames MiniGame => eMiniGames.Painting;

    public override MiniGameBase BuildStage(MiniGameStageSite i_Site) => PaintingSceneBuilder.Add(AddStage<PaintingGame>(i_Site));

    public override MinigameScreenBase BuildHud(SceneObject i_Screen) => PaintingHudBuilder.Add(i_Screen.AddComponent<PaintingGameHUD>());

    public override MinigameAutoplay CreateBot() => new PaintingAutoplay();

    internal override void CheckConfig(MiniGameVariablesEditor i_MiniGames, ConfigChecks i_Checks) =>
        PaintingGameChecks.Check(i_MiniGames.PaintingGame, i_Checks.Group(nameof(MiniGameVariablesEditor.PaintingGame)));
}

using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>The feeding: the baby in the high chair with the bottle, and the timing bar on the screen.</summary>
public sealed class FeedingModule : MiniGameModule
{
    public override eMiniGames MiniGame => eMiniGames.Feeding;

    public override MiniGameBase BuildStage(MiniGameStageSite i_Site) => FeedingSceneBuilder.Add(AddStage<FeedingGame>(i_Site), i_Site.LevelManager);

    public override MinigameScreenBase BuildHud(SceneObject i_Screen) => FeedHudSceneBuilder.Add(i_Screen.AddComponent<FeedGameHUD>());

    public override MinigameAutoplay CreateBot() => new FeedingAutoplay();

    internal override void CheckConfig(MiniGameVariablesEditor i_MiniGames, ConfigChecks i_Checks) =>
        FeedingGameChecks.Check(i_MiniGames.FeedingGame, i_Checks.Group(nameof(MiniGameVariablesEditor.FeedingGame)));
}

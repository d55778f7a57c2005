using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>The sleep: the baby in the crib under its mobile, the speed gauge, then the lullaby lanes.</summary>
public sealed class SleepModule : MiniGameModule
{
    public override eMiniGames MiniGame => eMiniGames.Sleep;

    public override MiniGameBase BuildStage(MiniGameStageSite i_Site) => SleepSceneBuilder.Add(AddStage<SleepGame>(i_Site), i_Site.LevelManager);

    public override MinigameScreenBase BuildHud(SceneObject i_Screen) => SleepHudSceneBuilder.Add(i_Screen.AddComponent<SleepGameHUD>());

    public override MinigameAutoplay CreateBot() => new SleepAutoplay();

    internal override void CheckConfig(MiniGameVariablesEditor i_MiniGames, ConfigChecks i_Checks) =>
        SleepGameChecks.Check(i_MiniGames.SleepGame, i_Checks.Group(nameof(MiniGameVariablesEditor.SleepGame)));
}

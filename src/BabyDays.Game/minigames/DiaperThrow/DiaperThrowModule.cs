using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>The diaper throw: the lane with the hand and the bin; its screen shows nothing of its own.</summary>
public sealed class DiaperThrowModule : MiniGameModule
{
    public override eMiniGames MiniGame => eMiniGames.DiaperThrow;

    public override MiniGameBase BuildStage(MiniGameStageSite i_Site) => DiaperThrowSceneBuilder.Add(AddStage<DiaperThrowStage>(i_Site));

    public override MinigameScreenBase BuildHud(SceneObject i_Screen) => i_Screen.AddComponent<DiaperThrowHUD>();

    public override MinigameAutoplay CreateBot() => new DiaperThrowAutoplay();

    /// <summary>An aim that never follows the drag would leave the throw stuck where it started.</summary>
    internal override void CheckConfig(MiniGameVariablesEditor i_MiniGames, ConfigChecks i_Checks) =>
        i_Checks.Group(nameof(MiniGameVariablesEditor.TrashThrowGame)).Positive(i_MiniGames.TrashThrowGame.LerpSpeed);
}

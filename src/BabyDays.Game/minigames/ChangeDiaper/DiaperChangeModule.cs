/*
 * Plugs the diaper change into the minigame framework, holding no state and leaving the building,
 * playing and checking to the classes it calls.
 */
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>The diaper change: the baby on the changing table, and a hand on the screen for each flap.</summary>
public sealed class DiaperChangeModule : MiniGameModule
{
    public override eMiniGames MiniGame => eMiniGames.ChangeDiaper;

    /// <summary>
    /// The table and the baby's stage meet only because both are placed from the same PlayAreas
    /// anchor.
    /// </summary>
    public override void BuildFurniture(SceneObject i_Room) => DiaperChangeSceneBuilder.AddTable(i_Room);

    /// <summary>
    /// The baby's root is built switched off; ActivateMiniGame switches it on.
    /// </summary>
    public override MiniGameBase BuildStage(MiniGameStageSite i_Site) => DiaperChangeSceneBuilder.Add(AddStage<DiaperChangeGame>(i_Site), i_Site);

    public override MinigameScreenBase BuildHud(SceneObject i_Screen) => DiaperChangeHudBuilder.Add(i_Screen.AddComponent<DiaperChangeHUD>());

    public override MinigameAutoplay CreateBot() => new DiaperChangeAutoplay();

    internal override void CheckConfig(MiniGameVariablesEditor i_MiniGames, ConfigChecks i_Checks) =>
        DiaperChangeGameChecks.Check(i_MiniGames.ChangeDiaperGame, i_Checks.Group(nameof(MiniGameVariablesEditor.ChangeDiaperGame)));
}

/*
 * Keeps one shared instance of each minigame's module, listed in full or looked up by enum value.
 */
using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

/// <summary>The twelve minigames' modules, in <see cref="eMiniGames"/> order.</summary>
public static class MiniGameCatalog
{
    /// <summary>
    /// Position is the lookup key: reordering these without the enum makes For return another
    /// minigame's module.
    /// </summary>
    private static readonly MiniGameModule[] s_Modules =
    [
        new DiaperChangeModule(),
        new DiaperThrowModule(),
        new FeedingModule(),
        new SleepModule(),
        new TickleModule(),
        new WalkModule(),
        new CleaningModule(),
        new PaintingModule(),
        new FixToysModule(),
        new CollectTrashModule(),
        new FidgetGamesModule(),
        new FaceCryingModule(),
    ];

    public static IReadOnlyList<MiniGameModule> Modules => s_Modules;

    /// <summary>
    /// The enum's number is the index: 0 gives DiaperChangeModule, and anything outside 0 to 11
    /// throws.
    /// </summary>
    public static MiniGameModule For(eMiniGames i_MiniGame) => s_Modules[(int)i_MiniGame];
}

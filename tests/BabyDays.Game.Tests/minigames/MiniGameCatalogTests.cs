/*
 * Checks the minigame catalog against the enumeration and against a running game. One test
 * compares the whole list in order; the other takes each enumeration value to its module, stage,
 * screen and bot, so a newly added value is covered without a change here.
 */
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;

namespace BabyDays.Game.Tests.Minigames;

public class MiniGameCatalogTests
{
    public static TheoryData<eMiniGames> EveryMiniGame => new(Enum.GetValues<eMiniGames>());

    [Fact]
    public void The_catalog_holds_one_module_for_each_minigame_in_enumeration_order()
    {
        Assert.Equal(Enum.GetValues<eMiniGames>(), MiniGameCatalog.Modules.Select(module => module.MiniGame));
    }

    [Theory]
    [MemberData(nameof(EveryMiniGame))]
    public void Each_minigame_has_a_stage_a_screen_of_its_own_without_a_next_button_and_a_fresh_bot(eMiniGames i_MiniGame)
    {
        using var game = GameRunner.Start();
        MiniGameModule module = MiniGameCatalog.For(i_MiniGame);

        MiniGameBase stage = LevelManager.Instance.MiniGames[i_MiniGame];
        MinigameScreenBase screen = game.Find<MinigameHUDs>().Screen(i_MiniGame);
        MinigameAutoplay bot = module.CreateBot();

        Assert.False(stage.SceneObject.ActiveSelf);
        // Stages start switched off, so the search has to include inactive objects. Comparing
        // exact types makes two stages of one class fail.
        Assert.Single(game.Scene.FindObjectsOfType<MiniGameBase>(includeInactive: true), other => other.GetType() == stage.GetType());
        Assert.Null(screen.SceneObject.GetComponentInChildren<NextStageButton>(includeInactive: true));
        Assert.Equal(i_MiniGame, bot.MiniGame);
        Assert.NotSame(bot, module.CreateBot());
    }
}

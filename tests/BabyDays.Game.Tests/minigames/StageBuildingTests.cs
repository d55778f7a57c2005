/*
 * Checks when minigame stages are built: none at the start, the day's own one per frame at the
 * welcome screen, and another as soon as it is looked up. Each test starts its own game, and the
 * helpers read the current LevelManager on each call, so they belong after that start.
 */
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Platform;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Minigames;

public class StageBuildingTests
{
    private static MiniGameStages Stages => LevelManager.Instance.MiniGames;

    /// <summary>
    /// IsBuilt only asks, whereas looking a stage up builds it. The result follows the order of the
    /// enum's values.
    /// </summary>
    private static eMiniGames[] Built => Array.FindAll(Enum.GetValues<eMiniGames>(), Stages.IsBuilt);

    [Fact]
    public void The_start_builds_no_stage_but_the_rooms_furniture_and_the_welcome_screen_builds_the_days_stages_one_a_frame()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 3 });
        Assert.Empty(Built);
        Assert.NotNull(game.Scene.FindIncludingInactive(DiaperChangeSceneBuilder.TableName));
        Assert.NotNull(game.Scene.FindIncludingInactive(CleaningSceneBuilder.CornerName));

        // The first day loads on the first frame, which shows before any stage is built.
        game.Step();
        Assert.Empty(Built);
        game.Step();
        Assert.Equal([eMiniGames.ChangeDiaper], Built);
        // Two stages are left and ten frames are stepped, so this also shows that building stops
        // after the day's three.
        game.Step(10);
        Assert.Equal([eMiniGames.ChangeDiaper, eMiniGames.DiaperThrow, eMiniGames.Feeding], Built);
        Assert.Equal(eGameState.Idle, GameManager.Instance.GameState);
    }

    [Fact]
    public void A_stage_asked_for_out_of_turn_is_built_once_with_its_screen_both_in_the_catalogs_order()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 3 });
        MinigameHUDs huds = game.Find<MinigameHUDs>();

        MiniGameBase painting = Stages[eMiniGames.Painting];
        MinigameScreenBase sleepScreen = huds.Screen(eMiniGames.Sleep);

        Assert.Same(painting, Stages[eMiniGames.Painting]);
        Assert.Same(sleepScreen, huds.Screen(eMiniGames.Sleep));
        Assert.Single(game.Scene.FindObjectsOfType<PaintingGame>(includeInactive: true));
        // Painting was asked for first, but Sleep comes before it here and among the scene's
        // children.
        Assert.Equal([eMiniGames.Sleep, eMiniGames.Painting], Built);
        Assert.Equal(
            Built.Select(built => Stages[built].SceneObject),
            Children(painting.Transform.Parent!));
        // Other children of the HUD may come before the screens, so the comparison starts at the
        // sleep screen.
        int first = sleepScreen.Transform.GetSiblingIndex();
        Assert.Equal(
            Built.Select(built => huds.Screen(built).SceneObject),
            Children(huds.Transform).Skip(first).Take(Built.Length));
    }

    private static IEnumerable<SceneObject> Children(Transform i_Parent) =>
        Enumerable.Range(0, i_Parent.ChildCount).Select(i => i_Parent.GetChild(i).SceneObject);
}

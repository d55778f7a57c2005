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

    private static eMiniGames[] Built => Array.FindAll(Enum.GetValues<eMiniGames>(), Stages.IsBuilt);

    [Fact]
    public void The_start_builds_only_the_rooms_furniture_and_the_welcome_screen_builds_the_days_stages_one_a_frame()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 3 });
        Assert.Equal([eMiniGames.ChangeDiaper, eMiniGames.Cleaning], Built);

        // The first day loads on the first frame and builds its first missing stage on it.
        game.Step();
        Assert.Equal([eMiniGames.ChangeDiaper, eMiniGames.DiaperThrow, eMiniGames.Cleaning], Built);
        game.Step(10);
        Assert.Equal([eMiniGames.ChangeDiaper, eMiniGames.DiaperThrow, eMiniGames.Feeding, eMiniGames.Cleaning], Built);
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
        Assert.Equal([eMiniGames.ChangeDiaper, eMiniGames.Sleep, eMiniGames.Cleaning, eMiniGames.Painting], Built);
        Assert.Equal(
            Built.Select(built => Stages[built].SceneObject),
            Children(painting.Transform.Parent!));
        int first = huds.Screen(eMiniGames.ChangeDiaper).Transform.GetSiblingIndex();
        Assert.Equal(
            Built.Select(built => huds.Screen(built).SceneObject),
            Children(huds.Transform).Skip(first).Take(Built.Length));
    }

    private static IEnumerable<SceneObject> Children(Transform i_Parent) =>
        Enumerable.Range(0, i_Parent.ChildCount).Select(i => i_Parent.GetChild(i).SceneObject);
}

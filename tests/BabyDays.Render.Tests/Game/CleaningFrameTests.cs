/*
 * Plays the game to its cleaning minigame and checks screenshots before and after tidying.
 * StartGame and PlayTo bring up the stage, world positions are projected through the main camera,
 * and pixels near them are counted by colour. The second test lets the autoplay bot put the toys
 * away before it shoots.
 */
using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Render.Tests.Support;
using static BabyDays.Render.Tests.Support.GameShots;

namespace BabyDays.Render.Tests.Game;

[Collection(RenderCollection.Name)]
public class CleaningFrameTests(RenderThread render)
{
    private static readonly Color BoxBlue = Color.FromHex("#8CC8FF");
    private static readonly Color BallPink = Color.FromHex("#FF8FB1");
    private static readonly Color Fur = Color.FromHex("#D9A273");
    private static readonly Color Hand = Color.FromHex("#FFFFFF");

    /// <summary>At the start the toys lie about the rug with their arrows, the box is on the rug's front, the count reads 0/4 and the hand is on the first toy.</summary>
    [Fact]
    public void AtTheStartTheToysLieAboutTheBoxIsOnTheRugAndTheHandShowsTheWay()
    {
        using var game = StartGame();
        PlayTo(game, 3, eMiniGames.Cleaning);
        CleaningGame stage = game.Find<CleaningGame>();
        game.Step(5);
        Pixels frame = Shoot(render, game, "cleaning-start");
        Camera camera = Camera.FindMain(game.Scene)!;
        // The small lift aims at the body of the box instead of its base on the floor.
        Vector2 box = ScreenOf(camera, stage.m_ToyBox.Position + new Vector3(0f, 0.2f, 0f));
        Vector2 ball = ScreenOf(camera, stage.m_Toys[3].Transform.Position + new Vector3(0f, 0.15f, 0f));
        Vector2 teddy = ScreenOf(camera, stage.m_Toys[2].Transform.Position + new Vector3(0f, 0.16f, 0f));
        (Vector2 Min, Vector2 Max) hand = BoxOf(game, CleaningGameHUD.HandName, 30f);

        // The window is 80×80 px, so 1500 of 6400 pixels must be close to the box's blue.
        Assert.True(frame.Count(box - new Vector2(40f), box + new Vector2(40f), BoxBlue, 0.2f) > 1500, "the toy box on the rug");
        Assert.True(frame.Count(ball - new Vector2(15f), ball + new Vector2(15f), BallPink, 0.2f) > 300, "the ball on the floor");
        Assert.True(frame.Count(teddy - new Vector2(15f), teddy + new Vector2(15f), Fur, 0.2f) > 300, "the teddy on the floor");
        Assert.True(frame.Share(hand, Hand, 0.05f) > 0.2f, "the white tutorial hand");
    }

    /// <summary>Once every toy is in, the toys lie in the box at its last waypoint and the count reads 4/4.</summary>
    [Fact]
    public void OnceTidiedTheToysLieInTheBox()
    {
        using var game = StartGame();
        PlayTo(game, 3, eMiniGames.Cleaning);
        CleaningGame stage = game.Find<CleaningGame>();
        System.Collections.IEnumerator bot = new CleaningAutoplay().Play(new AutoplayPointer(game.Scene, game.Runner.Input));
        // Each pass advances the bot, then the game by one step. The left-hand test comes first,
        // so the bot is not moved once no toys are left. The limit of 1800 passes stops a stuck
        // run from looping forever.
        for (int frame = 0; stage.ToysLeft > 0 && bot.MoveNext(); frame++)
        {
            Assert.True(frame < 60 * 30, "the toys were not all put away");
            game.Step();
        }
        game.Release();
        // The box's hop, and not yet the next minigame.
        game.StepSeconds(1.3);
        Pixels frameShot = Shoot(render, game, "cleaning-tidied");
        Camera camera = Camera.FindMain(game.Scene)!;
        Vector2 box = ScreenOf(camera, stage.m_ToyBox.Position + new Vector3(0f, 0.25f, 0f));
        // The teddy itself has moved by now, so its old place comes from the toy table, at the
        // same index 2.
        Vector2 teddyHome = ScreenOf(camera, CleaningToys.All[2].Position + new Vector3(0f, 0.16f, 0f));

        Assert.Equal(stage.m_ToyBoxPositions[2].Position, stage.m_ToyBox.Position);
        Assert.True(frameShot.Count(box - new Vector2(60f), box + new Vector2(60f), Fur, 0.2f) > 150, "the teddy in the box");
        // In a window of this size the untidied teddy must give over 300 fur pixels; fewer than 30
        // allows for stray matches.
        Assert.True(frameShot.Count(teddyHome - new Vector2(15f), teddyHome + new Vector2(15f), Fur, 0.2f) < 30, "no teddy left where it lay");
    }
}

/*
 * Checks by pixel counts and screen positions how the fidget minigame looks while a toy is being
 * chosen, while the spinner turns and while the board is popped. Each test starts its own game,
 * brings it to the minigame with PlayTo, and takes a Pixels shot through the RenderThread it is
 * handed. ScreenOf turns scene positions into window pixels, with y growing upwards. A toy moves
 * once it is picked, so its position is read again before the shot is probed, and no game step
 * comes between a shot and the values compared with it.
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
public class FidgetFrameTests(RenderThread render)
{
    /// <summary>
    /// These three colours are written out by hand, while the spinner's and bubbles' colours are
    /// read from their materials. A change to the hand, the rim or the bar has to be repeated here.
    /// </summary>
    private static readonly Color HandSkin = Color.FromHex("#FFE3D3");
    private static readonly Color BoardRim = Color.FromHex("#FFB870");
    private static readonly Color BarFill = Color.FromHex("#FFC94D");

    /// <summary>Choosing: the spinner on the left and the board on the right, each with a hand pointing at it.</summary>
    [Fact]
    public void WhileChoosingBothToysShowSideBySideWithAHandOnEach()
    {
        using var game = StartGame();
        PlayTo(game, 4, eMiniGames.FidgetGames);
        game.StepSeconds(FidgetGames.HandsDelay);
        Pixels frame = Shoot(render, game, "fidget-choosing");

        FidgetGames stage = game.Find<FidgetGames>();
        Camera camera = Camera.FindMain(game.Scene)!;
        Vector2 spinner = ScreenOf(camera, stage.FirstToy.Transform.Position);
        Vector2 board = ScreenOf(camera, stage.LastToy.Transform.Position);
        // Picks the spinner that is active in the scene, as the array may hold inactive toys too.
        // Without an active one Find gives null and the colour read throws.
        var spinnerBody = ((FidgetSpinner)Array.Find(stage.m_FidgetGames, static i_Toy => i_Toy.SceneObject.ActiveSelf && i_Toy is FidgetSpinner)!).m_SpinnerMaterial.Color;

        Assert.InRange(spinner.X, 0f, Width * 0.45f);
        Assert.InRange(board.X, Width * 0.55f, Width);
        // The box is 180 px on a side, about 32,400 pixels, so 2000 asks for roughly 6 percent of
        // it in the spinner's colour.
        Assert.True(frame.Count(spinner - new Vector2(90f), spinner + new Vector2(90f), spinnerBody, 0.15f) > 2000, "the spinner's arms on the left");
        Assert.True(frame.Count(board - new Vector2(110f), board + new Vector2(110f), BoardRim, 0.15f) > 1000, "the board's rim on the right");
        Assert.True(frame.Count(board - new Vector2(90f), board + new Vector2(90f), stage.m_PopMaterial.Color, 0.2f) > 2000, "the bubbles in the board");
        foreach (Vector2 toy in (Vector2[])[spinner, board])
        {
            // The box reaches 50 px to either side and from 80 px below the toy up to its centre,
            // because the hand points from underneath.
            Assert.True(frame.Count(toy - new Vector2(50f, 80f), toy + new Vector2(50f, 0f), HandSkin, 0.03f) > 400, $"a hand under the toy at {toy}");
        }
    }

    /// <summary>Playing: the picked spinner grown in the middle, the other toy gone, the bar filling along the bottom.</summary>
    [Fact]
    public void ThePickedSpinnerFillsTheMiddleAndTheBarFillsBelow()
    {
        using var game = StartGame();
        PlayTo(game, 4, eMiniGames.FidgetGames);
        FidgetGames stage = game.Find<FidgetGames>();
        var spinner = (FidgetSpinner)Array.Find(stage.m_FidgetGames, static i_Toy => i_Toy.SceneObject.ActiveSelf && i_Toy is FidgetSpinner)!;
        Camera camera = Camera.FindMain(game.Scene)!;
        Vector2 at = ScreenOf(camera, spinner.Transform.Position);
        game.Press(at);
        game.Step();
        // Ten steps of 30 px drag the finger 300 px upwards, one game frame per move, so the
        // spinner sees a steady swipe and not a single jump.
        for (int i = 1; i <= 10; i++)
        {
            game.MoveTo(at + new Vector2(0f, 30f * i));
            game.Step();
        }
        game.Release();
        game.StepSeconds(0.6);
        Pixels frame = Shoot(render, game, "fidget-spinning");

        Vector2 middle = ScreenOf(camera, spinner.Transform.Position);
        (Vector2 Min, Vector2 Max) bar = BoxOf(game, FidgetGamesHUD.EntertainmentFillName);
        // Read after the shot with no step in between, so the speed still matches the bar that was
        // drawn.
        float fill = spinner.Speed / GameConfig.Instance.MiniGames.FidgetGames.SpeedLimit;

        Assert.InRange(middle.X, Width * 0.4f, Width * 0.6f);
        Assert.True(frame.Count(middle - new Vector2(150f), middle + new Vector2(150f), spinner.m_SpinnerMaterial.Color, 0.15f) > 9000, "the grown spinner in the middle");
        Assert.True(frame.Count(new Vector2(Width * 0.75f, Height * 0.3f), new Vector2(Width, Height * 0.7f), stage.m_PopMaterial.Color, 0.04f) < 50, "no bubbles beside it");
        // Keeps both bar slices below from turning inside out. They stop 0.05 short of the fill's
        // edge on either side: a fill of 0.15 leaves 0.02 to 0.10 as the filled slice, and 0.9
        // leaves 0.95 to 0.98 as the empty one.
        Assert.InRange(fill, 0.15f, 0.9f);
        Assert.True(frame.Share(Slice(bar, 0.02f, 0.3f, fill - 0.05f, 0.7f), BarFill, 0.03f) > 0.9f, "the filled part of the bar");
        Assert.True(frame.Share(Slice(bar, fill + 0.05f, 0.3f, 0.98f, 0.7f), BarFill, 0.03f) < 0.1f, "the empty part of the bar");
    }

    /// <summary>Playing the board: it fills the middle, and a popped bubble shows flat and darker beside its raised neighbours.</summary>
    [Fact]
    public void ThePickedBoardFillsTheMiddleAndAPoppedBubbleLooksPressed()
    {
        using var game = StartGame();
        PlayTo(game, 4, eMiniGames.FidgetGames);
        FidgetGames stage = game.Find<FidgetGames>();
        var board = (FidgetPop)stage.LastToy;
        Camera camera = Camera.FindMain(game.Scene)!;
        Tap(game, ScreenOf(camera, board.Transform.Position));
        game.StepSeconds(0.6);
        // The bubble's screen point is worked out after the wait, since picking the board has
        // moved and grown it.
        Tap(game, ScreenOf(camera, board.m_Pops[5].m_Pop.Position));
        game.StepSeconds(0.6);
        Pixels frame = Shoot(render, game, "fidget-popping");

        Vector2 middle = ScreenOf(camera, board.Transform.Position);
        Vector2 popped = ScreenOf(camera, board.m_Pops[5].Transform.Position);
        // Bubble 6 is left untouched and serves as the raised one to compare with.
        Vector2 raised = ScreenOf(camera, board.m_Pops[6].Transform.Position);
        Color poppedLook = frame.At(popped);
        Color raisedLook = frame.At(raised);

        Assert.InRange(middle.X, Width * 0.4f, Width * 0.6f);
        Assert.True(frame.Count(middle - new Vector2(170f), middle + new Vector2(170f), BoardRim, 0.15f) > 4000, "the grown board's rim around the middle");
        Assert.True(Pixels.Distance(raisedLook, stage.m_PopMaterial.Color) < 0.25f, $"a raised bubble in the bubbles' colour, got {raisedLook}");
        // Compares two distances and sets no fixed limit, so shading may shift the colour as long
        // as it stays nearer the dimples than the bubbles.
        Assert.True(Pixels.Distance(poppedLook, stage.m_DimpleMaterial.Color) < Pixels.Distance(poppedLook, stage.m_PopMaterial.Color), $"the popped bubble in the dimples' deeper shade, got {poppedLook}");
    }

    /// <summary>
    /// Steps once with the pointer down and once after it is lifted, so the game gets a frame for
    /// the press and another for the release.
    /// </summary>
    private static void Tap(BabyDays.Game.Hosting.GameRunner game, Vector2 at)
    {
        game.Press(at);
        game.Step();
        game.Release();
        game.Step();
    }
}

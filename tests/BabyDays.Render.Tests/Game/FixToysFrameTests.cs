/*
 * Checks the toy-mending minigame in three states: a loose piece waiting beside its slot, a screw
 * waiting to be driven, and the mended toy on show. Each test reaches the stage with PlayTo and
 * then calls Robot, which restarts it with the robot as the sole toy, because the colours and
 * offsets probed here belong to that model. PlaceCurrent drags pieces in by hand for the screw
 * test, while the mended test lets FixToysAutoplay do the whole job. Positions are taken from the
 * scene after the shot, with no step in between.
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
public class FixToysFrameTests(RenderThread render)
{
    private static readonly Color RobotBody = Color.FromHex("#7FD8BE");
    private static readonly Color RobotLilac = Color.FromHex("#C3A6FF");
    private static readonly Color Ghost = Color.FromHex("#E4FFF4");
    private static readonly Color Steel = Color.FromHex("#D8DEE9");
    private static readonly Color HintRing = Color.FromHex("#8EC9FF");

    /// <summary>The broken robot on its mat, the loose arm beside it and the arm's ghost in its slot.</summary>
    [Fact]
    public void WhileAPieceIsToBePlacedTheToyItsLoosePieceAndTheGhostInTheSlotShow()
    {
        using var game = StartGame();
        PlayTo(game, 3, eMiniGames.FixToysGame);
        FixToysGame stage = Robot(game);
        game.StepSeconds(1.5);
        Pixels frame = Shoot(render, game, "fixtoys-drag");
        Camera camera = Camera.FindMain(game.Scene)!;
        BrokenToy.BrokenPieceVariables arm = stage.Toy!.m_BrokenPieces[0];
        Vector2 body = ScreenOf(camera, stage.Toy.Transform.Position);
        Vector2 loose = ScreenOf(camera, arm.BrokenPiece.Position);
        Vector2 slot = ScreenOf(camera, arm.BrokenPieceTargetPos.Transform.Position);

        // The three boxes shrink with what they look for: 50 px a side for the body, 16 for the
        // loose arm and 12 for the slot. Each count asks for roughly a quarter of its box, for
        // example 60 of 256 pixels for the arm.
        Assert.True(frame.Count(body - new Vector2(25f), body + new Vector2(25f), RobotBody, 0.2f) > 600, "the robot's body");
        Assert.True(frame.Count(loose - new Vector2(8f), loose + new Vector2(8f), RobotLilac, 0.2f) > 60, "the loose arm");
        Assert.True(frame.Count(slot - new Vector2(6f), slot + new Vector2(6f), Ghost, 0.15f) > 40, "the arm's ghost in its slot");
    }

    /// <summary>Closed in on the robot's head: its screw stands out in the middle of the view and the hold hint pulses low.</summary>
    [Fact]
    public void WhileAScrewIsToBeDrivenTheCameraIsCloseOnItAndTheHoldHintShows()
    {
        using var game = StartGame();
        PlayTo(game, 3, eMiniGames.FixToysGame);
        FixToysGame stage = Robot(game);
        var pointer = new AutoplayPointer(game.Scene, game.Runner.Input);
        // Places pieces 0, 1 and 2 in order. The third is left with its screw undriven, and that
        // is the screw the shot looks at.
        for (int i = 0; i < 3; i++)
        {
            PlaceCurrent(game, pointer, stage.Toy!.m_BrokenPieces[i].BrokenPiece.GetComponent<PieceDrag>()!);
        }
        game.StepSeconds(1.5);
        Pixels frame = Shoot(render, game, "fixtoys-screw");
        Vector2 screw = ScreenOf(Camera.FindMain(game.Scene)!, stage.Toy!.m_BrokenPieces[2].BrokenPiece.GetComponentInChildren<Screw>()!.Transform.Position);

        // Allows the screw up to 120 px from the window's centre, so the camera has to be aimed at
        // it without being exactly centred.
        Assert.InRange(Vector2.Distance(screw, new Vector2(Width, Height) * 0.5f), 0f, 120f);
        Assert.True(frame.Count(screw - new Vector2(20f), screw + new Vector2(20f), Steel, 0.12f) > 150, "the steel screw");
        Assert.True(frame.Share(BoxOf(game, FixToysGameHUD.TapHintName, 40f), HintRing, 0.1f) > 0.1f, "the hold hint's ring");
    }

    /// <summary>The mended robot stands upright in the close view, body and head one above the other.</summary>
    [Fact]
    public void OnceMendedTheToyStandsUprightInTheShowcaseView()
    {
        using var game = StartGame();
        PlayTo(game, 3, eMiniGames.FixToysGame);
        FixToysGame stage = Robot(game);
        System.Collections.IEnumerator bot = new FixToysAutoplay().Play(new AutoplayPointer(game.Scene, game.Runner.Input));
        // The bot is a coroutine pumped by hand: one MoveNext, then one game frame. IsFixed is
        // tested first, so the bot gets no further turn once the toy is mended. The limit of 60 *
        // 30, or 1800 frames, turns a stuck bot into a failure instead of an endless loop.
        for (int frame = 0; !stage.Toy!.IsFixed && bot.MoveNext(); frame++)
        {
            Assert.True(frame < 60 * 30, "the toy was not mended");
            game.Step();
        }
        // The loop can stop in the middle of a bot move, so the pointer is let go here before the
        // view settles.
        game.Release();
        game.StepSeconds(1.2);
        Pixels frameShot = Shoot(render, game, "fixtoys-mended");
        Camera camera = Camera.FindMain(game.Scene)!;
        Transform model = stage.Toy!.Transform.Find(FixToysSceneBuilder.ModelName)!;
        // Probed on the spin's axis, which the arms never cross.
        Vector2 body = ScreenOf(camera, model.Position + new Vector3(0f, -0.04f, 0f));
        // The two probes lie 0.165 world units apart along the model's height, which has to come
        // out as more than 60 px on screen.
        Vector2 head = ScreenOf(camera, model.Position + new Vector3(0f, 0.125f, 0f));

        Assert.True(head.Y > body.Y + 60f, $"head at {head}, body at {body}");
        Assert.True(frameShot.Count(body - new Vector2(15f), body + new Vector2(15f), RobotBody, 0.25f) > 300, "the robot's body");
        Assert.True(frameShot.Count(head - new Vector2(15f), head + new Vector2(15f), RobotLilac, 0.25f) > 300, "the robot's head above it");
    }

    /// <summary>
    /// Call it after PlayTo, since it looks up a stage that must already exist. The toy list is
    /// replaced before ActivateMiniGame so that the restart draws from the new list, and one step
    /// runs before callers read stage.Toy.
    /// </summary>
    private static FixToysGame Robot(BabyDays.Game.Hosting.GameRunner i_Game)
    {
        FixToysGame stage = i_Game.Find<FixToysGame>();
        stage.m_Toys = [BrokenToyTemplates.Robot];
        stage.ActivateMiniGame();
        i_Game.Step();
        return stage;
    }

    /// <summary>Steers the piece over its slot by eye and lets go once it is in; drives no screw.</summary>
    private static void PlaceCurrent(BabyDays.Game.Hosting.GameRunner i_Game, AutoplayPointer i_Pointer, PieceDrag i_Piece)
    {
        i_Game.StepSeconds(1.5);
        // The piece may already be in by the end of the wait, and then there is nothing to drag.
        if (i_Piece.IsPlaced)
        {
            return;
        }
        Vector2 finger = i_Pointer.ScreenPointOfWorld(i_Piece.Transform.Position);
        i_Game.Press(finger);
        i_Game.Step(16);
        // Gives up quietly after 120 frames; a piece left outside its slot shows up in the
        // caller's checks on the shot.
        for (int frame = 0; frame < 120 && !i_Piece.IsPlaced; frame++)
        {
            // Moves the finger by 35 percent of the gap still left between piece and slot on
            // screen. If the piece follows the finger exactly, a gap of 100 px becomes 65, then
            // about 42. Measuring from the piece and not from the finger cancels any offset
            // between the two.
            finger += (i_Pointer.ScreenPointOfWorld(i_Piece.m_CorrectPosition.Position) - i_Pointer.ScreenPointOfWorld(i_Piece.Transform.Position)) * 0.35f;
            i_Game.MoveTo(finger);
            i_Game.Step();
        }
        i_Game.Release();
        i_Game.Step(30);
    }
}

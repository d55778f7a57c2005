/*
 * Plays day 4's trash minigame to two moments, the collecting and the throwing, and checks one
 * rendered frame of each by counting coloured pixels. Both tests start their own game, let
 * PlayToTrash bring the minigame up, drive it with presses and stepped frames, and shoot only
 * after the jump or camera move has had time to end. Expected places come from projecting world
 * positions through the main camera, so the checks follow the scene's layout, while the colours
 * are fixed here.
 */
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Render.Tests.Support;
using static BabyDays.Render.Tests.Support.GameShots;

namespace BabyDays.Render.Tests.Game;

[Collection(RenderCollection.Name)]
public class CollectTrashFrameTests(RenderThread render)
{
    /// <summary>
    /// Reach of the search box round a projected piece, passed to each count of a piece's colour.
    /// </summary>
    private const float Box = 12f;

    private static readonly Color Mint = Color.FromHex("#7BD3A1");
    private static readonly Color Bin = Color.FromHex("#7FD8BE");

    /// <summary>
    /// Indexed like m_TrashesToCollect, so the order here must follow the order there: 0 is the
    /// paper ball and 2 the juice box. Each test accepts a range of shades instead of one exact
    /// colour. For example, red 0.9, green 0.6, blue 0.4 passes the third entry but fails the
    /// second, whose green must exceed 0.7.
    /// </summary>
    private static readonly Func<Color, bool>[] s_PieceColours =
    [
        static c => c.R > 0.85f && c.G > 0.82f && c.B > 0.75f,
        static c => c.R > 0.8f && c.G > 0.7f && c.B < 0.5f,
        static c => c.R > 0.8f && c.G is > 0.5f and < 0.8f && c.B < 0.6f,
        static c => c.B - c.R > 0.15f,
    ];

    /// <summary>
    /// The paper ball, peel, juice box and can each lie where the camera shows them about the room;
    /// the one tapped has jumped into the basket and filled the first icon of the row.
    /// </summary>
    [Fact]
    public void InTheCollectingThePiecesLieAboutTheRoomAndATappedOneFillsTheFirstIcon()
    {
        using var game = StartGame();
        CollectTrashGame trash = PlayToTrash(game);
        Camera camera = Camera.FindMain(game.Scene)!;
        // Projected before the tap, because the piece leaves this place; the same point is used
        // later to show that the floor there is empty.
        Vector2 juiceBox = ScreenOf(camera, trash.m_TrashesToCollect[2].Transform.Position);
        game.Press(juiceBox);
        game.Step();
        game.Release();
        // The jump's own length plus 0.6 seconds, so that the piece has landed before the shot.
        game.StepSeconds(Trash.JumpSeconds + 0.6);
        TrashCollectHUD hud = game.Find<TrashCollectHUD>();

        Pixels frame = Shoot(render, game, "collect-trash-collecting");

        // Kind 2 is left out because it was tapped and is looked for in the basket instead.
        foreach (int kind in (int[])[0, 1, 3])
        {
            Vector2 piece = ScreenOf(camera, trash.m_TrashesToCollect[kind].Transform.Position);
            Assert.True(frame.Count(piece, Box, s_PieceColours[kind]) > 60, $"piece {kind} on the floor at {piece}");
        }
        Assert.True(frame.Count(juiceBox, Box, s_PieceColours[2]) < 20, "the tapped juice box is gone from its place");
        Vector2 basket = ScreenOf(camera, CameraManager.Instance.TrashTargetPosition.Position);
        Assert.True(frame.Count(basket, Box, s_PieceColours[2]) > 60, $"the juice box in the basket at {basket}");
        // The disc round the paper ball is about two fifths of an icon's box.
        Assert.True(frame.Share(BoxOf(hud.m_TrashIcons[0].SceneObject), Mint, 0.1f) > 0.25f, "the first icon filled");
        // The upper bound for an empty icon, 0.05, lies well under the 0.25 asked of the filled
        // one, so stray mint pixels don't count as a fill.
        Assert.True(frame.Share(BoxOf(hud.m_TrashIcons[1].SceneObject), Mint, 0.1f) < 0.05f, "the second still empty");
    }

    /// <summary>The throws: the first piece in the hand low on the screen, the bin above it, the hand hint over the throwing area and the first icon grown.</summary>
    [Fact]
    public void InTheThrowsThePieceIsInTheHandUnderTheBinWithTheHintAndItsIconGrown()
    {
        using var game = StartGame();
        CollectTrashGame trash = PlayToTrash(game);
        Camera camera = Camera.FindMain(game.Scene)!;
        // Every piece has to be collected before the throws begin. The step between press and
        // release gives the game a frame with the finger down, and the ten after it separate one
        // tap from the next.
        foreach (Trash piece in trash.m_TrashesToCollect)
        {
            game.Press(ScreenOf(camera, piece.Transform.Position));
            game.Step();
            game.Release();
            game.Step(10);
        }
        // Waits out the camera's move with 0.6 seconds to spare; projecting during the move would
        // give points that soon go stale.
        game.StepSeconds(CameraManager.Instance.GetDuration() + 0.6);
        TrashCollectHUD hud = game.Find<TrashCollectHUD>();
        DiaperThrow thrower = trash.m_ThrowObjects[0].GetComponent<DiaperThrow>()!;

        Pixels frame = Shoot(render, game, "collect-trash-throwing");

        Vector2 hand = ScreenOf(camera, thrower.m_ObjectToLaunch.Transform.Position);
        // Raised by half the bin's height, so the box below is centred on its side and not on its
        // foot.
        Vector2 bin = ScreenOf(camera, CollectTrashSceneBuilder.BinPosition + new Vector3(0f, DiaperThrowSceneBuilder.BinHeight * 0.5f, 0f));
        Assert.True(frame.Count(hand, Box, s_PieceColours[0]) > 60, $"the paper ball in the hand at {hand}");
        // The box is 80 by 80, 6,400 in area, so the bin has to fill a little under a third of it.
        Assert.True(frame.Count(bin - new Vector2(40f), bin + new Vector2(40f), Bin, 0.12f) > 2000, $"the mint bin at {bin}");
        Assert.True(bin.Y > hand.Y + 100f, "the bin further up the screen than the hand");
        (Vector2 Min, Vector2 Max) hint = BoxOf(hud.m_Tutorial.SceneObject);
        Assert.True(frame.Share(hint, Color.FromHex("#FFE3D3"), 0.06f) > 0.05f, "the hand of the hint");
        float grown = BoxOf(hud.m_TrashIcons[0].SceneObject).Max.X - BoxOf(hud.m_TrashIcons[0].SceneObject).Min.X;
        float other = BoxOf(hud.m_TrashIcons[1].SceneObject).Max.X - BoxOf(hud.m_TrashIcons[1].SceneObject).Min.X;
        // Dividing by an icon that isn't in focus cancels the common icon size, leaving only the
        // scale, compared to two decimals.
        Assert.Equal(TrashCollectHUD.FocusScale, grown / other, 2);
    }

    /// <summary>Day 4 loaded and started; its first minigame, the trash, with its screen fully up.</summary>
    private static CollectTrashGame PlayToTrash(GameRunner i_Game)
    {
        i_Game.Step();
        // The day is set before ResetGame so that the restarted game takes up day 4.
        StorageManager.Instance.CurrentLevel = 4;
        GameManager.Instance.ResetGame();
        i_Game.StepSeconds(1);
        i_Game.Tap(Screen_Welcome.TapToStartName);
        var trash = (CollectTrashGame)LevelManager.Instance.MiniGames[eMiniGames.CollectTrashGame];
        TrashCollectHUD hud = i_Game.Find<TrashCollectHUD>();
        // Both conditions are needed: the minigame's object can be active while its screen is
        // still fading in. The alpha must be exactly 1, so a nearly finished fade keeps the loop
        // going.
        for (int frame = 0; !(trash.SceneObject.ActiveSelf && hud.m_Base.Alpha == 1f); frame++)
        {
            // Gives up after 300 steps with a message, where the loop would otherwise run for
            // ever.
            Assert.True(frame < 60 * 5, "the trash minigame never came up");
            i_Game.Step();
        }
        return trash;
    }
}

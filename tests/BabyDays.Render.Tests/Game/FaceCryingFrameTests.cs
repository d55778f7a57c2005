/*
 * Follows the crying-face minigame of day 4 through three shots: crying, smiling, and eyes open.
 * Between shots DragUp mends the feature whose turn it is, and the test waits for the arrow to
 * move on to the next. The shots are compared with one another as well as with fixed colours, so
 * their order matters: the count of skin over the shut eyes has to be taken before the eyes are
 * mended.
 */
using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Minigames;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Render.Tests.Support;
using static BabyDays.Render.Tests.Support.GameShots;

namespace BabyDays.Render.Tests.Game;

[Collection(RenderCollection.Name)]
public class FaceCryingFrameTests(RenderThread render)
{
    private static readonly Color ArrowWrong = Color.FromHex("#FF8FB1");
    private static readonly Color ArrowCorrect = Color.FromHex("#5FCB8E");

    /// <summary>
    /// The face close up: crying with the pink arrow beside its mouth, then smiling with the green arrow,
    /// then the pink arrow beside the eyes and, once mended, the eyes open where the lids were.
    /// </summary>
    [Fact]
    public void TheFaceCriesSmilesAndOpensItsEyesWithTheArrowBesideEachFeature()
    {
        using var game = StartGame();
        PlayTo(game, 4, eMiniGames.FaceCryingGame);
        FaceCryingBaby face = game.Find<FaceCryingBaby>();
        FaceCryingGameHUD hud = game.Find<FaceCryingGameHUD>();
        Camera camera = Camera.FindMain(game.Scene)!;
        // The arrow appears only after the first feature's delay; the extra 0.4 seconds lets it
        // settle before the shot.
        game.StepSeconds(FaceCryingBaby.FirstFeatureDelay + 0.4);

        Pixels crying = Shoot(render, game, "face-crying");
        // Mouth and eyes are points in the face mesh's own space, so they follow the mesh wherever
        // it is placed or turned.
        Vector2 mouth = ScreenOf(camera, face.m_BabyMesh.Transform.TransformPoint(new Vector3(0f, -0.2f, 0.5f)));
        Vector2 eyes = ScreenOf(camera, face.m_BabyMesh.Transform.TransformPoint(new Vector3(0f, 0.05f, 0.5f)));
        (Vector2 Min, Vector2 Max) arrow = BoxOf(game, FaceCryingGameHUD.ArrowName);
        Color skin = LevelManager.Instance.m_Body.Color;
        Assert.InRange((arrow.Min.Y + arrow.Max.Y) * 0.5f - mouth.Y, -90f, 90f);
        Assert.True(arrow.Min.X > mouth.X, "the arrow beside the mouth");
        // The middle fifth of the box's width, in its lower half, holds only the arrow's shaft.
        Assert.True(crying.Share(Slice(arrow, 0.4f, 0.1f, 0.6f, 0.5f), ArrowWrong, 0.05f) > 0.8f, "the pink arrow's shaft");
        // The box is 80 by 40, 3,200 in area, so under 2,500 of skin leaves at least 700 for the
        // open mouth.
        Assert.True(crying.Count(mouth - new Vector2(40f, 30f), mouth + new Vector2(40f, 10f), skin, 0.25f) < 2500, "the crying mouth open wide");
        // Closed lids are skin-coloured, so this count is the baseline that the last assertion
        // compares with.
        int shutEyes = crying.Count(eyes - new Vector2(70f, 20f), eyes + new Vector2(70f, 20f), skin, 0.25f);

        DragUp(game, 700f);
        Pixels smiling = Shoot(render, game, "face-smiling");
        arrow = BoxOf(game, FaceCryingGameHUD.ArrowName);
        Assert.True(face.IsMouthFixed);
        Assert.True(smiling.Share(Slice(arrow, 0.4f, 0.1f, 0.6f, 0.5f), ArrowCorrect, 0.05f) > 0.8f, "the green arrow once the mouth is fixed");

        // The arrow moves to the eyes only after the configured delay, so its box and the eyes'
        // point are both taken afresh below.
        game.StepSeconds(GameConfig.Instance.MiniGames.FaceCryGame.NextFacePositionDelay + 0.5);
        arrow = BoxOf(game, FaceCryingGameHUD.ArrowName);
        eyes = ScreenOf(camera, face.m_BabyMesh.Transform.TransformPoint(new Vector3(0f, 0.05f, 0.5f)));
        Assert.InRange((arrow.Min.Y + arrow.Max.Y) * 0.5f - eyes.Y, -90f, 90f);
        DragUp(game, 700f);
        Pixels open = Shoot(render, game, "face-eyes-open");
        // Opening the eyes replaces lid skin with other colours, so the count over the same 140 by
        // 40 box must drop by more than 800.
        Assert.True(open.Count(eyes - new Vector2(70f, 20f), eyes + new Vector2(70f, 20f), skin, 0.25f) < shutEyes - 800, "open eyes where the lids were");
    }

    /// <summary>
    /// Drags straight up from low on the screen in 20 equal moves, one per frame. With 700 the
    /// finger climbs 35 each frame and ends exactly 700 above its start.
    /// </summary>
    private static void DragUp(BabyDays.Game.Hosting.GameRunner game, float pixels)
    {
        Vector2 start = new(Width * 0.5f, Height * 0.3f);
        game.Press(start);
        game.Step();
        for (int i = 1; i <= 20; i++)
        {
            game.MoveTo(start + new Vector2(0f, pixels * i / 20f));
            game.Step();
        }
        // Holds the finger at the end for two more frames before it lifts.
        game.Step(2);
        game.Release();
        game.Step();
    }
}

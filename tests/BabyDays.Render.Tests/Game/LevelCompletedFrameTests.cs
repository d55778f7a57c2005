using System.Numerics;
using BabyDays.Game;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using BabyDays.Render.Tests.Support;
using VarnelSDKSlim;

namespace BabyDays.Render.Tests.Game;

[Collection(RenderCollection.Name)]
public class LevelCompletedFrameTests(RenderThread render)
{
    private const int Width = 540;
    private const int Height = 960;

    private static readonly Color Paper = Color.FromHex("#FFF8F1");
    private static readonly Color Needle = Color.FromHex("#5B4A6B");
    // The claim pill waits dimmed: no rewarded video is available on this machine.
    private static readonly Color ClaimWaiting = Color.FromHex("#96C8A8");
    private static readonly Color LevelPink = Color.FromHex("#FF8FB1");

    // The new pieces as the room's light shows them.
    private static readonly Color MoonPicture = Color.FromHex("#6B73AA");
    private static readonly Color SunPicture = Color.FromHex("#B1CADF");
    private static readonly Color Curtain = Color.FromHex("#E4AEBE");
    private static readonly Color[] Sectors = [Color.FromHex("#8EC9FF"), Color.FromHex("#7BD3A1"), Color.FromHex("#FFD45C"), Color.FromHex("#FF8FB1")];

    /// <summary>After the day's exchange the reward panel shows the dial's four sectors, the needle, the claim pill and the no-thanks button.</summary>
    [Fact]
    public void TheRewardPanelShowsTheDialTheNeedleAndBothButtons()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, ScreenWidth = Width, ScreenHeight = Height });
        game.Step();
        FinishDay(game);
        game.StepSeconds(8);
        Pixels shot = render.Run(() => Offscreen.Render(render.Drawer, game.Scene));

        Assert.True(shot.Count(new Vector2(60f, 300f), new Vector2(480f, 500f), Paper, 0.03f) > 20000, "the big panel in the middle");
        foreach (Color sector in Sectors)
        {
            Assert.True(shot.Count(new Vector2(100f, 480f), new Vector2(440f, 700f), sector, 0.04f) > 300, $"a {sector} sector on the dial");
        }
        Assert.True(shot.Count(new Vector2(100f, 480f), new Vector2(440f, 700f), Needle, 0.05f) > 300, "the needle and its hub");
        Assert.True(shot.Count(new Vector2(100f, 280f), new Vector2(440f, 400f), ClaimWaiting, 0.03f) > 10000, "the claim pill");
        Assert.True(shot.Count(new Vector2(150f, 720f), new Vector2(390f, 790f), LevelPink, 0.05f) > 1500, "LEVEL 1 across the top");
    }

    /// <summary>Two level-ups hang the pictures on the back wall and the curtains at the window.</summary>
    [Fact]
    public void TheRoomAfterTwoLevelUpsShowsThePicturesAndTheCurtains()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, ScreenWidth = Width, ScreenHeight = Height });
        game.Step();
        game.Scene.Find(MenuSceneBuilder.CanvasName)!.SetActive(false);
        Pixels before = render.Run(() => Offscreen.Render(render.Drawer, game.Scene));
        LevelManager.RaiseOnRoomLevelUp();
        LevelManager.RaiseOnRoomLevelUp();
        game.StepSeconds(1.5);
        Pixels after = render.Run(() => Offscreen.Render(render.Drawer, game.Scene));

        Assert.Equal(2, game.Prefs.GetInt("RoomLevel", 0));
        (Vector2 Min, Vector2 Max, Color Color, string Piece)[] pieces =
        [
            (new(25f, 675f), new(80f, 730f), MoonPicture, "the moon picture on the side wall"),
            (new(260f, 670f), new(320f, 725f), SunPicture, "the sun picture above the crib"),
            (new(410f, 640f), new(470f, 840f), Curtain, "the curtain by the window"),
        ];
        foreach ((Vector2 min, Vector2 max, Color color, string piece) in pieces)
        {
            Assert.True(before.Count(min, max, color, 0.04f) < 20, $"no {piece} in a fresh room");
            Assert.True(after.Count(min, max, color, 0.04f) > 300, piece);
        }
    }

    private static void FinishDay(GameRunner i_Game)
    {
        GameManager.Instance.StartGame();
        for (int i = 0; i < LevelManager.Instance.GetMiniGameCount(); i++)
        {
            i_Game.StepSeconds(2.5);
            LevelManager.Instance.NextStage(true);
        }
        i_Game.StepSeconds(1);
    }
}

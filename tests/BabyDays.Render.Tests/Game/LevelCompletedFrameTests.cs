/*
 * Checks the reward panel at the end of a day and the furniture that room level-ups bring. The
 * first test plays a whole day through FinishDay, waits for the panel and probes its parts by
 * colour inside boxes looked up by name. The second compares a shot of the fresh room with one
 * taken after two level-ups, at fixed places in the window. Both render through the shared
 * RenderThread.
 */
using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using BabyDays.Render.Tests.Support;
using static BabyDays.Render.Tests.Support.GameShots;

namespace BabyDays.Render.Tests.Game;

[Collection(RenderCollection.Name)]
public class LevelCompletedFrameTests(RenderThread render)
{
    private static readonly Color Paper = Color.FromHex("#FFF8F1");
    private static readonly Color Ink = Color.FromHex("#5B4A6B");
    private static readonly Color Pink = Color.FromHex("#FF8FB1");
    private static readonly Color Coin = Color.FromHex("#FFD45C");
    /// <summary>
    /// The order is the dial's order from left to right, as the test pairs index i with the i-th
    /// quarter of its width. Index 0 is the x2 sector and index 3 the x5 one.
    /// </summary>
    private static readonly Color[] Sectors = [Color.FromHex("#8EC9FF"), Color.FromHex("#7BD3A1"), Color.FromHex("#FFD45C"), Pink];

    // The new pieces as the room's light shows them.
    private static readonly Color MoonPicture = Color.FromHex("#6B73AA");
    /// <summary>
    /// These are lit colours as they appear on screen, so a change to the room's lights calls for
    /// new values even if the materials stay the same.
    /// </summary>
    private static readonly Color SunPicture = Color.FromHex("#B1CADF");
    private static readonly Color Curtain = Color.FromHex("#E4AEBE");

    /// <summary>After the day's exchange the reward panel shows "LEVEL 1", the dial's four sectors under the needle, and both buttons.</summary>
    [Fact]
    public void TheRewardPanelShowsTheDialTheNeedleAndBothButtons()
    {
        using var game = StartGame();
        game.Step();
        FinishDay(game);
        // Leaves time for the exchange that runs before the panel and for the panel itself to come
        // in.
        game.StepSeconds(8);
        Pixels shot = Shoot(render, game, "level-completed-reward");

        SceneObject screen = game.Scene.Find(nameof(Screen_LevelCompleted))!;
        // The search for "Panel" starts at the reward panel and not at the screen, so a part of
        // that name elsewhere cannot be picked up.
        var panel = BoxOf(screen.Transform.FindDeepChild(Screen_LevelCompleted.RewardPanelName)!.SceneObject, "Panel");
        Assert.True(shot.Share(Slice(panel, 0.05f, 0.12f, 0.95f, 0.16f), Paper, 0.03f) > 0.9f, "the big panel between the buttons");
        var level = BoxOf(screen, Screen_LevelCompleted.LevelIdName);
        Assert.True(shot.Count(level.Min, level.Max, Pink, 0.05f) > 1000, "LEVEL 1 in pink");
        var dial = BoxOf(screen, LevelCompletedSceneBuilder.DialName);
        for (int i = 0; i < Sectors.Length; i++)
        {
            // Each sector's outer band, a quarter of the dial's width each, left to right.
            var band = Slice(dial, 0.25f * i, 0.4f, 0.25f * (i + 1), 0.9f);
            // For i = 1 the band runs from 0.25 to 0.5 of the width. A share of 0.15 is enough
            // because the sector's curved edge and the needle take up part of the band.
            Assert.True(shot.Share(band, Sectors[i], 0.04f) > 0.15f, $"sector x{i + 2} in its colour");
        }
        Assert.True(shot.Count(dial.Min, dial.Max, Ink, 0.05f) > 800, "the needle and its hub");
        var claim = BoxOf(screen, LevelCompletedSceneBuilder.ClaimButtonName, 12f);
        // Tests that the pill is filled by how little paper shows through its right part, whatever
        // the fill's own colour is.
        Assert.True(shot.Share(Slice(claim, 0.6f, 0.1f, 0.9f, 0.9f), Paper, 0.05f) < 0.2f, "the claim pill, filled, on the paper");
        var noThanks = BoxOf(screen, Screen_LevelCompleted.NoThanksButtonName);
        Assert.True(shot.Count(noThanks.Min, noThanks.Max, Ink, 0.25f) > 100, "the No Thanks label");
        // The reward's coin is bright while the claim waits for its video, and no amount runs under a coin.
        SceneObject reward = screen.Transform.FindDeepChild(Button_ClaimMoney_RV_1.CoinGroupRewardName)!.SceneObject;
        var rewardCoin = BoxOf(reward, "Coin Icon");
        // The narrow tolerance is what tells a bright coin from a dimmed one. The third sector has
        // the same yellow, so the count stays inside the coin's own box.
        Assert.True(shot.Count(rewardCoin.Min, rewardCoin.Max, Coin, 0.06f) > 100, "the reward coin, bright");
        foreach (SceneObject group in (SceneObject[])[reward, screen.Transform.FindDeepChild(Screen_LevelCompleted.NoThanksButtonName)!.SceneObject])
        {
            var coin = BoxOf(group, "Coin Icon");
            var amount = BoxOf(group, LevelCompletedSceneBuilder.CoinTextName);
            Text label = group.Transform.FindDeepChild(LevelCompletedSceneBuilder.CoinTextName)!.GetComponent<Text>()!;
            // Allows one pixel of overlap for rounding at the edges.
            Assert.True(coin.Max.X <= amount.Min.X + 1f, $"'{label.Content}' starts clear of its coin");
        }
    }

    /// <summary>Two level-ups hang the pictures on the walls and the curtains at the window.</summary>
    [Fact]
    public void TheRoomAfterTwoLevelUpsShowsThePicturesAndTheCurtains()
    {
        using var game = StartGame();
        game.Step();
        // Hidden before the first shot, so that the menu covers the walls in neither picture.
        game.Scene.Find(MenuSceneBuilder.CanvasName)!.SetActive(false);
        Pixels before = render.Run(() => Offscreen.Render(render.Drawer, game.Scene));
        LevelManager.RaiseOnRoomLevelUp();
        LevelManager.RaiseOnRoomLevelUp();
        game.StepSeconds(1.5);
        Pixels after = Shoot(render, game, "room-after-two-level-ups");

        // Two raises in a row must be stored as level 2, and a missing entry would read as 0.
        Assert.Equal(2, game.Prefs.GetInt("RoomLevel", 0));
        (Vector2 Min, Vector2 Max, Color Color, string Piece)[] pieces =
        [
            (new(25f, 675f), new(80f, 730f), MoonPicture, "the moon picture on the side wall"),
            (new(260f, 670f), new(320f, 725f), SunPicture, "the sun picture above the crib"),
            (new(410f, 640f), new(470f, 840f), Curtain, "the curtain by the window"),
        ];
        // The boxes are fixed window pixels, so a new camera position or window size means
        // measuring them again. Each piece has to be nearly absent before, under 20 pixels, and
        // clearly there after, over 300, which shows that the level-ups brought it.
        foreach ((Vector2 min, Vector2 max, Color color, string piece) in pieces)
        {
            Assert.True(before.Count(min, max, color, 0.04f) < 20, $"no {piece} in a fresh room");
            Assert.True(after.Count(min, max, color, 0.04f) > 300, piece);
        }
    }

    /// <summary>
    /// Starts the day and ends its minigames one by one, giving each 2.5 seconds first. With three
    /// minigames that is 7.5 seconds, plus the last one, 8.5 in all.
    /// </summary>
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

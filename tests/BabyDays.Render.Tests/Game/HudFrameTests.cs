using System.Numerics;
using BabyDays.Game;
using BabyDays.Platform;
using BabyDays.Render.Tests.Support;
using VarnelSDKSlim;

namespace BabyDays.Render.Tests.Game;

[Collection(RenderCollection.Name)]
public class HudFrameTests(RenderThread render)
{
    private const int Width = 540;
    private const int Height = 960;

    private static readonly Color LabelOutline = Color.FromHex("#8A6FB8");
    private static readonly Color Cover = Color.FromHex("#FFE3EC");

    /// <summary>Mid-day the level label sits at the top centre; behind a transition the cover fills the screen.</summary>
    [Fact]
    public void TheLevelLabelShowsMidDayAndTheCoverFillsTheScreenWhenComplete()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, ScreenWidth = Width, ScreenHeight = Height });
        game.Step();
        // The nursery and its warm sky are too near the cover's pink to tell apart by colour.
        game.Scene.Find(LevelManager.RoomName)!.SetActive(false);
        game.Scene.Find(RoomSceneBuilder.MainCameraName)!.SetActive(false);
        GameManager.Instance.StartGame();
        game.Step(5);
        Pixels day = render.Run(() => Offscreen.Render(render.Drawer, game.Scene));

        LevelManager.Instance.NextStage(false);
        game.StepSeconds(GameConfig.Instance.MiniGames.DelayedNextStage + GameConfig.Instance.HUD.TransitionFadeIn.Duration + 0.05);
        Pixels covered = render.Run(() => Offscreen.Render(render.Drawer, game.Scene));

        // The label spans the top 60 px of the middle third.
        Assert.True(day.Count(new Vector2(180f, Height - 60f), new Vector2(360f, Height), LabelOutline, 0.08f) > 50, "the label's outline at the top");
        Assert.True(day.Count(new Vector2(0f, 0f), new Vector2(Width, Height - 200f), Cover, 0.03f) == 0, "no cover mid-day");
        Assert.True(covered.Count(new Vector2(0f, 0f), new Vector2(Width, Height), Cover, 0.03f) > Width * Height * 0.95f, "the cover over the whole screen");
    }
}

using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Render.Tests.Support;
using static BabyDays.Game.UI.MenuWidgets;
using static BabyDays.Render.Tests.Support.GameShots;

namespace BabyDays.Render.Tests.Game;

[Collection(RenderCollection.Name)]
public class HudFrameTests(RenderThread render)
{
    private static readonly Color LabelOutline = Color.FromHex("#8A6FB8");
    private static readonly Color Cover = Color.FromHex("#FFE3EC");

    /// <summary>Mid-day the level label sits at the top centre; behind a transition the cover fills the screen.</summary>
    [Fact]
    public void TheLevelLabelShowsMidDayAndTheCoverFillsTheScreenWhenComplete()
    {
        using var game = StartGame();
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
        Assert.True(day.Count(new Vector2(0f, 0f), new Vector2(Width, Height - 260f), Cover, 0.03f) == 0, "no cover mid-day, below the HUD");
        Assert.True(covered.Count(new Vector2(0f, 0f), new Vector2(Width, Height), Cover, 0.03f) > Width * Height * 0.95f, "the cover over the whole screen");
    }

    /// <summary>After the first cover: the label, the bar filled a third after one step of comfort, and the minigame's own screen.</summary>
    [Fact]
    public void MidDayTheComfortBarFillsFromTheLeftUnderTheLabelAndTheMinigameCardShows()
    {
        using var game = StartGame();
        game.StepSeconds(0.5);
        // Day three opens with the tidying, whose counter sits in a pale pill at the top.
        StorageManager.Instance.CurrentLevel = 3;
        GameManager.Instance.ResetGame();
        game.StepSeconds(0.5);
        game.Tap(Screen_Welcome.TapToStartName);
        game.StepSeconds(2.5);
        ComfortMeter.Instance.UpdateComfort(1f);
        game.StepSeconds(GameConfig.Instance.Levels.ComfortMeterUpdateTween.Duration + 0.1);
        Pixels day = Shoot(render, game, "hud-midday");

        Assert.Equal(3f, game.Scene.Find(ComfortMeter.MeterName)!.GetComponent<BabyDays.Platform.UI.Slider>()!.MaxValue);
        var bar = BoxOf(game, ComfortMeter.MeterName, 4f);
        // The heart badge covers the bar's first eighth.
        Assert.True(day.Share(Slice(bar, 0.15f, 0.2f, 0.3f, 0.8f), Pink, 0.04f) > 0.9f, "the gained third in pink");
        Assert.True(day.Share(Slice(bar, 0.4f, 0.2f, 0.95f, 0.8f), Pink, 0.04f) < 0.02f, "the rest still empty");
        var label = BoxOf(game.Find<HUDManager>().SceneObject, HUDManager.LevelTextName);
        Assert.True(day.Count(label.Min, label.Max, LabelOutline, 0.08f) > 50, "\"LEVEL 3\" above the bar");
        var counter = BoxOf(game, "Toys Counter", 30f);
        Assert.True(day.Share(Slice(counter, 0.6f, 0.1f, 0.9f, 0.9f), Paper, 0.08f) > 0.5f, "the minigame's own screen: the tidying's counter");
        Assert.True(day.Count(Vector2.Zero, new Vector2(Width, Height), Cover, 0.03f) < Width * Height * 0.05f, "the cover gone");
    }

    /// <summary>
    /// The hint reads at arm's length: the capital T that opens the diaper throw's hint, the first
    /// shown after a cover, stands at least 36 px tall on the 1080 × 1920 canvas.
    /// </summary>
    [Fact]
    public void TheHintsLettersStandAtLeast36CanvasPixelsTall()
    {
        using var game = StartGame();
        game.StepSeconds(1);
        game.Tap(Screen_Welcome.TapToStartName);
        game.StepSeconds(0.5);
        LevelManager.Instance.NextStage(false);
        var hint = game.Find<GameHintManager>().m_Base;
        for (int frame = 0; frame < 600 && hint.Alpha < 1f; frame++)
        {
            game.Step();
        }
        Assert.Equal(1f, hint.Alpha);
        Pixels shot = Shoot(render, game, "hint");

        var box = BoxOf(game, HintSceneBuilder.TextName);
        bool isInk(int x, int y) => Pixels.Distance(shot.At(x, y), Ink) < 0.25f;
        int left = (int)box.Min.X, right = (int)box.Max.X, bottom = (int)box.Min.Y, top = (int)box.Max.Y;
        int firstRow = Enumerable.Range(bottom, top - bottom).Reverse().First(y => Enumerable.Range(left, right - left).Any(x => isInk(x, y)));
        // The first line only, then the glyph furthest left on it: the T.
        int lineBottom = firstRow - 40;
        int firstColumn = Enumerable.Range(left, right - left).First(x => Enumerable.Range(lineBottom, firstRow - lineBottom + 1).Any(y => isInk(x, y)));
        int[] rowsOfT = [.. Enumerable.Range(lineBottom, firstRow - lineBottom + 1).Where(y => Enumerable.Range(firstColumn, 14).Any(x => isInk(x, y)))];
        float canvasPixels = (rowsOfT.Max() - rowsOfT.Min() + 1) * 1080f / Width;

        Assert.True(canvasPixels >= 36f, $"the T is {canvasPixels} canvas px tall");
    }
}

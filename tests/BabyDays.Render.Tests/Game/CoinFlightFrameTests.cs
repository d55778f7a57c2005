using System.Numerics;
using BabyDays.Game;
using BabyDays.Platform;
using BabyDays.Platform.Raylib;
using BabyDays.Platform.Rendering;
using BabyDays.Render.Tests.Support;
using Raylib_cs;
using VarnelSDKSlim;
using static Raylib_cs.Raylib;
using Color = BabyDays.Platform.Color;

namespace BabyDays.Render.Tests.Game;

[Collection(RenderCollection.Name)]
public class CoinFlightFrameTests(RenderThread render)
{
    private const int Width = 540;
    private const int Height = 960;

    // Set to a folder to keep the frames as PNG files for a look by eye.
    private const string ShotsVariable = "BABYDAYS_RENDER_SHOTS";

    private static readonly Color CoinFace = Color.FromHex("#FFC93C");
    private static readonly Color CounterInk = Color.FromHex("#B0700F");

    /// <summary>The counter at the top left shows the abbreviated balance; coins stream up to it from the bottom.</summary>
    [Fact]
    public void TheCounterShowsTheShortBalanceAndCoinsFlyUpToIt()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, ScreenWidth = Width, ScreenHeight = Height });
        game.Step();
        // The room's warm colours are too near the coins' gold to tell apart.
        game.Scene.Find(LevelManager.RoomName)!.SetActive(false);
        game.Scene.Find(RoomSceneBuilder.CameraName)!.SetActive(false);
        GameManager.Instance.StartGame();
        StorageManager.Instance.SetCollectable(eCollectableType.Coin, 12345);
        game.StepSeconds(1);
        Pixels still = Draw(game.Scene, "counter");

        CollectableManager.Instance.SendCollectables(eCollectableType.Coin, 90, eCollectableSendAnimType.Level_Complete_No_Thanks, new Vector3(Width / 2f, 150f, 0f), true);
        game.StepSeconds(0.85);
        Pixels flying = Draw(game.Scene, "flight");

        // The counter: a 150 × 55 px pill 20 px in from the top-left corner, the coin at its left end.
        var counterMin = new Vector2(20f, Height - 75f);
        var counterMax = new Vector2(170f, Height - 20f);
        var coinMin = new Vector2(24f, Height - 72f);
        var coinMax = new Vector2(72f, Height - 24f);
        var skyMin = new Vector2(100f, 200f);
        var skyMax = new Vector2(440f, Height - 200f);
        Assert.Equal("12.35k", game.Scene.Find(CollectablesSceneBuilder.CounterName)!.Transform.FindDeepChild(CoinContainer.CoinTextName)!.SceneObject.GetComponent<BabyDays.Platform.UI.Text>()!.Content);
        Assert.True(still.Count(counterMin, counterMax, CounterInk, 0.12f) > 80, "the balance's digits on the pill");
        Assert.True(still.Count(coinMin, coinMax, CoinFace, 0.08f) > 300, "the coin at the pill's left end");
        Assert.True(still.Count(skyMin, skyMax, CoinFace, 0.08f) == 0, "no coins between the bottom and the counter before the send");
        Assert.True(flying.Count(skyMin, skyMax, CoinFace, 0.08f) > 400, "coins on their way up");
    }

    /// <summary>An earn message rises over the room where it was earned: "+15k" beside a coin, facing the camera.</summary>
    [Fact]
    public void AnEarnMessageShowsItsAmountOverTheRoom()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7, ScreenWidth = Width, ScreenHeight = Height });
        game.Step();
        Camera camera = Camera.FindMain(game.Scene)!;
        Vector3 spot = camera.Transform.Position + camera.Transform.Forward * 3f;

        CollectableManager.Instance.ShowEarnMessage(eCollectableType.Coin, 15000, eCollectableEarnMessageAnimType.Default, spot);
        game.StepSeconds(0.3);
        Pixels shown = Draw(game.Scene, "earn-message");

        Vector3 screen = camera.WorldToScreenPoint(spot);
        var min = new Vector2(screen.X - 120f, screen.Y - 40f);
        var max = new Vector2(screen.X + 120f, screen.Y + 200f);
        Assert.True(shown.Count(min, max, CoinFace, 0.08f) > 100, "the message's coin over the room");
        Assert.True(shown.Count(min, max, CounterInk, 0.08f) > 100, "the outline of the message's digits");
    }

    private Pixels Draw(Scene i_Scene, string i_Name)
    {
        string? folder = Environment.GetEnvironmentVariable(ShotsVariable);
        return render.Run(() =>
        {
            Pixels pixels = Offscreen.Render(render.Drawer, i_Scene);
            if (!string.IsNullOrEmpty(folder))
            {
                Save(render.Drawer, i_Scene, Path.Combine(folder, $"coins-{i_Name}.png"));
            }
            return pixels;
        });
    }

    private static void Save(SceneDrawer i_Drawer, Scene i_Scene, string i_Path)
    {
        RenderTexture2D target = LoadRenderTexture(i_Scene.Screen.Width, i_Scene.Screen.Height);
        i_Drawer.Draw(i_Scene, target);
        Image image = LoadImageFromTexture(target.Texture);
        ImageFlipVertical(ref image);
        ExportImage(image, i_Path);
        UnloadImage(image);
        UnloadRenderTexture(target);
    }
}

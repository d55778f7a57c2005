using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Game.UI;
using BabyDays.Platform;
using BabyDays.Platform.Rendering;
using BabyDays.Render.Tests.Support;
using static BabyDays.Render.Tests.Support.GameShots;

namespace BabyDays.Render.Tests.Game;

[Collection(RenderCollection.Name)]
public class CoinFlightFrameTests(RenderThread render)
{
    private static readonly Color CoinFace = Color.FromHex("#FFC93C");
    private static readonly Color CounterInk = Color.FromHex("#B0700F");

    /// <summary>The counter at the top left shows the abbreviated balance; coins stream up to it from the bottom.</summary>
    [Fact]
    public void TheCounterShowsTheShortBalanceAndCoinsFlyUpToIt()
    {
        using var game = StartGame();
        game.Step();
        // The room's warm colours are too near the coins' gold to tell apart.
        game.Scene.Find(LevelManager.RoomName)!.SetActive(false);
        game.Scene.Find(RoomSceneBuilder.CameraName)!.SetActive(false);
        GameManager.Instance.StartGame();
        StorageManager.Instance.SetCollectable(eCollectableType.Coin, 12345);
        game.StepSeconds(1);
        Pixels still = Shoot(render, game, "coins-counter");

        CollectableManager.Instance.SendCollectables(eCollectableType.Coin, 90, eCollectableSendAnimType.Level_Complete_No_Thanks, new Vector3(Width / 2f, 150f, 0f), true);
        game.StepSeconds(0.85);
        Pixels flying = Shoot(render, game, "coins-flight");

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
        using var game = StartGame();
        game.Step();
        Camera camera = Camera.FindMain(game.Scene)!;
        Vector3 spot = camera.Transform.Position + camera.Transform.Forward * 3f;

        CollectableManager.Instance.ShowEarnMessage(eCollectableType.Coin, 15000, eCollectableEarnMessageAnimType.Default, spot);
        game.StepSeconds(0.3);
        Pixels shown = Shoot(render, game, "coins-earn-message");

        Vector3 screen = camera.WorldToScreenPoint(spot);
        var min = new Vector2(screen.X - 120f, screen.Y - 40f);
        var max = new Vector2(screen.X + 120f, screen.Y + 200f);
        Assert.True(shown.Count(min, max, CoinFace, 0.08f) > 100, "the message's coin over the room");
        Assert.True(shown.Count(min, max, CounterInk, 0.08f) > 100, "the outline of the message's digits");
    }
}

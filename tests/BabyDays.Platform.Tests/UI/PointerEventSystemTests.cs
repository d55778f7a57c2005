using System.Numerics;
using BabyDays.Platform.Host;
using BabyDays.Platform.UI;
using static BabyDays.Platform.Tests.UI.UiBuilder;

namespace BabyDays.Platform.Tests.UI;

public class PointerEventSystemTests
{
    [Theory]
    [InlineData(540, 1060, "Child")]        // a child draws over its parent
    [InlineData(400, 960, "Panel")]
    [InlineData(700, 960, "Later")]         // a later sibling draws over an earlier one
    [InlineData(540, 300, "Floor")]         // a graphic that takes no raycasts is seen through
    [InlineData(200, 1700, null)]           // inactive
    [InlineData(900, 1700, null)]           // on the ignore-raycast layer
    [InlineData(540, 1500, "Popup")]        // higher sort order wins over later hierarchy
    [InlineData(60, 60, null)]
    public void FindsTheTopMostRaycastTarget(float x, float y, string? expected)
    {
        var scene = new Scene();
        Canvas front = AddCanvas(scene, "Front", sortOrder: 5);
        Canvas back = AddCanvas(scene, "Back");
        Add<Image>(front, "Popup", new Vector2(540f, 1500f), new Vector2(300f, 300f));
        Add<Image>(back, "Under", new Vector2(540f, 1500f), new Vector2(300f, 300f));
        Image panel = Add<Image>(back, "Panel", new Vector2(540f, 960f), new Vector2(600f, 600f));
        Add<Text>(panel, "Child", new Vector2(0f, 100f), new Vector2(200f, 100f));
        Add<Image>(back, "Later", new Vector2(700f, 960f), new Vector2(200f, 200f));
        Add<Image>(back, "Floor", new Vector2(540f, 300f), new Vector2(400f, 200f));
        Add<Image>(back, "Ghost", new Vector2(540f, 300f), new Vector2(200f, 200f)).RaycastTarget = false;
        Add<Image>(back, "Hidden", new Vector2(200f, 1700f), new Vector2(200f, 200f)).SceneObject.SetActive(false);
        Add<Image>(back, "Ignored", new Vector2(900f, 1700f), new Vector2(200f, 200f)).SceneObject.Layer = SceneObject.IgnoreRaycastLayer;

        Graphic? hit = new PointerEventSystem(scene).Raycast(new Vector2(x, y));

        Assert.Equal(expected, hit?.Name);
    }

    [Theory]
    [InlineData(450, 450, "Wide")]
    [InlineData(60, 450, null)] // in the letterbox bar, although the graphic reaches past the canvas
    public void MapsScreenPointsThroughTheLetterbox(float x, float y, string? expected)
    {
        var runner = new SceneRunner(screenWidth: 900, screenHeight: 900);
        Canvas canvas = AddCanvas(runner.Scene, "Canvas");
        Add<Image>(canvas, "Wide", new Vector2(540f, 960f), new Vector2(3000f, 200f));

        Graphic? hit = new PointerEventSystem(runner.Scene).Raycast(new Vector2(x, y));

        Assert.Equal(expected, hit?.Name);
        Assert.Equal(new Vector2(1080f, 1920f), canvas.SceneObject.RectTransform.Size);
        Assert.Equal(900f / 1920f, canvas.ScaleFactor, 5);
    }
}

using System.Numerics;
using BabyDays.Platform.Host;
using BabyDays.Platform.UI;
using static BabyDays.Platform.Tests.UI.UiBuilder;

namespace BabyDays.Platform.Tests.UI;

public class ButtonTests
{
    private static readonly Color Normal = Color.FromHex("#FFB5C8");
    private static readonly Color Pressed = Color.FromHex("#E08AA0");
    private static readonly Color Disabled = Color.FromHex("#CCCCCC");

    private static readonly Dictionary<string, Vector2> Points = new()
    {
        ["button"] = new(540f, 500f),
        ["label"] = new(540f, 520f),
        ["outside"] = new(540f, 1200f),
        ["cover"] = new(700f, 500f),
    };

    private sealed class Fixture
    {
        public Fixture()
        {
            Canvas canvas = AddCanvas(Runner.Scene, "Canvas");
            Image image = Add<Image>(canvas, "Play", new Vector2(540f, 500f), new Vector2(500f, 200f));
            Button = image.SceneObject.AddComponent<Button>();
            Button.NormalColor = Normal;
            Button.PressedColor = Pressed;
            Button.DisabledColor = Disabled;
            Add<Text>(image, "Label", Vector2.Zero, new Vector2(300f, 100f)).Content = "Play";
            Add<Image>(canvas, "Cover", new Vector2(740f, 500f), new Vector2(100f, 400f));
            Button.OnClick.AddListener(() => Clicks++);
            PointerEventSystem.AddTo(Runner.Scene);
            Runner.Step();
        }

        public SceneRunner Runner { get; } = new();

        public Button Button { get; }

        public int Clicks { get; private set; }

        public Color ImageColor => Button.GetComponent<Image>()!.Color;
    }

    [Theory]
    [InlineData("button", "button", 1)]
    [InlineData("label", "button", 1)]   // the label is part of the button
    [InlineData("button", "outside", 0)] // dragged off before release
    [InlineData("outside", "button", 0)] // the press began elsewhere
    [InlineData("cover", "cover", 0)]    // something drawn over the button takes the pointer
    public void ClicksOnPressAndReleaseOverTheSameButton(string pressAt, string releaseAt, int clicks)
    {
        var fixture = new Fixture();

        fixture.Runner.Press(Points[pressAt]);
        fixture.Runner.Step();
        fixture.Runner.MoveTo(Points[releaseAt]);
        fixture.Runner.Step();
        fixture.Runner.Release();
        fixture.Runner.Step();

        Assert.Equal(clicks, fixture.Clicks);
        Assert.False(fixture.Button.IsPressed);
        Assert.Equal(Normal, fixture.ImageColor);
    }

    [Fact]
    public void ShowsPressedWhileHeldAndDisabledWhenNotInteractable()
    {
        var fixture = new Fixture();
        Assert.Equal(Normal, fixture.ImageColor);

        fixture.Runner.Press(Points["button"]);
        fixture.Runner.Step();
        Assert.True(fixture.Button.IsPressed);
        Assert.Equal(Pressed, fixture.ImageColor);
        fixture.Runner.Release();
        fixture.Runner.Step();

        fixture.Button.Interactable = false;
        fixture.Runner.Tap(Points["button"]);

        Assert.Equal(Disabled, fixture.ImageColor);
        Assert.False(fixture.Button.IsPressed);
        Assert.Equal(1, fixture.Clicks);
    }
}

/*
 * Checks how a button turns pointer input into down, up and click events, and how its tint follows
 * its state. Fixture builds a canvas with a labelled button partly hidden by a cover, logs the
 * events and drives the pointer through a SceneRunner. Input is queued on the runner and takes
 * effect at the next step, so tests step before they look at pointer results.
 */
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
    private static readonly Color Highlighted = Color.FromHex("#FFD0DC");

    /// <summary>
    /// The button spans x 290 to 790 and the cover 690 to 790, so "cover" at x = 700 lies inside
    /// both.
    /// </summary>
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
            // The group sits on the canvas above the button, so switching it off locks the button
            // without touching the button's own flag.
            Group = canvas.SceneObject.AddComponent<CanvasGroup>();
            Image image = Add<Image>(canvas, "Play", new Vector2(540f, 500f), new Vector2(500f, 200f));
            Button = image.SceneObject.AddComponent<Button>();
            Button.Colors = new ColorBlock(Normal, Pressed, Disabled, Highlighted);
            Add<Text>(image, "Label", Vector2.Zero, new Vector2(300f, 100f)).Content = "Play";
            // Added after the button, so it is drawn on top and takes the pointer where the two
            // overlap.
            Add<Image>(canvas, "Cover", new Vector2(740f, 500f), new Vector2(100f, 400f));
            Button.OnClick.AddListener(() => Log.Add("click"));
            Button.OnDown.AddListener(_ => Log.Add("down"));
            Button.OnUp.AddListener(_ => Log.Add("up"));
            PointerEventSystem.AddTo(Runner.Scene);
            // Runs one frame with everything in place before a test sends any input.
            Runner.Step();
        }

        public SceneRunner Runner { get; } = new();

        public CanvasGroup Group { get; }

        public Button Button { get; }

        public List<string> Log { get; } = [];

        /// <summary>
        /// Reads Tint, not Color: the button shows its state through the tint and leaves the
        /// image's own colour to its owner.
        /// </summary>
        public Color Shown => Button.GetComponent<Image>()!.Tint;

        /// <summary>
        /// Steps after each action so that press, move and release arrive in separate frames, as
        /// they would from a real drag.
        /// </summary>
        public void PressMoveRelease(string pressAt, string releaseAt)
        {
            Runner.Press(Points[pressAt]);
            Runner.Step();
            Runner.MoveTo(Points[releaseAt]);
            Runner.Step();
            Runner.Release();
            Runner.Step();
        }
    }

    [Theory]
    [InlineData("button", "button", "down up click")]
    [InlineData("label", "button", "down up click")]   // the label is part of the button
    [InlineData("button", "outside", "down up")]       // dragged off before release
    [InlineData("outside", "button", "")]              // the press began elsewhere
    [InlineData("cover", "cover", "")]                 // something drawn over the button takes the pointer
    public void ClicksOnPressAndReleaseOverTheSameButton(string pressAt, string releaseAt, string events)
    {
        var fixture = new Fixture();

        fixture.PressMoveRelease(pressAt, releaseAt);

        Assert.Equal(events, string.Join(' ', fixture.Log));
        Assert.False(fixture.Button.IsPressed);
    }

    [Fact]
    public void TintsItsGraphicForEachStateAndLeavesTheColourAlone()
    {
        var fixture = new Fixture();
        Image image = fixture.Button.GetComponent<Image>()!;
        Assert.Equal(Normal, fixture.Shown);

        fixture.Runner.MoveTo(Points["button"]);
        fixture.Runner.Step();
        Assert.Equal(Highlighted, fixture.Shown);
        fixture.Runner.Press(Points["button"]);
        fixture.Runner.Step();
        Assert.Equal(Pressed, fixture.Shown);
        fixture.Runner.Release();
        // Released and moved away within the same frame, so the button goes back to Normal and not
        // to Highlighted.
        fixture.Runner.MoveTo(Points["outside"]);
        fixture.Runner.Step();
        Assert.Equal(Normal, fixture.Shown);

        // No step follows: the disabled tint must show as soon as the flag is set.
        fixture.Button.Interactable = false;
        Assert.Equal(Disabled, fixture.Shown);
        Assert.Equal(Color.White, image.Color);
    }

    [Theory]
    [InlineData("button flag")]
    [InlineData("canvas group")]
    public void ANonInteractableButtonShowsDisabledAndIgnoresThePointer(string lockedBy)
    {
        var fixture = new Fixture();
        if (lockedBy == "button flag")
        {
            fixture.Button.Interactable = false;
        }
        else
        {
            fixture.Group.Interactable = false;
        }

        fixture.Runner.Tap(Points["button"]);

        Assert.Empty(fixture.Log);
        Assert.Equal(Disabled, fixture.Shown);
        Assert.False(fixture.Button.IsInteractable());

        // Both flags are set whichever one was locked; setting the one that is already true
        // changes nothing.
        fixture.Button.Interactable = true;
        fixture.Group.Interactable = true;
        fixture.Runner.Tap(Points["button"]);
        // Moves the pointer off the button, since one resting on it would show Highlighted instead
        // of Normal.
        fixture.Runner.MoveTo(Points["outside"]);
        fixture.Runner.Step();
        Assert.Equal("down up click", string.Join(' ', fixture.Log));
        Assert.Equal(Normal, fixture.Shown);
    }
}

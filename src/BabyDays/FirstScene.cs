/*
 * Builds the title view inside a scene the caller supplies and returns its title and button. Build
 * adds the room first, then the canvas with its title and button, then the pointer events, and
 * wraps the two widgets in a FirstScene last. The private constructor leaves Build as the only way
 * in from outside, so a caller holds an instance only once the view is complete. The click
 * listener added here just passes the button's transform to Punch.
 */
using System.Numerics;
using BabyDays.Game.Content;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using static BabyDays.DemoUi;

namespace BabyDays;

/// <summary>
/// The opening view: a pastel nursery corner with a crib and toy blocks, the title on top and a
/// Play button near the bottom.
/// </summary>
public sealed class FirstScene
{
    public static readonly Color BackWallColor = RoomSceneBuilder.BackWallColor;
    public static readonly Color SideWallColor = RoomSceneBuilder.SideWallColor;
    public static readonly Color FloorColor = RoomSceneBuilder.FloorColor;
    public static readonly Color TitleColor = Color.FromHex("#B8577C");
    public static readonly Color PlayButtonColor = Color.FromHex("#FF8FB1");
    public static readonly Color SkyColor = RoomSceneBuilder.SkyColor;

    private FirstScene(Text title, Button playButton)
    {
        Title = title;
        PlayButton = playButton;
    }

    public Text Title { get; }

    /// <summary>Starts the game when clicked; its image is the pill-shaped button.</summary>
    public Button PlayButton { get; }

    public static FirstScene Build(Scene scene)
    {
        RoomSceneBuilder.Add(scene, scene.CreateObject("Room"));
        (Text title, Button play) = AddInterface(scene);
        PointerEventSystem.AddTo(scene);
        return new FirstScene(title, play);
    }

    private static (Text Title, Button Play) AddInterface(Scene scene)
    {
        Canvas canvas = scene.CreateUIObject("Canvas").AddComponent<Canvas>();
        Text title = AddText(canvas.SceneObject, "Title", "Baby Days", 150f, TitleColor);
        // The anchor (0.5, 1) is the top centre, so the negative y offset moves the title down
        // into view; the button below is anchored at y 0 and needs a positive offset.
        title.RectTransform.PlaceAt(new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(1000f, 200f));

        SceneObject play = scene.CreateUIObject("Play Button", canvas.Transform);
        play.RectTransform.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(560f, 190f));
        Image image = play.AddComponent<Image>();
        image.Shape = ImageShape.RoundedRectangle;
        // Half the button's height of 190, which makes the ends full half circles; change the two
        // together to keep the pill.
        image.CornerRadius = 95f;
        Button button = play.AddComponent<Button>();
        // Copying with "with" replaces two colours and keeps the button's other settings as they
        // were.
        button.Colors = button.Colors with { Normal = PlayButtonColor, Pressed = Color.FromHex("#E9739A") };
        Text label = AddText(play, "Label", "Play", 100f, Color.White);
        label.RectTransform.Stretch();
        button.OnClick.AddListener(() => Punch(button.Transform));
        return (title, button);
    }
}

using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.Tweening;
using BabyDays.Platform.UI;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Content;

/// <summary>
/// The scene the game's own promo clip is recorded from (the developer command --record-promo): the
/// nursery with the baby rocking in its cot, the sun crossing the window, and one line about the
/// game. Every motion runs forth and back within <see cref="LoopSeconds"/>, so the clip loops without a seam.
/// </summary>
public static class PromoClipSceneBuilder
{
    public const string ClipFolder = "Promo";
    public const string ClipFileName = "house-spot.mp4";
    public const string StillFileName = "house-spot.png";
    public const string Line = "Baby Days: a new day of cuddles awaits!";

    /// <summary>One rock to each side, and the sun over and back: the clip's length.</summary>
    public const float LoopSeconds = 4f;

    public const float RockDegrees = 6f;

    public static readonly Color Wall = Color.FromHex("#FFE3EC");
    public static readonly Color Floor = Color.FromHex("#E8C39E");
    public static readonly Color Skin = Color.FromHex("#FFD9C0");

    /// <summary>The baby's face, in units of the reference canvas from its centre: still enough through the rocking to be found.</summary>
    public static readonly Vector2 HeadCentre = new(0f, -40f);
    public const float HeadDiameter = 300f;

    /// <summary>The window, in units of the reference canvas from its centre; the sun starts at its left and ends at its right.</summary>
    public static readonly Vector2 WindowCentre = new(-250f, 330f);
    public static readonly Vector2 WindowSize = new(360f, 300f);
    public const float SunDiameter = 110f;

    /// <summary>The shipped clip and its still, beside the game's files.</summary>
    public static string ClipPath => Path.Combine(AppContext.BaseDirectory, ClipFolder, ClipFileName);

    public static string StillPath => Path.Combine(AppContext.BaseDirectory, ClipFolder, StillFileName);

    public static void Build(Scene i_Scene)
    {
        SceneObject canvas = i_Scene.CreateUIObject("Promo Canvas");
        canvas.AddComponent<Canvas>();
        SceneObject root = i_Scene.CreateUIObject("Promo", canvas.Transform);
        root.RectTransform.Stretch();
        AddImage(root, Wall, ImageShape.Rectangle);
        AddNursery(root);
        Outline(AddLabel(root, "Line", Line, 72f, White, Top(-260f), new Vector2(960f, 240f)), Pink * new Color(0.85f, 0.85f, 0.85f), 6f);
    }

    /// <summary>A window with the sun in it, the floor, a cot and the baby in it, smiling.</summary>
    private static void AddNursery(SceneObject i_Root)
    {
        // Wider than any screen, so the floor meets both edges whatever the window's shape.
        AddIcon(i_Root, "Floor", ImageShape.Rectangle, Floor, Bottom(0f), new Vector2(4000f, 620f));
        SceneObject window = AddIcon(i_Root, "Window", ImageShape.RoundedRectangle, Sky, Middle(WindowCentre.X, WindowCentre.Y), WindowSize).SceneObject;
        float sunTravel = (WindowSize.X - SunDiameter) / 2f - 20f;
        RectTransform sun = AddIcon(window, "Sun", ImageShape.Circle, Sun, Middle(-sunTravel, 40f), new Vector2(SunDiameter, SunDiameter)).SceneObject.RectTransform;
        sun.TweenAnchoredPositionX(sunTravel, LoopSeconds / 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        AddIcon(window, "Mullion", ImageShape.Rectangle, White, Middle(0f, 0f), new Vector2(16f, WindowSize.Y));
        AddIcon(window, "Transom", ImageShape.Rectangle, White, Middle(0f, 0f), new Vector2(WindowSize.X, 16f));

        SceneObject cot = AddRect(i_Root, "Cot", Middle(0f, -330f), new Vector2(720f, 420f));
        AddIcon(cot, "Mattress", ImageShape.RoundedRectangle, White, Middle(0f, -60f), new Vector2(680f, 120f)).CornerRadius = 40f;
        AddBaby(i_Root);
        for (int i = 0; i < 7; i++)
        {
            // The cot's bars stand in front of the baby's body, as they would.
            AddIcon(cot, "Bar " + i, ImageShape.RoundedRectangle, White, Middle(-330f + (i * 110f), 60f), new Vector2(22f, 300f)).CornerRadius = 11f;
        }
        AddIcon(cot, "Rail", ImageShape.RoundedRectangle, White, Middle(0f, 210f), new Vector2(720f, 30f)).CornerRadius = 15f;
        cot.Transform.SetAsLastSibling();
    }

    /// <summary>The baby rocks about the bottom of its body, so its face stays near <see cref="HeadCentre"/>.</summary>
    private static void AddBaby(SceneObject i_Root)
    {
        var size = new Vector2(420f, 520f);
        SceneObject baby = AddRect(i_Root, "Baby", Middle(0f, -120f - (size.Y / 2f)), size);
        baby.RectTransform.Pivot = new Vector2(0.5f, 0f);
        AddIcon(baby, "Body", ImageShape.RoundedRectangle, Mint, Middle(0f, -140f), new Vector2(300f, 240f)).CornerRadius = 110f;
        SceneObject head = AddIcon(baby, "Head", ImageShape.Circle, Skin, Middle(HeadCentre.X, HeadCentre.Y + 120f), new Vector2(HeadDiameter, HeadDiameter)).SceneObject;
        AddIcon(head, "Left Eye", ImageShape.Circle, Ink, Middle(-60f, 20f), new Vector2(36f, 36f));
        AddIcon(head, "Right Eye", ImageShape.Circle, Ink, Middle(60f, 20f), new Vector2(36f, 36f));
        AddIcon(head, "Left Cheek", ImageShape.Circle, Pink, Middle(-95f, -40f), new Vector2(50f, 40f));
        AddIcon(head, "Right Cheek", ImageShape.Circle, Pink, Middle(95f, -40f), new Vector2(50f, 40f));
        AddIcon(head, "Smile", ImageShape.Ring, Ink, Middle(0f, -40f), new Vector2(90f, 50f)).RingThickness = 8f;
        baby.Transform.LocalEulerAngles = new Vector3(0f, 0f, -RockDegrees);
        baby.Transform.TweenLocalRotation(new Vector3(0f, 0f, RockDegrees), LoopSeconds / 4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}

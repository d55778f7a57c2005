using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;

namespace BabyDays.Game.UI;

/// <summary>The soft, rounded parts the menu screens are made of, on a 1080×1920 canvas.</summary>
public static class MenuWidgets
{
    public static readonly Color Dim = Color.FromHex("#2B2140A0");
    public static readonly Color Paper = Color.FromHex("#FFF8F1");
    public static readonly Color Ink = Color.FromHex("#5B4A6B");
    public static readonly Color Pink = Color.FromHex("#FF8FB1");
    public static readonly Color Mint = Color.FromHex("#7BD3A1");
    public static readonly Color Sky = Color.FromHex("#8EC9FF");
    public static readonly Color Grey = Color.FromHex("#CFC8D8");
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color Sun = Color.FromHex("#FFD45C");

    // Greyed but still readable: a button waiting for a video should say what it will do.
    private static readonly ColorBlock s_ButtonColors = ColorBlock.Default with { Disabled = new Color(0.8f, 0.8f, 0.8f, 0.85f) };

    // Dark enough that a white label still reads on a pale or greyed-out button.
    private static readonly Color s_Shade = new(0.62f, 0.62f, 0.62f);

    /// <summary>Where a part sits: the point of its parent it hangs from, and the offset from there.</summary>
    public readonly record struct Spot(Vector2 Anchor, Vector2 Offset);

    public static Spot Top(float i_Y) => new(new Vector2(0.5f, 1f), new Vector2(0f, i_Y));

    public static Spot Bottom(float i_Y) => new(new Vector2(0.5f, 0f), new Vector2(0f, i_Y));

    public static Spot Middle(float i_X, float i_Y) => new(new Vector2(0.5f, 0.5f), new Vector2(i_X, i_Y));

    public static Spot TopRight(float i_X, float i_Y) => new(new Vector2(1f, 1f), new Vector2(i_X, i_Y));

    public const string DimName = "Dim";

    /// <summary>Shades the game behind and swallows taps meant for it.</summary>
    public static void AddDim(SceneObject i_Group)
    {
        SceneObject dim = i_Group.Scene.CreateUIObject(DimName, i_Group.Transform);
        dim.RectTransform.Stretch();
        dim.AddComponent<Image>().Color = Dim;
    }

    public static SceneObject AddPanel(SceneObject i_Group, Vector2 i_Size)
    {
        SceneObject panel = AddRect(i_Group, "Panel", Middle(0f, 0f), i_Size);
        AddImage(panel, Paper, ImageShape.RoundedRectangle).CornerRadius = 64f;
        return panel;
    }

    /// <summary>A pill button with a white, outlined label.</summary>
    public static SceneObject AddButton<T>(SceneObject i_Parent, string i_Name, string i_Label, Color i_Color, Spot i_Spot, Vector2 i_Size, string i_LabelName = "Label")
        where T : ExtendedButton, new()
    {
        SceneObject button = AddRect(i_Parent, i_Name, i_Spot, i_Size);
        AddImage(button, i_Color, ImageShape.RoundedRectangle).CornerRadius = i_Size.Y / 2f;
        Text label = AddLabel(button, i_LabelName, i_Label, i_Size.Y * 0.42f, White, Middle(0f, 0f), i_Size);
        label.OutlineColor = i_Color * s_Shade;
        label.OutlineWidth = 4f;
        T extended = button.AddComponent<T>();
        extended.Colors = s_ButtonColors;
        extended.SetRefs();
        return button;
    }

    public static SceneObject AddRoundButton(SceneObject i_Parent, string i_Name, Color i_Color, float i_Diameter)
    {
        SceneObject button = AddRect(i_Parent, i_Name, Middle(0f, 0f), new Vector2(i_Diameter, i_Diameter));
        AddImage(button, i_Color, ImageShape.Circle);
        button.AddComponent<ExtendedButton>().SetRefs();
        return button;
    }

    /// <summary>A shape that decorates and never takes the pointer.</summary>
    public static Image AddIcon(SceneObject i_Parent, string i_Name, ImageShape i_Shape, Color i_Color, Spot i_Spot, Vector2 i_Size)
    {
        Image image = AddImage(AddRect(i_Parent, i_Name, i_Spot, i_Size), i_Color, i_Shape);
        image.RaycastTarget = false;
        return image;
    }

    public static void AddImageToggle(SceneObject i_Object, Image i_On, Image i_Off)
    {
        ImageToggle toggle = i_Object.AddComponent<ImageToggle>();
        toggle.OnImage = i_On;
        toggle.OffImage = i_Off;
    }

    public static Text AddLabel(SceneObject i_Parent, string i_Name, string i_Content, float i_Size, Color i_Color, Spot i_Spot, Vector2 i_RectSize)
    {
        Text text = AddRect(i_Parent, i_Name, i_Spot, i_RectSize).AddComponent<Text>();
        text.Content = i_Content;
        text.FontSize = i_Size;
        text.Color = i_Color;
        text.RaycastTarget = false;
        return text;
    }

    public static void Outline(Text i_Text, Color i_Color, float i_Width)
    {
        i_Text.OutlineColor = i_Color;
        i_Text.OutlineWidth = i_Width;
    }

    public static Image AddImage(SceneObject i_Object, Color i_Color, ImageShape i_Shape)
    {
        Image image = i_Object.AddComponent<Image>();
        image.Shape = i_Shape;
        image.Color = i_Color;
        return image;
    }

    /// <summary>An image that only decorates: presses pass through it.</summary>
    public static Image AddDecoration(SceneObject i_Object, Color i_Color, ImageShape i_Shape)
    {
        Image image = AddImage(i_Object, i_Color, i_Shape);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Anchors and pivots at the same point of the parent, then offsets from there.</summary>
    public static SceneObject AddRect(SceneObject i_Parent, string i_Name, Spot i_Spot, Vector2 i_Size)
    {
        SceneObject child = i_Parent.Scene.CreateUIObject(i_Name, i_Parent.Transform);
        child.RectTransform.PlaceAt(i_Spot.Anchor, i_Spot.Offset, i_Size);
        return child;
    }
}

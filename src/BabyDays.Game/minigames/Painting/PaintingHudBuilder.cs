using System.Numerics;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Minigames;

/// <summary>The painting screen: a round speech bubble in the top corner, holding the shape to paint.</summary>
public static class PaintingHudBuilder
{
    public const string BubbleName = "Request Bubble";
    public const string IconName = "Request Icon";

    /// <summary>The bubble's side before it is scaled down as it pops in.</summary>
    public const float BubbleSize = 400f;

    public static PaintingGameHUD Add(PaintingGameHUD i_Hud)
    {
        SceneObject bubble = AddRect(i_Hud.SceneObject, BubbleName, TopRight(-165f, -395f), new Vector2(BubbleSize));
        // Turned about its middle, the pencil's bubble stays where the others show.
        bubble.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        AddDecoration(bubble, Pink, ImageShape.Circle);
        SceneObject face = AddRect(bubble, "Bubble Face", Middle(0f, 0f), new Vector2(BubbleSize - 28f));
        AddDecoration(face, Paper, ImageShape.Circle);
        // The tail, under the middle so the pencil's turned bubble looks the same.
        SceneObject tail = AddRect(bubble, "Bubble Tail", Middle(0f, -215f), new Vector2(90f));
        AddDecoration(tail, Pink, ImageShape.Circle);
        SceneObject tip = AddRect(bubble, "Bubble Tail Tip", Middle(0f, -285f), new Vector2(46f));
        AddDecoration(tip, Pink, ImageShape.Circle);
        SceneObject icon = AddRect(bubble, IconName, Middle(0f, 0f), new Vector2(BubbleSize - 110f));
        i_Hud.m_RequestImage = AddDecoration(icon, White, ImageShape.Rectangle);
        i_Hud.m_RequestBubble = bubble.Transform;
        // Hidden until a request comes.
        bubble.SetActive(false);
        return i_Hud;
    }
}

using System.Numerics;
using BabyDays.Game.Frame;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Content;

/// <summary>The notice that progress cannot be saved: a strip along the bottom edge, below the buttons and above every screen, that never takes a tap.</summary>
public static class SaveNoticeSceneBuilder
{
    public const string CanvasName = "Save Notice Canvas";
    public const string TextName = "Save Notice Text";

    // Above the menus and the coin flights: the player must see it whatever is open.
    private const int k_SortOrder = 1000;

    private static readonly Vector2 s_StripSize = new(1040f, 150f);

    public static SaveProblemNotice Add(Scene i_Scene)
    {
        SceneObject canvas = i_Scene.CreateUIObject(CanvasName);
        canvas.AddComponent<Canvas>().SortOrder = k_SortOrder;
        SceneObject strip = AddRect(canvas, "Save Notice", Bottom(40f), s_StripSize);
        CanvasGroup group = strip.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        AddDecoration(strip, Ink.WithAlpha(0.92f), ImageShape.RoundedRectangle).CornerRadius = 40f;
        Text text = AddLabel(strip, TextName, "", 34f, White, Middle(0f, 0f), s_StripSize - new Vector2(60f, 20f));
        SaveProblemNotice notice = strip.AddComponent<SaveProblemNotice>();
        notice.m_Group = group;
        notice.m_Text = text;
        return notice;
    }
}

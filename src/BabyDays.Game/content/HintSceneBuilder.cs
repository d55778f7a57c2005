using System.Numerics;
using BabyDays.Game.DayFlow;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Content;

/// <summary>The hint: a soft rounded panel with one line of text, below the comfort bar and the minigame cards.</summary>
public static class HintSceneBuilder
{
    public const string CanvasName = "Hint Canvas";
    public const string PanelName = "Hint Panel";
    public const string TextName = "Hint Text";

    // Capitals about 37 px tall on the canvas, readable at arm's length; a long hint wraps onto a second line.
    public const float TextSize = 70f;
    private static readonly Vector2 s_PanelSize = new(940f, 170f);

    public static GameHintManager Add(Scene i_Scene)
    {
        SceneObject canvas = i_Scene.CreateUIObject(CanvasName);
        canvas.AddComponent<Canvas>();
        SceneObject panel = AddRect(canvas, PanelName, Top(-500f), s_PanelSize);
        CanvasGroup group = panel.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        Image back = AddDecoration(panel, Paper.WithAlpha(0.9f), ImageShape.RoundedRectangle);
        back.CornerRadius = 60f;
        Text text = AddLabel(panel, TextName, "", TextSize, Ink, Middle(0f, 0f), s_PanelSize - new Vector2(60f, 20f));
        Outline(text, White, 2f);
        GameHintManager hints = panel.AddComponent<GameHintManager>();
        hints.m_Base = group;
        hints.m_HintText = text;
        return hints;
    }
}

using System.Numerics;
using BabyDays.Game.Minigames;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Content;

/// <summary>Each minigame's screen on the HUD canvas: its name and hint on a card, and a button to move on.</summary>
public static class MinigameHudSceneBuilder
{
    public const string NextStageName = "Next Stage Button";
    public const string TitleName = "Title";

    private static readonly Vector2 s_CardSize = new(860f, 144f);
    private static readonly Vector2 s_ButtonSize = new(520f, 150f);

    /// <param name="i_Canvas">The HUD's canvas, which the screens cover.</param>
    public static MinigameHUDs Add(SceneObject i_Canvas)
    {
        MinigameHUDs huds = i_Canvas.AddComponent<MinigameHUDs>();
        foreach (MiniGameModule module in MiniGameCatalog.Modules)
        {
            AddScreen(huds, module);
        }
        return huds;
    }

    /// <summary>
    /// Built switched off and clear: the switcher turns it on when its minigame starts. A real
    /// minigame's screen has no placeholder card and button; its module builds its own content.
    /// </summary>
    private static void AddScreen(MinigameHUDs i_Huds, MiniGameModule i_Module)
    {
        SceneObject screen = i_Huds.Scene.CreateUIObject($"{i_Module.MiniGame} Screen", i_Huds.Transform);
        screen.RectTransform.Stretch();
        screen.AddComponent<CanvasGroup>().Alpha = 0f;
        if (i_Module.IsPlaceholder)
        {
            AddCard(screen, i_Module.Title);
            AddNextStage(screen);
        }
        MinigameScreenBase hud = i_Module.BuildHud(screen);
        hud.SetRefs();
        i_Huds.m_MiniGameHUDs.Add(i_Module.MiniGame, hud);
        screen.SetActive(false);
    }

    /// <summary>The minigame's name; its hint shows in the hint panel under it.</summary>
    private static void AddCard(SceneObject i_Screen, string i_Title)
    {
        SceneObject card = AddRect(i_Screen, "Card", Top(-300f), s_CardSize);
        Image back = AddImage(card, Paper.WithAlpha(0.92f), ImageShape.RoundedRectangle);
        back.CornerRadius = 56f;
        back.RaycastTarget = false;
        Text title = AddLabel(card, TitleName, i_Title, 76f, Pink, Top(-22f), new Vector2(s_CardSize.X, 100f));
        Outline(title, White, 4f);
    }

    private static void AddNextStage(SceneObject i_Screen)
    {
        SceneObject button = AddButton<ExtendedButton>(i_Screen, NextStageName, "Next »", Mint, Bottom(200f), s_ButtonSize);
        button.AddComponent<NextStageButton>().m_Button = button.GetComponent<ExtendedButton>()!;
    }
}

using System.Numerics;
using BabyDays.Game.Minigames;
using BabyDays.Platform;
using BabyDays.Platform.UI;
using VarnelSDKSlim;
using static BabyDays.Game.UI.MenuWidgets;

namespace BabyDays.Game.Content;

/// <summary>Each minigame's screen on the HUD canvas, built by its module.</summary>
public static class MinigameHudSceneBuilder
{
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

    /// <summary>Built switched off and clear: the switcher turns it on when its minigame starts.</summary>
    private static void AddScreen(MinigameHUDs i_Huds, MiniGameModule i_Module)
    {
        SceneObject screen = i_Huds.Scene.CreateUIObject($"{i_Module.MiniGame} Screen", i_Huds.Transform);
        screen.RectTransform.Stretch();
        screen.AddComponent<CanvasGroup>().Alpha = 0f;
        MinigameScreenBase hud = i_Module.BuildHud(screen);
        hud.SetRefs();
        i_Huds.m_MiniGameHUDs.Add(i_Module.MiniGame, hud);
        screen.SetActive(false);
    }
}

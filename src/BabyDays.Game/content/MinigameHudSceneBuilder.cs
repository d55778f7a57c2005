using BabyDays.Game.Minigames;
using BabyDays.Platform;

namespace BabyDays.Game.Content;

/// <summary>The HUD's switcher of the minigames' screens; each screen is built with its minigame's stage.</summary>
public static class MinigameHudSceneBuilder
{
    /// <param name="i_Canvas">The HUD's canvas, which the screens cover.</param>
    public static MinigameHUDs Add(SceneObject i_Canvas, MiniGameStageBuilder i_Stages)
    {
        MinigameHUDs huds = i_Canvas.AddComponent<MinigameHUDs>();
        // The screens go here among the HUD's parts, whenever they are built.
        huds.m_FirstScreenIndex = i_Canvas.Transform.ChildCount;
        i_Stages.ShowScreensOn(huds);
        return huds;
    }
}

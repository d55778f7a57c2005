using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Builds each minigame's stage and HUD screen when the day flow first needs them: the stages a
/// day plays go up one per frame while its welcome screen shows, and one asked for sooner is
/// built at once. What the minigames keep in the room is built with the room.
/// </summary>
public class MiniGameStageBuilder : Behaviour
{
    private MiniGameStageSite m_Site;
    private MinigameHUDs m_Huds = null!;
    private bool m_IsFirstFrameShown;

    private MiniGameStages Stages => m_Site.LevelManager.MiniGames;

    /// <summary>Takes over the day flow's stage building and builds the room's furniture now.</summary>
    public void BuildOn(MiniGameStageSite i_Site)
    {
        m_Site = i_Site;
        Stages.BuildWith(build);
        foreach (MiniGameModule module in MiniGameCatalog.Modules)
        {
            module.BuildFurniture(i_Site.Room);
        }
    }

    /// <summary>Where each stage's screen goes when the stage is built.</summary>
    public void ShowScreensOn(MinigameHUDs i_Huds) => m_Huds = i_Huds;

    /// <summary>At most one stage a frame, the first of the day's not yet built; none before the first frame shows.</summary>
    protected override void Update()
    {
        if (!m_IsFirstFrameShown)
        {
            m_IsFirstFrameShown = true;
            return;
        }
        IReadOnlyList<eMiniGames> day = m_Site.LevelManager.SelectedMiniGames;
        for (int i = 0; i < day.Count; i++)
        {
            if (!Stages.IsBuilt(day[i]))
            {
                _ = Stages[day[i]];
                return;
            }
        }
    }

    private MiniGameBase build(eMiniGames i_MiniGame)
    {
        MiniGameModule module = MiniGameCatalog.For(i_MiniGame);
        MiniGameBase? stage = null;
        // One batch, so whatever wakes among the new objects wakes in execution order.
        Scene.Load(_ =>
        {
            stage = module.BuildStage(m_Site);
            PlaceInCatalogOrder(stage.Transform, i_MiniGame, Stages);
            m_Huds.AddScreen(module);
        });
        return stage!;
    }

    /// <summary>Among the built stages, in the catalog's order whatever order they were built in.</summary>
    private static void PlaceInCatalogOrder(Transform i_Stage, eMiniGames i_MiniGame, MiniGameStages i_Stages)
    {
        int earlier = 0;
        for (eMiniGames other = 0; other < i_MiniGame; other++)
        {
            earlier += i_Stages.IsBuilt(other) ? 1 : 0;
        }
        i_Stage.SetSiblingIndex(earlier);
    }
}

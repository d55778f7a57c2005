using BabyDays.Game.DayFlow;
using BabyDays.Game.Frame;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Everything one minigame brings to the game: its objects in the world, its screen on the HUD,
/// the bot that plays it and the limits of its configuration. The day flow, the HUD frame, the
/// autoplayer and the configuration check ask each minigame through its module, so a new
/// minigame is a new folder and one line in <see cref="MiniGameCatalog"/>.
/// <para>One module serves every run at once: it builds and creates, and keeps nothing.</para>
/// </summary>
public abstract class MiniGameModule
{
    public abstract eMiniGames MiniGame { get; }

    /// <summary>
    /// What the minigame keeps in the room for good, built with the room since the room shows it
    /// from the first frame; the stage, built on the minigame's first day, finds it there.
    /// </summary>
    public virtual void BuildFurniture(SceneObject i_Room)
    {
    }

    /// <summary>The minigame's objects, on a root of their own under the minigames' root, switched off until it is played.</summary>
    public abstract MiniGameBase BuildStage(MiniGameStageSite i_Site);

    /// <summary>
    /// The minigame's component on the screen the HUD frame made for it, and whatever the screen
    /// shows besides, built before the screen takes its references.
    /// </summary>
    public abstract MinigameScreenBase BuildHud(SceneObject i_Screen);

    /// <summary>A bot of its own for each play: a bot may keep what it works out between frames.</summary>
    public abstract MinigameAutoplay CreateBot();

    /// <summary>The limits of the minigame's own configuration, checked when the file is read.</summary>
    /// <param name="i_Checks">The checks of the minigames' group, which holds each minigame's own group.</param>
    internal virtual void CheckConfig(MiniGameVariablesEditor i_MiniGames, ConfigChecks i_Checks)
    {
    }

    /// <summary>The minigame's root, named after its component.</summary>
    protected static T AddStage<T>(MiniGameStageSite i_Site) where T : MiniGameBase, new()
    {
        SceneObject stage = i_Site.Root.Scene.CreateObject(typeof(T).Name, i_Site.Root.Transform);
        stage.SetActive(false);
        return stage.AddComponent<T>();
    }
}

using BabyDays.Game.DayFlow;
using BabyDays.Platform;

namespace BabyDays.Game.Minigames;

/// <summary>
/// A minigame not written yet: an empty root, a screen with its card and a button to move on,
/// and a bot that taps that button.
/// </summary>
public abstract class PlaceholderMiniGameModule<TGame, THud> : MiniGameModule
    where TGame : MiniGameBase, new()
    where THud : MinigameScreenBase, new()
{
    public override bool IsPlaceholder => true;

    public override MiniGameBase BuildStage(MiniGameStageSite i_Site) => AddStage<TGame>(i_Site);

    public override MinigameScreenBase BuildHud(SceneObject i_Screen) => i_Screen.AddComponent<THud>();

    public override MinigameAutoplay CreateBot() => new NextStageAutoplay(MiniGame);
}

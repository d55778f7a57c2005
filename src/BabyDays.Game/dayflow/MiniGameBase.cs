using BabyDays.Platform;

namespace BabyDays.Game.DayFlow;

/// <summary>
/// What the level manager knows of a minigame: it is switched on to be played and off once done.
/// A minigame's component sits on the root of its own objects, so switching that root shows or hides all of it.
/// </summary>
public abstract class MiniGameBase : Behaviour
{
    public bool IsActive;

    public virtual void ActivateMiniGame() => SceneObject.SetActive(true);

    public virtual void CompleteMiniGame() => SceneObject.SetActive(false);
}

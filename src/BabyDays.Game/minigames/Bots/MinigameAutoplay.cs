using System.Collections;
using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Plays one minigame through the pointer the way a person would. The autoplayer starts
/// <see cref="Play"/> as a coroutine once the minigame's screen is up and stops it when the
/// minigame ends; the routine yields once per frame between pointer moves.
/// </summary>
public abstract class MinigameAutoplay
{
    public abstract eMiniGames MiniGame { get; }

    public abstract IEnumerator Play(AutoplayPointer i_Pointer);
}

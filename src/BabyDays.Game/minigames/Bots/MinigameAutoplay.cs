using System.Collections;
using BabyDays.Game.Frame;

namespace BabyDays.Game.Minigames;

/// <summary>
/// Plays one minigame through the pointer the way a person would. The autoplayer starts
/// <see cref="Play"/> as a coroutine once the minigame's screen is up; the routine yields once per
/// frame between pointer moves and ends when its minigame ends (the autoplayer stops it then in
/// any case, so that no bot outlives its minigame).
/// </summary>
public abstract class MinigameAutoplay
{
    public abstract eMiniGames MiniGame { get; }

    public abstract IEnumerator Play(AutoplayPointer i_Pointer);
}

using System.Collections;
using BabyDays.Game.Hosting;
using BabyDays.Game.Minigames;

namespace BabyDays.Game.Tests.Support;

/// <summary>Plays a minigame's driver one step per frame, the way the autoplayer does, until a condition holds.</summary>
internal static class AutoplayRun
{
    /// <returns>The frames it took; fails when the condition still does not hold after <paramref name="i_MaxFrames"/>.</returns>
    public static int Until(GameRunner i_Game, MinigameAutoplay i_Driver, Func<bool> i_Done, int i_MaxFrames)
    {
        IEnumerator routine = i_Driver.Play(new AutoplayPointer(i_Game.Scene, i_Game.Runner.Input));
        int frames = 0;
        while (!i_Done())
        {
            Assert.True(frames < i_MaxFrames, $"{i_Driver.MiniGame} not done after {i_MaxFrames} frames");
            routine.MoveNext();
            i_Game.Step();
            frames++;
        }
        if (i_Game.Runner.Input.PointerDown)
        {
            i_Game.Release();
        }
        return frames;
    }
}

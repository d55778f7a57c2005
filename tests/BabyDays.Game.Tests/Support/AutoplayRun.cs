using System.Collections;

namespace BabyDays.Game.Tests.Support;

/// <summary>Plays a minigame's bot one game frame per step, as the autoplayer does.</summary>
internal static class AutoplayRun
{
    /// <summary>Steps until the routine ends or <paramref name="i_MaxFrames"/> have passed; returns the frames used.</summary>
    public static int Play(GameRunner i_Game, MinigameAutoplay i_Driver, int i_MaxFrames)
    {
        IEnumerator routine = i_Driver.Play(new AutoplayPointer(i_Game.Scene, i_Game.Runner.Input));
        int frames = 0;
        while (frames < i_MaxFrames && routine.MoveNext())
        {
            i_Game.Step();
            frames++;
        }
        return frames;
    }
}

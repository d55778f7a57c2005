using System.Collections;
using BabyDays.Game.Minigames;
using BabyDays.Platform;

namespace BabyDays.Game.DevTools;

/// <summary>
/// Runs one bot's play as a routine and counts what the bot itself allocates on this thread: its
/// iterators stand in for a player's hand, which costs the game nothing, so a measure of what the
/// game allocates leaves them out. The bot only sets the scripted pointer, which the game reads in
/// its next frame, so nothing the game does happens inside a bot's step. One per autoplayer,
/// reused by every play: a new play starts only after the last one was stopped or ran out.
/// </summary>
internal sealed class MeteredBotRoutine : ReusableRoutine
{
    private IEnumerator? m_Play;

    /// <summary>All the bots' plays have allocated since the start.</summary>
    public long BytesAllocated { get; private set; }

    public MeteredBotRoutine Begin(MinigameAutoplay i_Bot, AutoplayPointer i_Pointer)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        m_Play = i_Bot.Play(i_Pointer);
        BytesAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
        Current = null;
        return this;
    }

    public override bool MoveNext()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool isPlaying = m_Play?.MoveNext() ?? false;
        Current = isPlaying ? m_Play!.Current : null;
        BytesAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
        return isPlaying;
    }
}

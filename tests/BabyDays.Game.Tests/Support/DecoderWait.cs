using BabyDays.Game.Hosting;

namespace BabyDays.Game.Tests.Support;

/// <summary>
/// Frames of a game with real time between them, for work on a thread of its own such as decoding
/// video: the game's fixed clock would otherwise run far ahead of it.
/// </summary>
internal static class DecoderWait
{
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(15);

    public static void StepUntil(GameRunner i_Game, Func<bool> i_Condition, Func<string> i_Failure)
    {
        DateTime giveUp = DateTime.UtcNow + s_Patience;
        while (!i_Condition())
        {
            Assert.True(DateTime.UtcNow < giveUp, i_Failure());
            Thread.Sleep(5);
            i_Game.Step();
        }
    }
}

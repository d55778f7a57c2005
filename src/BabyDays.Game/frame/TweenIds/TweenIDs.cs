namespace BabyDays.Game;

/// <summary>The game's own tween ids.</summary>
public class TweenIDs : TweenIDsBase
{
    public const int Example = 1;

    /// <summary>The pulse of the tickle's tap points; a tap on one stops them all.</summary>
    public const int TickleFadeLoop = 2;

    /// <summary>The game's ids that survive a game reset.</summary>
    public static readonly int[] Ids = [Example];

    private TweenIDs()
    {
    }
}

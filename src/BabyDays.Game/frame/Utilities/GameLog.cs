namespace VarnelSDKSlim;

/// <summary>
/// The game's diagnostic log. It writes to standard error until someone switches it off; release
/// builds do that at start-up, so they print nothing.
/// </summary>
public static class GameLog
{
    public static bool IsEnabled { get; set; } = true;

    /// <summary>Where lines go; a test can listen here.</summary>
    public static Action<string> Sink { get; set; } = static line => Console.Error.WriteLine(line);

    public static void Warning(string i_Message)
    {
        if (IsEnabled)
        {
            Sink($"warning: {i_Message}");
        }
    }
}

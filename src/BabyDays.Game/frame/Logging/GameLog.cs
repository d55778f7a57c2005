namespace VarnelSDKSlim;

/// <summary>
/// The game's diagnostic log. The registry switches it off at start-up, so shipped builds stay
/// silent; the developer tools keep their own records. A host or a test may redirect it.
/// </summary>
public static class GameLog
{
    public static bool IsEnabled { get; set; } = true;

    public static Action<string> Sink { get; set; } = Console.Error.WriteLine;

    public static void Log(string i_Message)
    {
        if (IsEnabled)
        {
            Sink(i_Message);
        }
    }

    public static void Warning(string i_Message) => Log($"warning: {i_Message}");
}

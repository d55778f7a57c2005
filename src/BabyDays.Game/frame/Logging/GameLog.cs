namespace VarnelSDKSlim;

/// <summary>
/// The game's diagnostic log. The registry switches it off at start-up, so shipped builds stay
/// silent; the developer tools keep their own records.
/// </summary>
public static class GameLog
{
    public static bool IsEnabled { get; set; } = true;

    public static void Log(string i_Message)
    {
        if (IsEnabled)
        {
            Console.Error.WriteLine(i_Message);
        }
    }
}

namespace VarnelSDKSlim;

/// <summary>
/// The game's diagnostic log. The registry switches it off at start-up, so shipped builds stay
/// silent; the developer tools keep their own records. A host or a test may redirect it. Both
/// settings follow the flow that set them, so games run side by side by different tests keep theirs.
/// </summary>
public static class GameLog
{
    private static readonly AsyncLocal<bool?> s_IsEnabled = new();
    private static readonly AsyncLocal<Action<string>?> s_Sink = new();

    public static bool IsEnabled
    {
        get => s_IsEnabled.Value ?? true;
        set => s_IsEnabled.Value = value;
    }

    public static Action<string> Sink
    {
        get => s_Sink.Value ?? Console.Error.WriteLine;
        set => s_Sink.Value = value;
    }

    public static void Log(string i_Message)
    {
        if (IsEnabled)
        {
            Sink(i_Message);
        }
    }

    public static void Warning(string i_Message) => Log($"warning: {i_Message}");
}

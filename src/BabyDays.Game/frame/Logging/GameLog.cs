using BabyDays.Game.Frame;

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

    private static readonly RunEvent<MessageLogged> s_OnMessageLogged = new();

    public delegate void MessageLogged(string i_Message, string i_StackTrace, eLogType i_Type);

    /// <summary>
    /// Every message of the running game, heard even while the log itself is switched off: the
    /// developer tools keep their own records.
    /// </summary>
    public static event MessageLogged? OnMessageLogged
    {
        add => s_OnMessageLogged.Add(value);
        remove => s_OnMessageLogged.Remove(value);
    }

    public static void Log(string i_Message) => write(i_Message, "", eLogType.Log, i_Message);

    public static void Warning(string i_Message) => write(i_Message, "", eLogType.Warning, $"warning: {i_Message}");

    public static void Error(string i_Message, string i_StackTrace = "") => write(i_Message, i_StackTrace, eLogType.Error, $"error: {i_Message}");

    private static void write(string i_Message, string i_StackTrace, eLogType i_Type, string i_Line)
    {
        if (IsEnabled)
        {
            Sink(i_Line);
        }
        if (GameContext.IsSet)
        {
            foreach (MessageLogged handler in s_OnMessageLogged.Handlers)
            {
                handler(i_Message, i_StackTrace, i_Type);
            }
        }
    }
}

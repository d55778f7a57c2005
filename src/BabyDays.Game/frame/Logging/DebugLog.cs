namespace VarnelSDKSlim;

/// <summary>The game's diagnostic lines; a host or a test may send them elsewhere than standard output.</summary>
public static class DebugLog
{
    public static Action<string> Sink { get; set; } = Console.WriteLine;

    public static void Log(string i_Message) => Sink(i_Message);
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// Raylib's own messages, taken off standard output: warnings and errors go to the given sink, and
/// the GL renderer it names while the window opens is kept for the log's opening lines. The sound
/// device's failure is left out: the host says that once in its own words.
/// </summary>
public static unsafe partial class RaylibTraceLog
{
    private const int MessageBytes = 1024;

    private static Action<string>? s_Sink;

    /// <summary>"GL renderer, GL version" as the driver reported them, once the window is open.</summary>
    public static string GlRenderer { get; private set; } = "unknown";

    /// <summary>Sends raylib's messages to <paramref name="sink"/> from now on; call before the window opens.</summary>
    public static void Route(Action<string> sink)
    {
        s_Sink = sink;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&OnMessage);
    }

    /// <summary>While the window opens raylib names the renderer at the info level; listen there briefly.</summary>
    internal static void ListenForRenderer(bool listen)
    {
        // Unrouted, raylib would print the info lines to standard output.
        if (s_Sink is not null)
        {
            SetTraceLogLevel(listen ? TraceLogLevel.Info : TraceLogLevel.Warning);
        }
    }

    internal static string Describe(TraceLogLevel level, string message) => $"raylib {level.ToString().ToLowerInvariant()}: {message}";

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        byte* buffer = stackalloc byte[MessageBytes];
        int length = FormatMessage(buffer, (nuint)MessageBytes, format, arguments);
        string message = length <= 0 ? "" : Marshal.PtrToStringUTF8((nint)buffer, Math.Min(length, MessageBytes - 1));
        var kind = (TraceLogLevel)level;
        if (kind < TraceLogLevel.Warning)
        {
            NoteRenderer(message.Trim());
        }
        else if (!message.StartsWith("AUDIO: Failed to initialize", StringComparison.Ordinal))
        {
            s_Sink?.Invoke(Describe(kind, message));
        }
    }

    private static void NoteRenderer(string message)
    {
        // Printed as "> Renderer: NAME" and "> Version: VERSION" under "GL: OpenGL device information:".
        if (message.StartsWith("> Renderer:", StringComparison.Ordinal))
        {
            GlRenderer = message["> Renderer:".Length..].Trim();
        }
        else if (message.StartsWith("> Version:", StringComparison.Ordinal) && GlRenderer != "unknown")
        {
            GlRenderer += ", OpenGL " + message["> Version:".Length..].Trim();
        }
    }

    // The format's arguments arrive as the C library's argument list, which only its own formatter can read.
    private static int FormatMessage(byte* buffer, nuint size, sbyte* format, sbyte* arguments) =>
        OperatingSystem.IsWindows() ? WindowsFormat(buffer, size, format, arguments) : UnixFormat(buffer, size, format, arguments);

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int UnixFormat(byte* buffer, nuint size, sbyte* format, sbyte* arguments);

    [LibraryImport("msvcrt", EntryPoint = "vsnprintf")]
    private static partial int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BabyDays.Platform.Raylib;

/// <summary>
/// The sound library prints a page of errors to stderr when it finds no sound card. Running silent
/// is a normal state here, so those messages are dropped; the device's readiness still tells.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (DllNotFoundException)
        {
            // No ALSA at all: nothing will print.
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // The native handler is variadic; the extra arguments are never read, so they can be left undeclared.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}

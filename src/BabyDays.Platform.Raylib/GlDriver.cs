using System.Runtime.InteropServices;

namespace BabyDays.Platform.Raylib;

/// <summary>What the window's GL context runs on, asked of the driver itself once the context is current.</summary>
internal static partial class GlDriver
{
    private const uint GlRenderer = 0x1F01;

    // Mesa's rasterisers on the CPU, and the stand-ins Windows and macOS use without a GPU driver.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "Software Rasterizer", "GDI Generic", "Apple Software Renderer"];

    /// <summary>True when the current context draws on the CPU; false when it cannot tell.</summary>
    public static bool IsSoftware()
    {
        string renderer = Renderer();
        return SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
    }

    public static string Renderer()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "";
        }
        try
        {
            return Marshal.PtrToStringUTF8(GetString(GlRenderer)) ?? "";
        }
        catch (DllNotFoundException)
        {
            return "";
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GetString(uint name);
}

/*
 * Converts float colours to raylib's four byte channels.
 */
namespace BabyDays.Platform.Raylib;

internal static class RaylibColors
{
    public static Raylib_cs.Color ToNative(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>
    /// Clamping first keeps the cast within 0..255; 0.5 becomes 127.5, then 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}

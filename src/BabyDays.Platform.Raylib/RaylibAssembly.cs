/*
 * Declares an empty static class that holds no state or behaviour.
 */
namespace BabyDays.Platform.Raylib;

internal static class RaylibAssembly
{
}

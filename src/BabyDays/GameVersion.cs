using System.Reflection;

namespace BabyDays;

/// <summary>The version the build stamped on the game, with the short commit it was built from when known.</summary>
internal static class GameVersion
{
    public static string Text { get; } = Read();

    private static string Read()
    {
        string version = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
        int plus = version.IndexOf('+', StringComparison.Ordinal);
        // The build appends the whole commit id; seven characters name it well enough.
        return plus < 0 || version.Length - plus <= 8 ? version : version[..(plus + 8)];
    }
}

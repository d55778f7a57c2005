namespace BabyDays.Platform.Prefs;

/// <summary>Moves an unreadable prefs file out of the way without losing it or an older backup.</summary>
internal static class PreferenceBackup
{
    // Recent writes may still sit in these side files; they belong with the file they were written for.
    private static readonly string[] SideFileSuffixes = ["-wal", "-journal"];

    /// <summary>Renames <paramref name="path"/> to a dated name beside it and returns that name.</summary>
    public static string MoveAside(string path, DateTimeOffset now)
    {
        string backup = UnusedName($"{path}.corrupt-{now:yyyyMMdd-HHmmss}");
        File.Move(path, backup, overwrite: false);
        foreach (string suffix in SideFileSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, backup + suffix, overwrite: false);
            }
        }

        // Only an index over the WAL, rebuilt when the backup is opened.
        File.Delete(path + "-shm");
        return backup;
    }

    private static string UnusedName(string wanted)
    {
        string name = wanted;
        for (int n = 2; File.Exists(name) || SideFileSuffixes.Any(s => File.Exists(name + s)); n++)
        {
            name = $"{wanted}-{n}";
        }

        return name;
    }
}
